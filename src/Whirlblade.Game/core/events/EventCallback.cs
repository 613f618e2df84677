/*
 * Signature of bus listeners, which read the record only during the call.
 */
namespace Core.Events;

public delegate void EventCallback(EventData e);
