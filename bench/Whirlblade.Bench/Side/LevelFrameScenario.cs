using System.Globalization;
using Whirlblade.Engine.Rendering;

namespace Whirlblade.Bench.Side;

/// <summary>
/// A headless frame of shipped levels, mid-level: each round starts the level afresh, plays 10 s of it,
/// then times 600 frames and, separately, 200 builds of the frame's render list. Levels alternate
/// round by round.
/// </summary>
internal static class LevelFrameScenario
{
    private const int WarmFrames = 600;
    private const int MeasuredFrames = 600;
    private const int ListBuilds = 200;
    private const double RealFrameMs = 1000.0 / 60.0;

    public static void Run(int rounds, int[] levels)
    {
        var frameMs = levels.ToDictionary(l => l, _ => new List<double>());
        var frameBytes = levels.ToDictionary(l => l, _ => new List<double>());
        var listMs = levels.ToDictionary(l => l, _ => new List<double>());
        var quads = levels.ToDictionary(l => l, _ => 0);
        for (var round = 0; round < rounds; round++)
        {
            foreach (var level in levels)
            {
                using var play = PlayLevel.Start(level);
                for (var i = 0; i < WarmFrames; i++) play.Frame();
                var (ms, bytes) = Rounds.Measure(MeasuredFrames, play.Frame);
                var system = RenderSystem.Of(play.Host.Runtime);
                var (buildMs, _) = Rounds.Measure(ListBuilds, system.Build);
                frameMs[level].Add(ms);
                frameBytes[level].Add(bytes);
                listMs[level].Add(buildMs);
                quads[level] = system.List.WorldQuadCount;
                GC.Collect();
            }
        }
        Console.WriteLine($"Headless level frames, {rounds} rounds, medians:");
        Console.WriteLine("| Level | Frame | × real time | Render list build | World quads | Allocated per frame |");
        Console.WriteLine("|------:|------:|------------:|------------------:|------------:|--------------------:|");
        foreach (var level in levels)
        {
            var ms = Rounds.Median(frameMs[level]);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "| {0} | {1:F3} ms | {2:F1} × | {3:F3} ms | {4} | {5:F0} B |",
                level, ms, RealFrameMs / ms, Rounds.Median(listMs[level]), quads[level], Rounds.Median(frameBytes[level])));
        }
    }
}
