using Core.Events;

namespace Core;

/// <summary>
/// Shorthands that dispatch an event record on the given bus. Records without a payload or with one
/// (and a value payload's box) go back to a small per-thread stack after the dispatch, so a kill, a hit
/// or a frame of a boost allocates nothing; listeners read a record during their call only. A nested
/// dispatch takes another record.
/// </summary>
internal static class EventHub
{
    public static void DispatchEvent(IEventDispatcher d, EventType type) => DispatchEvent<object?>(d, type, null);

    public static void DispatchEvent<T>(IEventDispatcher d, EventType type, T a)
    {
        Stack<ReusedEvent<T>> pool = Spare<T>.Records ??= new Stack<ReusedEvent<T>>();
        ReusedEvent<T> e = pool.Count > 0 ? pool.Pop() : new ReusedEvent<T>(type);
        e.Type = type;
        try
        {
            e.Dispatch(d, a);
        }
        finally
        {
            pool.Push(e);
        }
    }

    public static void DispatchEvent<T1, T2>(IEventDispatcher d, EventType type, T1 a, T2 b) =>
        d.DispatchEvent(EventData.Create(type, EventFactory.Create(a, b)));

    public static void DispatchEvent<T1, T2, T3>(IEventDispatcher d, EventType type, T1 a, T2 b, T3 c) =>
        d.DispatchEvent(EventData.Create(type, EventFactory.Create(a, b, c)));

    public static void DispatchEvent<T1, T2, T3, T4>(IEventDispatcher d, EventType type, T1 a, T2 b, T3 c, T4 e) =>
        d.DispatchEvent(EventData.Create(type, EventFactory.Create(a, b, c, e)));

    public static void DispatchEvent<T1, T2, T3, T4, T5>(IEventDispatcher d, EventType type, T1 a, T2 b, T3 c, T4 e, T5 f) =>
        d.DispatchEvent(EventData.Create(type, EventFactory.Create(a, b, c, e, f)));

    private static class Spare<T>
    {
        [ThreadStatic] internal static Stack<ReusedEvent<T>>? Records;
    }
}
