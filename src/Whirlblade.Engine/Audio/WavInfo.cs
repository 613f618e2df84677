using System.Buffers.Binary;

namespace Whirlblade.Engine.Audio;

/// <summary>The format chunk and data size of a RIFF/WAVE file, enough to know a clip's length.</summary>
public readonly record struct WavInfo(int FormatTag, int Channels, int SampleRate, int BitsPerSample, int BlockAlign, int DataOffset, int DataLength)
{
    public const int PcmFormat = 1;
    public const int FloatFormat = 3;

    public float Duration => BlockAlign == 0 || SampleRate == 0 ? 0f : DataLength / BlockAlign / (float)SampleRate;

    /// <summary>Reads the header; throws <see cref="InvalidDataException"/> for anything that is not a usable WAV.</summary>
    public static WavInfo Parse(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException("Not a RIFF/WAVE file.");
        int formatTag = 0, channels = 0, rate = 0, bits = 0, blockAlign = 0;
        var haveFormat = false;
        var offset = 12;
        while (offset + 8 <= file.Length)
        {
            var id = file.Slice(offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(file.Slice(offset + 4, 4));
            var body = offset + 8;
            if (size < 0) throw new InvalidDataException("Negative chunk size.");
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || body + 16 > file.Length) throw new InvalidDataException("Short format chunk.");
                formatTag = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(file.Slice(body + 4, 4));
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body + 12, 2));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body + 14, 2));
                // WAVE_FORMAT_EXTENSIBLE keeps the real format in the first two bytes of its sub-format GUID.
                if (formatTag == 0xFFFE && size >= 26 && body + 26 <= file.Length)
                    formatTag = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body + 24, 2));
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat) throw new InvalidDataException("Data chunk before the format chunk.");
                if (channels == 0 || rate <= 0 || blockAlign == 0) throw new InvalidDataException("Empty audio format.");
                // Writers that stream (and never come back) leave the size too large: trust the file.
                var length = Math.Min(size, file.Length - body);
                return new WavInfo(formatTag, channels, rate, bits, blockAlign, body, length - length % blockAlign);
            }
            offset = body + size + (size & 1);
        }
        throw new InvalidDataException("No data chunk.");
    }
}
