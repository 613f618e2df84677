/*
 * Inherits its whole behaviour, listener storage and raising included, from MulticastEvent<T1,
 * T2>.
 */
namespace Core.Events;

public class GameEvent<T1, T2> : MulticastEvent<T1, T2>
{
}
