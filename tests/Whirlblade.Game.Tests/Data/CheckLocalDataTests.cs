/*
 * Drives the CheckLocalData scene, an editor with ten text fields over the player record, both by
 * direct calls and by simulated pointer and typing. Opening it shows the stored values; Save
 * parses and applies the fields in index order, stops at the first bad one with a message, and
 * flushes only after all have passed. Tests therefore compare three places: the fields,
 * PlayerDataManager in memory, and the encrypted file. Stored values have to be set before
 * OpenEditor, which fills the fields.
 */
using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.Prefs;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Data;

public sealed class CheckLocalDataTests : IDisposable
{
    private readonly GameTestHost game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();

    public void Dispose() => game.Dispose();

    private CheckLocalData OpenEditor()
    {
        GameBootstrap.Start(game.Runtime, "CheckData");
        // One frame lets the scene come up before the editor is looked up and used.
        game.Host.Step();
        return EngineObject.FindObjectOfType<CheckLocalData>()!;
    }

    /// <summary>
    /// Sets fields from index 0 upward; fields beyond the given texts keep what they show.
    /// </summary>
    private static void Fill(CheckLocalData editor, params string[] texts)
    {
        for (int i = 0; i < texts.Length; i++)
        {
            editor.SetField(i, texts[i]);
        }
    }

    private string StoredFile => Path.Combine(game.Host.DataFolderPath, EncryptedPrefsFile.DefaultFileName);

    [Fact]
    public void The_scene_holds_the_editor_with_ten_fields_filled_from_the_record()
    {
        PrefsStore.SetInt("mCoin", 321);
        PrefsStore.SetInt(PlayerDataManager.HeroKey(4), 8);

        CheckLocalData editor = OpenEditor();

        Assert.Equal(10, CheckLocalData.FieldNames.Length);
        string[] shown = new string[10];
        for (int i = 0; i < 10; i++)
        {
            shown[i] = editor.GetField(i);
        }

        // Hero 4 appears at index 7. Apart from the two values stored above, the fields show a new
        // record: 60 energy, level 1 and weapon level 1.
        Assert.Equal(["321", "60", "1", "1", "0", "0", "0", "8", "0", "0"], shown);
    }

    [Fact]
    public void Opening_the_editor_does_not_move_the_timers()
    {
        PrefsStore.SetInt("mEnergy", 10);
        // A stamp 1000 seconds old would give an energy catch-up something to add, so an unchanged
        // 10 shows that none ran.
        game.Runtime.PlatformPrefs.SetInt(PlayerDataManager.ENERGY_TIMER_KEY, game.Now - 1000);

        OpenEditor();

        Assert.Equal(10, PlayerDataManager.Instance.MEnergy);
        Assert.False(CountDownCenter.DefaultCenter!.IsRunning(PlayerDataManager.ENERGY_COUNTDOWN));
    }

    [Fact]
    public void Save_applies_every_field_in_order_and_flushes()
    {
        CheckLocalData editor = OpenEditor();
        PlayerDataManager data = PlayerDataManager.Instance;
        // Hero 2 has to be owned first, so that the 0 typed for it below has something to take
        // away.
        data.CheckUnlockHero(5, out _); // hero 2 owned at level 1
        Fill(editor, "5000", "12", "7", "3", "1", "0", "4", "0", "0", "1");

        Assert.True(editor.Save());

        Assert.Equal((5000, 7, 3, 1), (data.MCoin, data.MLevel, data.MWeaponOneLevel, data.MWeaponTwoId));
        Assert.Equal(60, data.MEnergy); // energy is written for the next launch only
        // A hero field does not set the level directly: 4 typed for hero 3, not yet owned, yields
        // level 1, and 0 removes hero 2.
        Assert.Equal((1, 0, 1), (data.GetWeaponTwoLevel(1), data.GetWeaponTwoLevel(2), data.GetWeaponTwoLevel(3)));
        Assert.Equal("", editor.Message);
        Assert.Equal("1", editor.GetField(4)); // read back after saving
        // A new reader on the file proves the flush, and shows the 12 energy that memory does not
        // have yet.
        var stored = new EncryptedPrefsFile(StoredFile);
        Assert.Equal((5000, 12, 7), (stored.GetInt("mCoin"), stored.GetInt("mEnergy"), stored.GetInt("mLevel")));
    }

