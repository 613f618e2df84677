using Whirlblade.Engine;

/// <summary>
/// A level asked for on the command line: the player's level for this run only. The record's stored
/// level is not touched; the first time the game itself sets the level (a win: the level after it)
/// the asked-for level ends and the game's value is stored as usual.
/// </summary>
public static class LevelForRun
{
    private sealed class Pending
    {
        internal int? level;
    }

    public static void Set(Runtime runtime, int level) => Slot(runtime).level = level;

    /// <summary>The level in force for this run, or null when the record's own level applies.</summary>
    public static int? Get() => Runtime.HasCurrent ? Runtime.Current.Services.Get<Pending>()?.level : null;

    /// <summary>The game has set the level itself: from now on the record's level applies.</summary>
    public static void End()
    {
        if (Runtime.HasCurrent && Runtime.Current.Services.Get<Pending>() is { } pending) pending.level = null;
    }

    private static Pending Slot(Runtime runtime) => runtime.Services.GetOrAdd<Pending>();
}
