/*
 * Reads a WAV file into floats by walking its RIFF chunks. The loop remembers the sample format
 * from the format chunk, which has to come before the data chunk, since the samples are converted
 * as soon as the data chunk is met. Any pair other than 32-bit float or 16-bit PCM throws, as does
 * a file with no data chunk.
 */
using System.Buffers.Binary;

namespace Whirlblade.Desktop.Tests.Running;

/// <summary>The samples of a WAV file as written by OpenAL's wave backend (16-bit or 32-bit float).</summary>
internal static class WaveFile
{
    public static float[] ReadSamples(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.True(bytes.Length >= 12 && bytes.AsSpan(0, 4).SequenceEqual("RIFF"u8), "not a RIFF file");
        int format = 0, bits = 0, offset = 12;
        while (offset + 8 <= bytes.Length)
        {
            var id = bytes.AsSpan(offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset + 4));
            var body = offset + 8;
            if (id.SequenceEqual("fmt "u8))
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 14));
                // 0xFFFE marks the extensible header, where the real format code is the first two
                // bytes of the sub-format GUID, 24 bytes into the chunk.
                if (format == 0xFFFE) format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 24));
            }
            else if (id.SequenceEqual("data"u8))
            {
                // A data size larger than what is left in the file is cut to the bytes present.
                var data = bytes.AsSpan(body, Math.Min(size, bytes.Length - body));
                return (format, bits) switch
                {
                    (3, 32) => Convert(data, 4, static s => BinaryPrimitives.ReadSingleLittleEndian(s)),
                    (1, 16) => Convert(data, 2, static s => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f),
                    _ => throw new InvalidDataException($"Unexpected WAV format {format}/{bits} bits."),
                };
            }
            // Chunks are padded to an even length: a 5-byte body at 20 puts the next header at 26.
            offset = body + size + (size & 1);
        }
        throw new InvalidDataException("No data chunk: the file was not finished.");
    }

    private delegate float SampleReader(ReadOnlySpan<byte> sample);

    private static float[] Convert(ReadOnlySpan<byte> data, int width, SampleReader read)
    {
        var samples = new float[data.Length / width];
        for (var i = 0; i < samples.Length; i++) samples[i] = read(data.Slice(i * width, width));
        return samples;
    }
}
