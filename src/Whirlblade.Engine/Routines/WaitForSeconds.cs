namespace Whirlblade.Engine;

/// <summary>Suspends a routine for a number of scaled seconds (never ends while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
