namespace Core.Events;

/// <summary>One dispatch's record: the type, an optional payload and the stop flag.</summary>
public class EventData
{
    internal bool isStopped;

    /// <summary>Single payloads are stored as they are (numbers boxed); two to five values as one MultiValue.</summary>
    internal object? value;

    public EventData(EventType type)
    {
        Type = type;
    }

    public EventType Type { get; set; }

    public IEventDispatcher? Target { get; set; }

    public static EventData Create<T>(EventType type, T value) => new(type) { value = value };

    /// <summary>Same type only: payload, target and stop flag start fresh.</summary>
    public EventData Clone() => new(Type);

    public void StopPropagation() => isStopped = true;

    /// <summary>Unboxes numbers; an empty payload yields default, a payload of another type throws InvalidCastException.</summary>
    public T GetValue<T>() => value is null ? default! : (T)value;
}
