namespace Core;

/// <summary>Source of wall-clock time (UTC) for stamps, countdowns and day checks.</summary>
internal interface IWallClock
{
    DateTime UtcNow { get; }
}
