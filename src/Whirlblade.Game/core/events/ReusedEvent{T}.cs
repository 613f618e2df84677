using System.Runtime.CompilerServices;

namespace Core.Events;

/// <summary>
/// An event record sent again and again with its payload rewritten in place: the record, and the box
/// of a value payload, are made once, so a dispatch allocates nothing. Listeners read the payload during
/// their call only (a kept <see cref="EventData.value"/> changes with the next dispatch); a dispatch of
/// the same record from inside one of its own listeners overwrites the payload the outer ones read.
/// </summary>
internal sealed class ReusedEvent<T>
{
    // A boxed T keeps its data where a one-field class keeps its field, so the box can be written
    // through StrongBox<T>. Nullable payloads box as their inner type (or null): they are boxed afresh.
    private static readonly bool InPlace = typeof(T).IsValueType && Nullable.GetUnderlyingType(typeof(T)) is null;

    private readonly EventData data;
    private readonly object? box;

    public ReusedEvent(EventType type)
    {
        data = new EventData(type);
        box = InPlace ? (object?)default(T) : null;
    }

    public EventType Type
    {
        get => data.Type;
        set => data.Type = value;
    }

    public void Dispatch(IEventDispatcher dispatcher, T value)
    {
        ArgumentNullException.ThrowIfNull(dispatcher);
        if (InPlace)
        {
            Unsafe.As<StrongBox<T>>(box!).Value = value;
            data.value = box;
        }
        else
        {
            data.value = value;
        }

        data.isStopped = false;
        data.Target = null;
        try
        {
            dispatcher.DispatchEvent(data);
        }
        finally
        {
            // A reference payload is not kept alive by a record that waits for its next dispatch.
            if (!InPlace) data.value = null;
        }
    }
}
