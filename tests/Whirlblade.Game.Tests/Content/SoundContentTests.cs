/*
 * Decodes the committed sound files and measures their samples. Effects and music share the
 * loudness check in AssertAudible, then effects are checked for length and a quiet end, and music
 * for a loop that joins without a click. The clip names come from SoundBank, so a clip added there
 * is tested without a change here.
 */
using Whirlblade.ContentGen.Audio;

namespace Whirlblade.Game.Tests.Content;

public sealed class SoundContentTests
{
    public static TheoryData<string> Effects() => new(SoundBank.Effects);

    public static TheoryData<string> MusicLoops() => new(SoundBank.Music);

    private static float[] Load(string clip, out int rate) =>
        WavWriter.Decode(File.ReadAllBytes(Path.Combine(ContentFiles.Assets, "Sounds", clip + ".wav")), out rate);

    private static void AssertAudible(float[] samples, int rate)
    {
        Assert.Equal(44100, rate);
        double sum = 0;
        float peak = 0;
        foreach (float s in samples) { sum += s * s; peak = MathF.Max(peak, MathF.Abs(s)); }
        // This is the root mean square, the average loudness. An empty clip gives 0/0, which is
        // not a number, so it fails here as silent before later checks index its last sample.
        Assert.True(Math.Sqrt(sum / samples.Length) > 0.02, "silent");
        Assert.True(peak < 0.98f, $"clips: peak {peak}");
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void EffectIsShortAudibleAndUnclipped(string clip)
    {
        float[] samples = Load(clip, out int rate);
        AssertAudible(samples, rate);
        Assert.True(samples.Length < 1.5 * rate, $"{clip} lasts {samples.Length / (double)rate:0.00} s");
        Assert.True(MathF.Abs(samples[^1]) < 0.01f, "ends with a click");
    }

    [Theory]
    [MemberData(nameof(MusicLoops))]
    public void MusicLoopsWithoutAClickAtTheSeam(string clip)
    {
        float[] s = Load(clip, out int rate);
        AssertAudible(s, rate);
        Assert.InRange(s.Length / (double)rate, 8, 16.5);

        // The step from the last sample back to the first must look like any other step of the music,
        // in value and in slope.
        var steps = new float[s.Length - 1];
        var bends = new float[s.Length - 2];
        for (int i = 0; i + 1 < s.Length; i++) steps[i] = MathF.Abs(s[i + 1] - s[i]);
        // The second difference measures the change of slope: samples 1, 2, 4 give |4 - 4 + 1| =
        // 1.
        for (int i = 0; i + 2 < s.Length; i++) bends[i] = MathF.Abs(s[i + 2] - 2 * s[i + 1] + s[i]);
        Array.Sort(steps);
        Array.Sort(bends);
        float seamStep = MathF.Abs(s[0] - s[^1]);
        float seamBend = MathF.Abs(s[0] - 2 * s[^1] + s[^2]);
        // Sorted, this index is the 99.9th percentile. Eight seconds have 352,799 steps, so the
        // limit is entry 352,446 and the largest few hundred jumps do not loosen it.
        Assert.True(seamStep <= steps[(int)(steps.Length * 0.999)], $"seam jumps {seamStep}");
        Assert.True(seamBend <= bends[(int)(bends.Length * 0.999)], $"seam bends {seamBend}");
    }
}
