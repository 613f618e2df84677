namespace Whirlblade.Engine;

/// <summary>Resumes a routine at the first frame on which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
