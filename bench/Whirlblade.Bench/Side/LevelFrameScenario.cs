using System.Diagnostics;
using System.Globalization;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;

namespace Whirlblade.Bench.Side;

/// <summary>
/// A headless frame of shipped levels, mid-level: each round starts the level afresh, plays 10 s of it,
/// then times 600 frames and, inside them, each frame's build of its render list (hooks on either side
/// of the build in the render slot; a list built again for an unchanged frame would mostly be drawn
/// from memory, so it is not what a frame of play costs). Levels alternate round by round.
/// </summary>
internal static class LevelFrameScenario
{
    private const int WarmFrames = 600;
    private const int MeasuredFrames = 600;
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
                var timer = new BuildTimer(play.Host.Runtime.RenderSlot);
                var (ms, bytes) = Rounds.Measure(MeasuredFrames, play.Frame);
                frameMs[level].Add(ms);
                frameBytes[level].Add(bytes);
                listMs[level].Add(timer.TotalMs / MeasuredFrames);
                quads[level] = RenderSystem.Of(play.Host.Runtime).List.WorldQuadCount;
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

    /// <summary>Adds up the time between the hooks it puts just before and just after the render list's build.</summary>
    private sealed class BuildTimer
    {
        private long started;

        public BuildTimer(FrameSlot slot)
        {
            slot.Add(FrameOrder.BuildRenderList - 1, new Mark(this, start: true));
            slot.Add(FrameOrder.BuildRenderList + 1, new Mark(this, start: false));
        }

        public double TotalMs { get; private set; }

        private sealed class Mark(BuildTimer timer, bool start) : IFrameHook
        {
            public void Run()
            {
                if (start) timer.started = Stopwatch.GetTimestamp();
                else timer.TotalMs += Stopwatch.GetElapsedTime(timer.started).TotalMilliseconds;
            }
        }
    }
}
