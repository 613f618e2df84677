/*
 * Lets senders such as EventHub and ReusedEvent dispatch without depending on the EventDispatcher
 * class.
 */
namespace Core.Events;

public interface IEventDispatcher
{
    void AddEventListener(EventType type, EventCallback callback, int priority);

    void RemoveEventListener(EventType type, EventCallback? callback);

    void RemoveAllEventListeners();

    void DispatchEvent(EventData? e);

    bool HasListener(EventType type);
}
