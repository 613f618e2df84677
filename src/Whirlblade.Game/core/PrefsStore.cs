using Whirlblade.Engine;
using Whirlblade.Engine.Prefs;

namespace Core;

/// <summary>
/// The player's progress: typed values in the runtime's encrypted preferences file, opened on first
/// use, written only by <see cref="Flush"/>. A value stored under another type than asked reads as
/// the default. The player is told when a damaged save was replaced by its last good copy (or
/// could not be recovered), and once when saving starts failing; the record stays in memory and
/// every later flush tries again.
/// </summary>
internal static class PrefsStore
{
    private static EncryptedPrefsFile File
    {
        get
        {
            Runtime runtime = Runtime.Current;
            RuntimeSlot<EncryptedPrefsFile> slot = RuntimeSlot<EncryptedPrefsFile>.Of(runtime);
            return slot.Value ??= Open(runtime);
        }
    }

    private static EncryptedPrefsFile Open(Runtime runtime)
    {
        var file = new EncryptedPrefsFile(runtime.Data.GetFilePath(EncryptedPrefsFile.DefaultFileName));
        if (file.Recovery == PrefsRecovery.LoadedLastGood)
        {
            PlayerNotice.Show(PlayerNotice.SAVE_RESTORED);
        }
        else if (file.Recovery == PrefsRecovery.StartedEmpty)
        {
            PlayerNotice.Show(PlayerNotice.SAVE_LOST);
        }

        return file;
    }

    public static bool HasKey(string key) => File.HasKey(key);

    public static void DeleteKey(string key) => File.DeleteKey(key);

    /// <summary>Forgets every key and writes the now empty file.</summary>
    public static void DeleteAll()
    {
        File.DeleteAll();
        Flush();
    }

    public static void Flush()
    {
        EncryptedPrefsFile file = File;
        bool wasFailing = file.IsWriteFailing;
        if (!file.Flush() && !wasFailing)
        {
            PlayerNotice.Show(PlayerNotice.SAVE_FAILED);
        }
    }

    public static void SetBool(string key, bool value) => File.SetBool(key, value);

    public static bool GetBool(string key, bool defaultValue) => File.GetBool(key, defaultValue);

    public static void SetInt(string key, int value) => File.SetInt(key, value);

    public static int GetInt(string key) => File.GetInt(key, 0);

    public static int GetInt(string key, int defaultValue) => File.GetInt(key, defaultValue);

    public static void SetFloat(string key, float value) => File.SetFloat(key, value);

    public static float GetFloat(string key) => File.GetFloat(key, 0f);

    public static float GetFloat(string key, float defaultValue) => File.GetFloat(key, defaultValue);

    public static void SetString(string key, string value) => File.SetString(key, value);

    public static string GetString(string key, string defaultValue) => File.GetString(key, defaultValue);
}
