namespace Core;

/// <summary>Source of wall-clock time (UTC) for stamps, countdowns and day checks.</summary>
public interface IWallClock
{
    DateTime UtcNow { get; }
}
