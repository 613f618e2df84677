using Core.Events;

namespace Core;

/// <summary>
/// Shorthands that dispatch an event record on the given bus. Records without a payload or with one go
/// back to a small per-thread stack after the dispatch (a kill, a hit, a frame of a boost allocate no
/// record); listeners read a record during their call only. A nested dispatch takes another record.
/// </summary>
internal static class EventHub
{
    [ThreadStatic] private static Stack<EventData>? spare;

    public static void DispatchEvent(IEventDispatcher d, EventType type) => DispatchReused(d, type, null);

    public static void DispatchEvent<T>(IEventDispatcher d, EventType type, T a) => DispatchReused(d, type, a);

    public static void DispatchEvent<T1, T2>(IEventDispatcher d, EventType type, T1 a, T2 b) =>
        d.DispatchEvent(EventData.Create(type, EventFactory.Create(a, b)));

    public static void DispatchEvent<T1, T2, T3>(IEventDispatcher d, EventType type, T1 a, T2 b, T3 c) =>
        d.DispatchEvent(EventData.Create(type, EventFactory.Create(a, b, c)));

    public static void DispatchEvent<T1, T2, T3, T4>(IEventDispatcher d, EventType type, T1 a, T2 b, T3 c, T4 e) =>
        d.DispatchEvent(EventData.Create(type, EventFactory.Create(a, b, c, e)));

    public static void DispatchEvent<T1, T2, T3, T4, T5>(IEventDispatcher d, EventType type, T1 a, T2 b, T3 c, T4 e, T5 f) =>
        d.DispatchEvent(EventData.Create(type, EventFactory.Create(a, b, c, e, f)));

    private static void DispatchReused(IEventDispatcher d, EventType type, object? value)
    {
        Stack<EventData> pool = spare ??= new Stack<EventData>();
        EventData e = pool.Count > 0 ? pool.Pop() : new EventData(type);
        e.Type = type;
        e.value = value;
        e.isStopped = false;
        e.Target = null;
        try
        {
            d.DispatchEvent(e);
        }
        finally
        {
            e.value = null;
            e.Target = null;
            pool.Push(e);
        }
    }
}
