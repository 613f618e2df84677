/*
 * Exercises PrefsStore, the static key-value store of the running game, from typed reads down to
 * the encrypted file on disk. Values live in memory until Flush writes them, so tests about
 * persistence give two hosts the same data folder one after the other and let the second read what
 * the first left. Tests that need no restart use a host without that folder.
 */
using System.Text;
using Core;
using Whirlblade.Engine.Prefs;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Core;

public sealed class PrefsStoreTests : IDisposable
{
    /// <summary>
    /// A fresh name per test instance keeps runs from reading each other's files. The folder may
    /// never be created, which is why Dispose checks for it.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "whirlblade-prefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Every_type_round_trips_and_missing_keys_give_the_defaults()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        PrefsStore.SetBool("b", true);
        PrefsStore.SetInt("i", -7);
        PrefsStore.SetFloat("f", 2.5f);
        PrefsStore.SetString("s", "金币");

        Assert.Equal((true, -7, 2.5f, "金币"), (PrefsStore.GetBool("b", false), PrefsStore.GetInt("i"), PrefsStore.GetFloat("f"), PrefsStore.GetString("s", "")));
        Assert.Equal((0, 9, 0f, 1.5f, "d"), (PrefsStore.GetInt("none"), PrefsStore.GetInt("none", 9), PrefsStore.GetFloat("none"), PrefsStore.GetFloat("none", 1.5f), PrefsStore.GetString("none", "d")));
        PrefsStore.DeleteKey("i");
        Assert.False(PrefsStore.HasKey("i"));
    }

    [Fact]
    public void A_value_of_another_type_under_a_known_key_reads_as_the_default()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        game.StartServices();
        // Both values are stored before the first use of PlayerDataManager.Instance, so the record
        // loads from keys that hold the wrong type and must fall back to 0 coins and level 1.
        PrefsStore.SetString("mCoin", "lots");
        PrefsStore.SetFloat("mLevel", 3.5f);

        Assert.Equal(0, PrefsStore.GetInt("mCoin", 0));
        Assert.Equal(1, PrefsStore.GetInt("mLevel", 1));
        Assert.Equal(0, PlayerDataManager.Instance.MCoin);
        Assert.Equal(1, PlayerDataManager.Instance.MLevel);
    }

    [Fact]
    public void Unflushed_values_are_lost_on_a_kill_and_flushed_ones_survive_a_restart()
    {
        using (var first = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().WithDataFolder(folder).Build())
        {
            PrefsStore.SetInt("kept", 1);
            PrefsStore.Flush();
            // No Flush follows, so disposing the host at the end of this block stands for a kill:
            // the value existed in memory only.
            PrefsStore.SetInt("lost", 2);
        }

        using var second = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().WithDataFolder(folder).Build();

        Assert.Equal(1, PrefsStore.GetInt("kept"));
        Assert.False(PrefsStore.HasKey("lost"));
    }

    [Fact]
    public void The_file_on_disk_is_not_clear_text()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().WithDataFolder(folder).Build();
        PrefsStore.SetString("mLastFullEnergyTime", "plainly-visible-marker");
        PrefsStore.Flush();

        byte[] bytes = File.ReadAllBytes(Path.Combine(folder, EncryptedPrefsFile.DefaultFileName));

        // Decoding replaces invalid bytes instead of throwing, so the encrypted content can be
        // searched as text for both the key name and the value.
        string asText = Encoding.UTF8.GetString(bytes);
        Assert.DoesNotContain("plainly-visible-marker", asText, StringComparison.Ordinal);
        Assert.DoesNotContain("mLastFullEnergyTime", asText, StringComparison.Ordinal);
    }

    [Fact]
    public void Delete_all_empties_the_stored_file()
    {
        using (var first = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().WithDataFolder(folder).Build())
        {
            PrefsStore.SetInt("a", 1);
            PrefsStore.Flush();
            // No Flush follows here either. Since disposing does not write pending values, as the
            // kill test shows, the deletion itself has to reach the disk.
            PrefsStore.DeleteAll();
        }

        using var second = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().WithDataFolder(folder).Build();
        Assert.False(PrefsStore.HasKey("a"));
    }
}
