using System.Diagnostics.Tracing;

namespace Whirlblade.Bench.Side;

internal static class Probe
{
    public static void Run(string what, int skip = 0)
    {
        using var play = PlayLevel.Start(9);
        for (var i = 0; i < 600; i++) play.Frame();
        if (what == "swarm")
        {
            SwarmStepScenario.FillForProbe(play);
            for (var i = 0; i < 600; i++) play.Frame();
        }
        if (what == "frames")
        {
            for (var i = 0; i < skip; i++) play.Frame();
            var total = 0L;
            for (var i = 0; i < 600; i++)
            {
                var b = GC.GetAllocatedBytesForCurrentThread();
                play.Frame();
                var d = GC.GetAllocatedBytesForCurrentThread() - b;
                total += d;
                if (d > 0) Console.Write($"{i}:{d}(m{MonsterManager.Instance!.monsters.Count},t{play.Host.Runtime.Tweens.ActiveCount}) ");
            }
            Console.WriteLine($"\ntotal {total} B, monsters {MonsterManager.Instance!.monsters.Count}");
            return;
        }
        using var listener = new AllocationListener();
        for (var i = 0; i < 6000; i++)
        {
            if (what == "swarm") play.FixedStep();
            else play.Frame();
        }
        foreach (var (k, v) in listener.Types.OrderByDescending(p => p.Value).Take(25)) Console.WriteLine($"{v,6} {k}");
    }

    private sealed class AllocationListener : EventListener
    {
        public readonly Dictionary<string, int> Types = new();

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal)) return;
            var i = e.PayloadNames!.IndexOf("TypeName");
            var name = i >= 0 ? e.Payload![i]?.ToString() ?? "?" : "?";
            lock (Types) Types[name] = Types.GetValueOrDefault(name) + 1;
        }
    }
}
