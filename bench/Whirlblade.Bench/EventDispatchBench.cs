/*
 * Measures dispatch on one bus for three cases: listeners that read a payload, a listener that
 * stops propagation, and a type with no listener. Setup registers the listeners once per Listeners
 * value, and the benchmarks reuse prebuilt events, so building them stays outside the timing.
 * Handlers add to sum, which gives them an observable effect.
 */
using BenchmarkDotNet.Attributes;
using Core.Events;

namespace Whirlblade.Bench;

/// <summary>One dispatch without nesting on the game's bus; it must not allocate.</summary>
[MemoryDiagnoser]
public class EventDispatchBench
{
    private readonly EventDispatcher bus = new();
    private readonly EventData progress = EventData.Create(EventType.UPDATE_TERRAIN_PROGRESS, 0.5f);
    private readonly EventData stopped = new(EventType.GAME_END);
    private readonly EventData unheard = new(EventType.GAME_WIN);
    private float sum;

    [Params(1, 8)]
    public int Listeners { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        for (int i = 0; i < Listeners; i++)
        {
            var listener = new Listener(this);
            // Priorities cycle through 0, 1 and 2: eight listeners give three, three and two of
            // them, one listener gives only priority 0.
            bus.AddEventListener(EventType.UPDATE_TERRAIN_PROGRESS, listener.OnProgress, i % 3);
            bus.AddEventListener(EventType.GAME_END, listener.OnEnd, 0);
        }

        bus.AddEventListener(EventType.GAME_END, e => e.StopPropagation(), 100);
    }

    [Benchmark(Baseline = true)]
    public void Dispatch() => bus.DispatchEvent(progress);

    [Benchmark]
    public void DispatchStopped()
    {
        // The same event object is dispatched on every call, so the flag is cleared first.
        stopped.isStopped = false;
        bus.DispatchEvent(stopped);
    }

    [Benchmark]
    public void DispatchUnheardType() => bus.DispatchEvent(unheard);

    private sealed class Listener(EventDispatchBench owner)
    {
        // Reads the payload the way the HUD does: unboxing, no allocation.
        public void OnProgress(EventData e) => owner.sum += e.GetValue<float>();

        public void OnEnd(EventData e) => owner.sum += 1;
    }
}
