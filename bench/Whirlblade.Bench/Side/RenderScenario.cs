using System.Diagnostics;
using System.Globalization;

namespace Whirlblade.Bench.Side;

/// <summary>
/// The CPU side of a frame of the render bench's 1000 sprites: ours (build the render list from the scene,
/// batch and submit it) against plain SpriteBatch calls for the same sprites, frame by frame in turn.
/// After either side the same wait for the GPU runs untimed, so neither pays for the other's rasterising.
/// Measured twice: with the sprites still, and with every sprite turning every frame (turned untimed on
/// both sides), where nothing drawn before can be drawn again as it was. Needs a display (run under xvfb-run).
/// </summary>
internal static class RenderScenario
{
    private const int FramesPerRound = 100;

    public static void Run(int rounds)
    {
        var bench = new RenderBench();
        bench.Setup();
        try
        {
            var still = new Sides();
            var turning = new Sides();
            for (var round = 0; round < rounds; round++)
            {
                still.Round(bench, turn: false);
                turning.Round(bench, turn: true);
            }
            still.Report(rounds, "still");
            turning.Report(rounds, "every one turning each frame");
        }
        finally
        {
            bench.Cleanup();
        }
    }

    /// <summary>Per-round means of both sides.</summary>
    private sealed class Sides
    {
        private readonly List<double> ours = new();
        private readonly List<double> plain = new();
        private readonly List<double> builds = new();
        private readonly List<double> bytes = new();

        public void Round(RenderBench bench, bool turn)
        {
            double o = 0, p = 0, b = 0;
            long allocated = 0;
            for (var i = 0; i < FramesPerRound; i++)
            {
                if (turn) bench.TurnAll(0.5f);
                var before = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                bench.OurBuild();
                var built = Stopwatch.GetTimestamp();
                bench.OurSubmit();
                o += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                b += Stopwatch.GetElapsedTime(start, built).TotalMilliseconds;
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                bench.WaitForGpu();
                start = Stopwatch.GetTimestamp();
                bench.PlainCpuSide();
                p += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                bench.WaitForGpu();
            }
            ours.Add(o / FramesPerRound);
            plain.Add(p / FramesPerRound);
            builds.Add(b / FramesPerRound);
            bytes.Add((double)allocated / FramesPerRound);
        }

        public void Report(int rounds, string what)
        {
            double om = Rounds.Median(ours), pm = Rounds.Median(plain);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "Render frame CPU side, 1000 sprites {0}, {1} rounds of {2} interleaved frames, medians: ours {3:F3} ms (building the list {4:F3} ms), plain SpriteBatch {5:F3} ms, ratio {6:F2} (target at most 1.2); ours allocates {7:F0} B a frame",
                what, rounds, FramesPerRound, om, Rounds.Median(builds), pm, om / pm, Rounds.Median(bytes)));
        }
    }
}
