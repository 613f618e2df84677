/*
 * Writes a 16-bit PCM WAV chunk by chunk: the RIFF header, a LIST chunk that a parser has to step
 * over, the format and then the samples.
 */
using System.Text;

namespace Whirlblade.Engine.Tests.Audio;

/// <summary>Builds small WAV files in memory for the audio tests.</summary>
internal static class WavBytes
{
    public static byte[] Pcm16(int sampleRate, int channels, int frames, bool extensible = false, int declaredDataSize = -1)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        var blockAlign = channels * 2;
        var dataSize = frames * blockAlign;
        // The extensible chunk holds the 16 basic bytes plus the 2 + 2 + 4 + 2 + 14 = 24 written
        // further down.
        var fmtSize = extensible ? 40 : 16;
        w.Write("RIFF"u8);
        w.Write(4 + 8 + fmtSize + 8 + dataSize);
        w.Write("WAVE"u8);
        w.Write("LIST"u8);
        w.Write(4);
        w.Write("INFO"u8);
        w.Write("fmt "u8);
        w.Write(fmtSize);
        w.Write((ushort)(extensible ? 0xFFFE : 1));
        w.Write((ushort)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * blockAlign);
        w.Write((ushort)blockAlign);
        w.Write((ushort)16);
        if (extensible)
        {
            w.Write((ushort)22);
            w.Write((ushort)16);
            w.Write(0);
            w.Write((ushort)1);
            w.Write(new byte[14]);
        }
        w.Write("data"u8);
        // A declared size of zero or more changes only this header field; the samples that follow
        // stay the same.
        w.Write(declaredDataSize >= 0 ? declaredDataSize : dataSize);
        // A ramp from 0 to 19900 that restarts every 200 samples, so each value fits a short.
        for (var i = 0; i < frames * channels; i++) w.Write((short)(i % 200 * 100));
        w.Flush();
        return stream.ToArray();
    }
}
