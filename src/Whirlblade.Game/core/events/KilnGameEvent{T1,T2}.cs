namespace Core.Events;

public class KilnGameEvent<T1, T2> : MulticastEvent<T1, T2>
{
}
