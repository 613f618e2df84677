/*
 * Checks WavInfo.Parse on generated files: the format fields and duration of good ones, a declared
 * data size larger than the file, and the InvalidDataException for broken ones.
 */
using System.Text;
using Whirlblade.Engine.Audio;

namespace Whirlblade.Engine.Tests.Audio;

public sealed class WavInfoTests
{
    [Theory]
    [InlineData(44100, 1, 22050, false, 0.5f)]
    [InlineData(48000, 2, 48000, false, 1.0f)]
    [InlineData(22050, 2, 2205, true, 0.1f)]
    public void ReadsFormatAndDuration(int rate, int channels, int frames, bool extensible, float seconds)
    {
        var info = WavInfo.Parse(WavBytes.Pcm16(rate, channels, frames, extensible));

        Assert.Equal(WavInfo.PcmFormat, info.FormatTag);
        Assert.Equal(channels, info.Channels);
        Assert.Equal(rate, info.SampleRate);
        Assert.Equal(16, info.BitsPerSample);
        Assert.Equal(seconds, info.Duration, 4);
    }

    [Fact]
    public void StreamedFileWithOversizedDataChunkIsCutToTheBytesPresent()
    {
        // The header claims int.MaxValue bytes, but 800 mono frames of 2 bytes leave 1600, which
        // at 8000 Hz last 0.1 s.
        var info = WavInfo.Parse(WavBytes.Pcm16(8000, 1, 800, declaredDataSize: int.MaxValue));

        Assert.Equal(1600, info.DataLength);
        Assert.Equal(0.1f, info.Duration, 4);
    }

    public static TheoryData<byte[]> BrokenFiles()
    {
        var good = WavBytes.Pcm16(8000, 1, 10);
        // Ten mono frames are 20 data bytes; cutting the 8-byte chunk header as well leaves no
        // data chunk at all.
        var noData = good[..(good.Length - 20 - 8)];
        var dataFirst = Encoding.ASCII.GetBytes("RIFF\0\0\0\0WAVEdata\u0004\0\0\0abcd");
        var zeroChannels = (byte[])good.Clone();
        // Steps over the RIFF header (12), the LIST chunk (12), the fmt chunk header (8) and the
        // format tag (2) to the low byte of the channel count.
        zeroChannels[12 + 12 + 8 + 2] = 0;
        return new TheoryData<byte[]>
        {
            Array.Empty<byte>(),
            Encoding.ASCII.GetBytes("OggS and more bytes"),
            noData,
            dataFirst,
            zeroChannels,
        };
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void RefusesWhatIsNotAUsableWav(byte[] file) =>
        Assert.Throws<InvalidDataException>(() => WavInfo.Parse(file));
}
