namespace Core.Events;

internal class EventListener
{
    public EventListener(EventCallback callback, int priority)
    {
        Callback = callback;
        Priority = priority;
    }

    public EventCallback Callback { get; }

    public int Priority { get; }

    /// <summary>Delegate equality: same target object and same method.</summary>
    public bool Match(EventCallback? callback) => Callback.Equals(callback);
}
