namespace Whirlblade.Engine;

/// <summary>Resumes a routine after this frame has rendered.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
