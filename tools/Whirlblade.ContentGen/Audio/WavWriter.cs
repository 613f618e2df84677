/*
 * Converts between float samples and the bytes of a WAV file held in memory. Encode writes a fixed
 * 44-byte header and then two bytes per sample, while Decode walks the chunks from offset 12 until
 * it meets the data chunk.
 */
using System.Buffers.Binary;

namespace Whirlblade.ContentGen.Audio;

/// <summary>16-bit PCM mono WAV at 44.1 kHz.</summary>
public static class WavWriter
{
    public const int SampleRate = 44100;

    public static byte[] Encode(float[] samples)
    {
        var bytes = new byte[44 + samples.Length * 2];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out the first 8 bytes of the file, hence 44 - 8 = 36 plus the
        // sample bytes.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + samples.Length * 2);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], samples.Length * 2);
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamping first keeps the cast to short from overflowing; 1 becomes 32767 and -1
            // becomes -32767.
            int v = (int)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * 32767f);
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], (short)v);
        }
        return bytes;
    }

    /// <summary>Reads back what <see cref="Encode"/> writes (and any 16-bit mono PCM file), as floats in −1..1.</summary>
    public static float[] Decode(byte[] wav, out int sampleRate)
    {
        var s = wav.AsSpan();
        // Offset 24 holds the rate only when the fmt chunk comes first, as Encode writes it.
        sampleRate = BinaryPrimitives.ReadInt32LittleEndian(s[24..]);
        int pos = 12;
        while (pos + 8 <= s.Length)
        {
            int size = BinaryPrimitives.ReadInt32LittleEndian(s[(pos + 4)..]);
            if (s.Slice(pos, 4).SequenceEqual("data"u8))
            {
                var samples = new float[size / 2];
                // Dividing by 32768 maps -32768 to exactly -1; an encoded 1 comes back as 32767 /
                // 32768.
                for (int i = 0; i < samples.Length; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(s[(pos + 8 + i * 2)..]) / 32768f;
                return samples;
            }
            pos += 8 + size;
        }
        throw new InvalidDataException("no data chunk");
    }
}
