/*
 * Builds a new event for each call and passes it straight to the given bus, so the event is made
 * even when the type has no listener. The class keeps no state, and the call returns once the bus
 * has finished with the event.
 */
using Core.Events;

namespace Core;

/// <summary>Shorthands that build the event record and dispatch it on the given bus.</summary>
public static class EventHub
{
    public static void DispatchEvent(IEventDispatcher d, EventType type) => d.DispatchEvent(new EventData(type));

    public static void DispatchEvent<T>(IEventDispatcher d, EventType type, T a) =>
        d.DispatchEvent(EventData.Create(type, a));

    /// <summary>
    /// An event carries one payload, so EventFactory first joins two or more arguments into a
    /// single value.
    /// </summary>
    public static void DispatchEvent<T1, T2>(IEventDispatcher d, EventType type, T1 a, T2 b) =>
        d.DispatchEvent(EventData.Create(type, EventFactory.Create(a, b)));

    public static void DispatchEvent<T1, T2, T3>(IEventDispatcher d, EventType type, T1 a, T2 b, T3 c) =>
        d.DispatchEvent(EventData.Create(type, EventFactory.Create(a, b, c)));

    public static void DispatchEvent<T1, T2, T3, T4>(IEventDispatcher d, EventType type, T1 a, T2 b, T3 c, T4 e) =>
        d.DispatchEvent(EventData.Create(type, EventFactory.Create(a, b, c, e)));

    public static void DispatchEvent<T1, T2, T3, T4, T5>(IEventDispatcher d, EventType type, T1 a, T2 b, T3 c, T4 e, T5 f) =>
        d.DispatchEvent(EventData.Create(type, EventFactory.Create(a, b, c, e, f)));
}
