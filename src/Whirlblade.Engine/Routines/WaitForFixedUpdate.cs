namespace Whirlblade.Engine;

/// <summary>Resumes a routine at the next fixed step, after the FixedUpdate callbacks.</summary>
public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}
