using Core.Events;

/// <summary>The parameterless click event of an <see cref="AnimatedButton"/>.</summary>
public sealed class ButtonClickedEvent : MulticastEvent
{
}
