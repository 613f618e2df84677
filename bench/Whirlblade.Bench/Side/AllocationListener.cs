using System.Diagnostics.Tracing;

namespace Whirlblade.Bench.Side;

/// <summary>Counts the runtime's allocation ticks (one per ~100 KB allocated) by the type that set each off.</summary>
internal sealed class AllocationListener : EventListener
{
    public readonly Dictionary<string, int> Types = new();
    public volatile bool Enabled = true;

    /// <summary>The most frequent types, most first.</summary>
    public void Print(int top = 25)
    {
        foreach (var (k, v) in Types.OrderByDescending(p => p.Value).Take(top)) Console.WriteLine($"{v,6} {k}");
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!Enabled || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal)) return;
        var i = e.PayloadNames!.IndexOf("TypeName");
        var name = i >= 0 ? e.Payload![i]?.ToString() ?? "?" : "?";
        lock (Types) Types[name] = Types.GetValueOrDefault(name) + 1;
    }
}
