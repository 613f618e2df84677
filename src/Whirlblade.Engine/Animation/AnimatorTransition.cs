namespace Whirlblade.Engine.Animation;

/// <summary>
/// A move from state <see cref="From"/> (null: from any state) to <see cref="To"/> when its trigger fires,
/// its bool has the wanted value, or (with <see cref="AtEnd"/>) the clip of the state has played through.
/// Conditions that are set must all hold.
/// </summary>
public sealed class AnimatorTransition
{
    public string? From { get; init; }
    public required string To { get; init; }
    public string? Trigger { get; init; }
    public string? Bool { get; init; }
    public bool BoolValue { get; init; } = true;
    public bool AtEnd { get; init; }
}
