/*
 * Damages, orphans or blocks the encrypted save on disk and checks which progress survives and
 * which toast the player gets. PlayTwoLevels leaves a save and its last good copy in the shared
 * folder, the test breaks something there, and StartWithNativeSide opens a second run on the same
 * folder. The record loads on first use of PlayerDataManager.Instance, so tests read it before
 * collecting toasts from the recorded native calls.
 */
using System.Runtime.Versioning;
using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.Prefs;
using Whirlblade.Engine.Testing;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Core;

/// <summary>What the player is told when the save is damaged, lost or cannot be written, and what they keep.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class SaveNoticeTests : IDisposable
{
    /// <summary>
    /// Toasts matches this class name exactly; if the game called another class, the list would
    /// come back empty.
    /// </summary>
    private const string Activity = "org.quennel.app.KilnPlayerActivity";

    private readonly string folder = Path.Combine(Path.GetTempPath(), "whirlblade-notice-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private string DataFile => Path.Combine(folder, EncryptedPrefsFile.DefaultFileName);

    private GameTestHost StartWithNativeSide()
    {
        var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().WithDataFolder(folder).Build();
        game.StartServices();
        ScriptedNativeClass.RegisterAll(game.Runtime);
        AppConfig.PlatformAPI.Initialize();
        // Calls made during setup are dropped, so the toast lists below hold only what follows.
        game.Runtime.Native.ClearCalls();
        return game;
    }

    /// <summary>Wins of levels 1 and 2, saved after each: the file holds level 3, the last good copy level 2.</summary>
    private void PlayTwoLevels()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().WithDataFolder(folder).Build();
        game.StartServices();
        PlayerDataManager.Instance.MLevel = 2;
        PlayerDataManager.Instance.MCoin = 150;
        PlayerDataManager.Instance.SaveData();
        PlayerDataManager.Instance.MLevel = 3;
        PlayerDataManager.Instance.MCoin = 320;
        PlayerDataManager.Instance.SaveData();
    }

    private static string[] Toasts(GameTestHost game) =>
        game.Host.NativeCalls.Where(c => c.ClassName == Activity && c.Method == "showToast").Select(c => (string)c.Args[0]!).ToArray();

    [Fact]
    public void A_flipped_byte_loads_the_last_good_save_and_says_so()
    {
        PlayTwoLevels();
        byte[] bytes = File.ReadAllBytes(DataFile);
        // Flips a single bit near the end of the file, for example 0x41 to 0x51, which is enough
        // to make the save unreadable.
        bytes[^3] ^= 0x10;
        File.WriteAllBytes(DataFile, bytes);

        using GameTestHost game = StartWithNativeSide();

        // The win of level 2 is gone: level 3 with 320 coins was only in the damaged file, and the
        // copy holds level 2 with 150.
        Assert.Equal((2, 150), (PlayerDataManager.Instance.MLevel, PlayerDataManager.Instance.MCoin));
        Assert.Equal([PlayerNotice.SAVE_RESTORED], Toasts(game));
        Assert.Single(Directory.GetFiles(folder, "prefs.dat.corrupt-*"));
    }

    [Fact]
    public void A_lost_key_starts_a_new_game_keeps_the_files_and_says_so()
    {
        PlayTwoLevels();
        // Without the key neither the save nor its last good copy can be decrypted, so there is
        // nothing to fall back on.
        File.Delete(Path.Combine(folder, EncryptedPrefsFile.DefaultKeyFileName));

        using GameTestHost game = StartWithNativeSide();

        Assert.Equal((1, 0), (PlayerDataManager.Instance.MLevel, PlayerDataManager.Instance.MCoin));
        Assert.Equal([PlayerNotice.SAVE_LOST], Toasts(game));
        // This pattern does not match the last-good name, so the two checks count different files.
        Assert.Single(Directory.GetFiles(folder, "prefs.dat.corrupt-*"));
        Assert.Single(Directory.GetFiles(folder, "prefs.dat.last-good.corrupt-*"));
    }

    [FreezeFact]
    public void A_save_that_cannot_be_written_keeps_the_game_going_says_so_once_and_lands_later()
    {
        PlayTwoLevels();
        using GameTestHost game = StartWithNativeSide();
        // Frozen only after the start, so loading succeeds with level 3 and 320 coins and just the
        // later writes fail.
        FileSystemFaults.Freeze(folder);
        try
        {
            PlayerDataManager.Instance.MLevel = 4;
            PlayerDataManager.Instance.SaveData();
            PlayerDataManager.Instance.AddmGold(30);
            PlayerDataManager.Instance.SaveData();
            game.Host.Step(5);

            // Two failed saves and five frames give one toast, while memory keeps level 4 and 320
            // + 30 coins.
            Assert.Equal([PlayerNotice.SAVE_FAILED], Toasts(game));
            Assert.Equal((4, 350), (PlayerDataManager.Instance.MLevel, PlayerDataManager.Instance.MCoin));
        }
        finally
        {
            // Runs even when an assertion fails, because Dispose could not delete a frozen folder.
            FileSystemFaults.Thaw(folder);
        }

        PlayerDataManager.Instance.SaveData();
        // A separate reader on the same file shows what was written, independent of the game's
        // memory.
        var onDisk = new EncryptedPrefsFile(DataFile);
        Assert.Equal((4, 350), (onDisk.GetInt("mLevel"), onDisk.GetInt("mCoin")));
    }
}
