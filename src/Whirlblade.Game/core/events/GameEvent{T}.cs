/*
 * Inherits its whole behaviour, listener storage and raising included, from MulticastEvent<T>.
 */
namespace Core.Events;

public class GameEvent<T> : MulticastEvent<T>
{
}
