using Whirlblade.Engine.Prefs;

/// <summary>The per-level revive counters the platform preferences hold; each level starts them afresh.</summary>
internal static class LevelReviveCounters
{
    public const string KEY_AD_REVIVE_TIME = "LevelAdReviveTime";
    public const string KEY_REVIVE_DIAMOND_COUNT = "LevelReviveDiamondCount";
    public const string KEY_REVIVE_TIME = "LevelReviveTime";

    public const int START_REVIVE_DIAMOND_COUNT = 10;

    public static void Reset(PlatformPrefs prefs)
    {
        prefs.SetInt(KEY_AD_REVIVE_TIME, 0);
        prefs.SetInt(KEY_REVIVE_DIAMOND_COUNT, START_REVIVE_DIAMOND_COUNT);
        prefs.SetInt(KEY_REVIVE_TIME, 0);
    }
}
