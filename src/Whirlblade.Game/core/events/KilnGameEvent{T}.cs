namespace Core.Events;

public class KilnGameEvent<T> : MulticastEvent<T>
{
}
