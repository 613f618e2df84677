/*
 * Inherits its whole behaviour, listener storage and raising included, from MulticastEvent<T>.
 */
namespace Core.Events;

internal class KilnGameEvent<T> : MulticastEvent<T>
{
}