    [Fact]
    public void Typing_a_word_into_a_field_and_pressing_save_shows_the_refusal_on_screen()
    {
        CheckLocalData editor = OpenEditor();
        Click(CheckDataScene.FieldCentre(2));
        game.Host.Pointer.Type("x");
        game.Host.Step();
        // Typing appends to the text already shown, which is the 1 of the starting level.
        Assert.Equal("1x", editor.GetField(2));

        Click(CheckDataScene.SaveCentre);

        Assert.Equal("mLevel is not a whole number: \"1x\"", editor.mMessage!.Value);
        Assert.False(File.Exists(StoredFile));
    }

    [Fact]
    public void Typing_a_number_and_pressing_save_writes_the_record()
    {
        CheckLocalData editor = OpenEditor();
        Click(CheckDataScene.FieldCentre(0));
        // The coin field starts at 0, so the text becomes 025, which parses as 25.
        game.Host.Pointer.Type("25");
        game.Host.Step();

        Click(CheckDataScene.SaveCentre);

        Assert.Equal("", editor.mMessage!.Value);
        Assert.Equal(25, new EncryptedPrefsFile(StoredFile).GetInt("mCoin"));
    }

    /// <summary>
    /// Press and release each get a frame of their own, so the game sees the button go down and
    /// then up.
    /// </summary>
    private void Click(System.Numerics.Vector2 at)
    {
        game.Host.Pointer.Press(at);
        game.Host.Step();
        game.Host.Pointer.Release();
        game.Host.Step();
    }

    [Theory]
    [InlineData(2, "mLevel", "seven")]
    [InlineData(0, "mCoin", "")]
    [InlineData(9, "mHEROID", "1.5")]
    public void A_field_that_is_not_a_number_is_refused_and_nothing_past_it_is_saved(int bad, string name, string text)
    {
        CheckLocalData editor = OpenEditor();
        PlayerDataManager data = PlayerDataManager.Instance;
        Fill(editor, "900", "30", "5", "4", "1", "1", "1", "1", "1", "2");
        // Replaces one good text after all ten are filled, so the refusal can only come from this
        // field.
        editor.SetField(bad, text);

        Assert.False(editor.Save());

        Assert.Equal($"{name} is not a whole number: \"{text}\"", editor.Message);
        // Fields before the bad one stay applied in memory. With index 2 bad, coins become 900
        // while level and weapon keep 1; with index 0 bad, nothing changes.
        Assert.Equal(bad > 0 ? 900 : 0, data.MCoin);
        Assert.Equal(bad > 2 ? 5 : 1, data.MLevel);
        Assert.Equal(bad > 3 ? 4 : 1, data.MWeaponOneLevel);
        Assert.Equal(bad > 9 ? 2 : 0, data.MWeaponTwoId);
        Assert.Equal(text, editor.GetField(bad)); // the refused text stays for correction
        // The flush is never reached, so even the values already applied are missing from the
        // disk.
        Assert.False(File.Exists(StoredFile));
    }

    [Theory]
    [InlineData(2, "50", "mLevel must be from 1 to 49, not 50")]
    [InlineData(2, "0", "mLevel must be from 1 to 49, not 0")]
    [InlineData(3, "101", "mWeaponOneLevel must be from 1 to 100, not 101")]
    [InlineData(3, "-1", "mWeaponOneLevel must be from 1 to 100, not -1")]
    [InlineData(6, "101", "mHero_3 must be at most 100, not 101")]
    public void A_level_past_the_tables_is_refused_and_nothing_is_stored(int field, string text, string message)
    {
        // Other fields keep their loaded values, so those applied before the refusal change
        // nothing.
        CheckLocalData editor = OpenEditor();
        editor.SetField(field, text);

        Assert.False(editor.Save());

        Assert.Equal(message, editor.Message);
        Assert.False(File.Exists(StoredFile));
        Assert.Equal((1, 1), (PlayerDataManager.Instance.MLevel, PlayerDataManager.Instance.MWeaponOneLevel));
    }

    [Fact]
    public void Saving_twice_keeps_a_hero_at_the_top_level_at_the_top()
    {
        // Saving a hero that is already owned raises it by one: 99 becomes 100 on the first save,
        // and the second must stop at 100.
        PrefsStore.SetInt(PlayerDataManager.HeroKey(1), 99);
        CheckLocalData editor = OpenEditor();

        Assert.True(editor.Save());
        Assert.True(editor.Save());

        Assert.Equal("100", editor.GetField(4));
        Assert.Equal(100, new EncryptedPrefsFile(StoredFile).GetInt(PlayerDataManager.HeroKey(1)));
    }
}
