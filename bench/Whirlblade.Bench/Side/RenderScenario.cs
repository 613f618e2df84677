using System.Diagnostics;
using System.Globalization;

namespace Whirlblade.Bench.Side;

/// <summary>
/// The CPU side of a frame of the render bench's 1000 sprites: ours (build the render list from the scene,
/// batch and submit it) against plain SpriteBatch calls for the same sprites, frame by frame in turn.
/// After either side the same wait for the GPU runs untimed, so neither pays for the other's rasterising.
/// Needs a display (run under xvfb-run).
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
            var ours = new List<double>();
            var plain = new List<double>();
            var bytes = new List<double>();
            for (var round = 0; round < rounds; round++)
            {
                double o = 0, p = 0;
                long allocated = 0;
                for (var i = 0; i < FramesPerRound; i++)
                {
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    var start = Stopwatch.GetTimestamp();
                    bench.OurCpuSide();
                    o += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                    allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                    bench.WaitForGpu();
                    start = Stopwatch.GetTimestamp();
                    bench.PlainCpuSide();
                    p += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                    bench.WaitForGpu();
                }
                ours.Add(o / FramesPerRound);
                plain.Add(p / FramesPerRound);
                bytes.Add((double)allocated / FramesPerRound);
            }
            double om = Rounds.Median(ours), pm = Rounds.Median(plain);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "Render frame CPU side, 1000 sprites, {0} rounds of {1} interleaved frames, medians: ours {2:F3} ms, plain SpriteBatch {3:F3} ms, ratio {4:F2} (target at most 1.2); ours allocates {5:F0} B a frame",
                rounds, FramesPerRound, om, pm, om / pm, Rounds.Median(bytes)));
        }
        finally
        {
            bench.Cleanup();
        }
    }
}
