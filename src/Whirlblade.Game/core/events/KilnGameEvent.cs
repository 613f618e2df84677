/*
 * Inherits its whole behaviour, listener storage and raising included, from MulticastEvent.
 */
namespace Core.Events;

internal class KilnGameEvent : MulticastEvent
{
}
