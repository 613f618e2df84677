using System.Diagnostics.CodeAnalysis;

namespace Core;

/// <summary>
/// The one wall clock of the game. Everything that reads the date or Unix seconds goes through here,
/// so tests can replace the source and move time; the real run uses the system clock.
/// </summary>
public static class GameClock
{
    [ThreadStatic]
    private static IWallClock? source;

    /// <summary>Per thread, like the runtime; null restores the system clock.</summary>
    [AllowNull]
    public static IWallClock Source
    {
        get => source ?? SystemWallClock.Instance;
        set => source = value;
    }

    public static DateTime UtcNow => (source ?? SystemWallClock.Instance).UtcNow;

    public static DateTime Now => UtcNow.ToLocalTime();

    /// <summary>Exact seconds since the Unix epoch, with the fraction.</summary>
    public static double UnixSecondsExact => (UtcNow - DateTime.UnixEpoch).TotalSeconds;
}
