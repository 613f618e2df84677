using System.Diagnostics.CodeAnalysis;
using Whirlblade.Engine;

namespace Core;

/// <summary>
/// The one wall clock of the game. Everything that reads the date or Unix seconds goes through here,
/// so tests can replace the source and move time; the real run uses the system clock.
/// </summary>
internal static class GameClock
{
    /// <summary>Per runtime; null restores the system clock. Without a runtime the system clock answers.</summary>
    [AllowNull]
    public static IWallClock Source
    {
        get => Runtime.HasCurrent ? RuntimeSlot<IWallClock>.Current.Value ?? SystemWallClock.Instance : SystemWallClock.Instance;
        set => RuntimeSlot<IWallClock>.Current.Value = value;
    }

    public static DateTime UtcNow => Source.UtcNow;

    public static DateTime Now => UtcNow.ToLocalTime();

    /// <summary>Exact seconds since the Unix epoch, with the fraction.</summary>
    public static double UnixSecondsExact => (UtcNow - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>Whole seconds since the Unix epoch, the fraction cut off: the one "now" of stamps and countdowns.</summary>
    public static int UnixSeconds => (int)Math.Floor(UnixSecondsExact);
}
