namespace Core.Events;

public class KilnGameEvent : MulticastEvent
{
}
