using Whirlblade.Engine;

/// <summary>
/// A level asked for on the command line: it becomes the player's current level when the play scene
/// starts, once, after the player record exists.
/// </summary>
public static class LevelForRun
{
    private sealed class Pending
    {
        public int? level;
    }

    public static void Set(Runtime runtime, int level) => Slot(runtime).level = level;

    /// <summary>Applies the pending level to the player record, if one was asked for.</summary>
    public static void Apply()
    {
        var slot = Slot(Runtime.Current);
        if (slot.level is not int level) return;
        slot.level = null;
        PlayerDataManager.Instance.MLevel = level;
    }

    private static Pending Slot(Runtime runtime)
    {
        var pending = runtime.Services.Get<Pending>();
        if (pending is null) runtime.Services.Register(pending = new Pending());
        return pending;
    }
}
