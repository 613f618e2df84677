namespace Whirlblade.Desktop.Tests.Running;

/// <summary>The real program's sound as OpenAL's wave backend writes it: music, knife hits, and the headroom of the mix.</summary>
[Collection(DesktopCollection.Name)]
public sealed class MixInWaveFileTests : IDisposable
{
    private static readonly TimeSpan RunTimeout = TimeSpan.FromSeconds(90);

    /// <summary>−3 dBFS.</summary>
    private static readonly float Ceiling = MathF.Pow(10f, -3f / 20f);

    private const int Rate = 48000;
    private const int Window = Rate / 100;

    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("whirlblade-mix-test-");

    public void Dispose() => work.Delete(recursive: true);

    [DesktopFact]
    public void TheHomeMusicAndSixteenHitsAtOnceAreHeardWithThreeDecibelsOfHeadroom()
    {
        var wave = Path.Combine(work.FullName, "out.wav");
        var config = Path.Combine(work.FullName, "alsoft.conf");
        File.WriteAllText(config, $"[general]\ndrivers=wave\n[wave]\nfile={wave}\n");
        using var run = ProgramRun.Start(
            ["--scene", "Services/Hits", "--screenshot", Path.Combine(work.FullName, "a.png"), "--frames", "420", "--data-dir", Path.Combine(work.FullName, "data")],
            TestDisplay.Display, new Dictionary<string, string> { ["ALSOFT_CONF"] = config });

        Assert.Equal(0, run.WaitForExit(RunTimeout));
        Assert.DoesNotContain("No audio device", run.Stderr, StringComparison.Ordinal);
        var samples = WaveFile.ReadSamples(wave);
        Assert.True(samples.Length > 2 * Rate * 5, $"only {samples.Length} samples written");

        var peak = 0f;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        Assert.True(peak <= Ceiling, $"the mix peaks at {20 * Math.Log10(peak):F1} dBFS");

        // Left channel, 10 ms windows: loudness, and the energy of the sample-to-sample change, which
        // a knife's noise burst has far more of than the tonal music.
        var windows = samples.Length / 2 / Window;
        var loud = new double[windows];
        var sharp = new double[windows];
        for (var w = 0; w < windows; w++)
        {
            double sum = 0, change = 0;
            for (var i = w * Window; i < (w + 1) * Window; i++)
            {
                var x = samples[2 * i];
                sum += x * x;
                if (i > 0) change += Math.Pow(x - samples[2 * (i - 1)], 2);
            }
            loud[w] = Math.Sqrt(sum / Window);
            sharp[w] = Math.Sqrt(change / Window);
        }

        var playing = 0;
        foreach (var l in loud) if (l > 0.005) playing++;
        Assert.True(playing > windows / 2, $"music in only {playing} of {windows} windows");

        var ordered = (double[])sharp.Clone();
        Array.Sort(ordered);
        var median = ordered[windows / 2];
        // A burst's own dips (a window or two under the line, more on a loaded machine) are not new
        // hits: an onset needs a tenth of a second of quiet before it. The bursts are 2 s apart.
        const int QuietBefore = 10;
        var hits = 0;
        var quiet = 0;
        for (var w = 0; w < windows; w++)
        {
            if (sharp[w] > 60 * median)
            {
                if (quiet >= QuietBefore) hits++;
                quiet = 0;
            }
            else quiet++;
        }
        Assert.True(hits == 2, $"{hits} hit onsets heard where two bursts were played (median change {median:E2}, max {ordered[^1]:E2})");
    }
}
