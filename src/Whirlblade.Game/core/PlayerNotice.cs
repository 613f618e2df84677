using Whirlblade.Engine.Diagnostics;

namespace Core;

/// <summary>
/// One-line messages that tell the player what happened to their record, shown as a toast by the
/// native side and written to the log.
/// </summary>
internal static class PlayerNotice
{
    public const string SAVE_RESTORED = "Your save was damaged; the last good copy was loaded.";
    public const string SAVE_LOST = "Your save could not be read; a new game starts. The damaged files were kept.";
    public const string SAVE_FAILED = "Could not save; will retry.";

    public static void Show(string text)
    {
        Log.Warn("Told the player: " + text);
        AppConfig.PlatformAPI.ShowToast(text);
    }
}
