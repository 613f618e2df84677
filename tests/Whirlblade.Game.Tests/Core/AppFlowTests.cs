/*
 * Runs the app from start to play and back on a test host, checking scene changes, stored
 * preferences, pausing and the back key. Most tests build a GameTestHost, start the game or add a
 * bare scene controller, then step frames until the change under test has taken effect.
 * WithLevelOne adds the files needed to enter TerrainScene, and tests that stay out of play build
 * the host without them. The small private classes at the end stand in for dialogs, scene
 * controllers and scene data, and record what reached them.
 */
using Core;
using Core.Scenes;
using Whirlblade.Engine;
using Whirlblade.Engine.Prefs;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Core;

public class AppFlowTests
{
    /// <summary>
    /// Looks at root objects only and skips destroyed ones still in the list, so an object on its
    /// way out does not count as a second copy.
    /// </summary>
    private static int CountRoots(Runtime runtime, string name)
    {
        int count = 0;
        for (int i = 0; i < runtime.Scenes.RootCount; i++)
        {
            GameObject root = runtime.Scenes.GetRoot(i);
            if (root.Name == name && !root.IsDestroyed)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>The test design data plus what the play scene reads: level 1, its terrain and the reward table.</summary>
    private static GameTestHost WithLevelOne()
    {
        string folder = FolderAssetSource.FindAssetsFolder()!;
        string Read(string path) => File.ReadAllText(Path.Combine(folder, path));
        // The level file names its terrain, so it is parsed first to learn which terrain file the
        // host must also be given.
        string terrain = System.Text.Json.JsonDocument.Parse(Read("Levels/1.json")).RootElement.GetProperty("terrainName").GetString()!;
        return GameTestHost.Create().WithDesignTables().WithManualClock().WithGame()
            .WithFile("Levels/1.json", Read("Levels/1.json"))
            .WithFile($"LevelTerrains/{terrain}.json", Read($"LevelTerrains/{terrain}.json"))
            .WithFile("Config/level_reward_config.json", Read("Config/level_reward_config.json"))
            .Build();
    }

    [Fact]
    public void The_app_starts_in_splash_reaches_home_plays_and_returns_with_one_set_of_services()
    {
        using var game = WithLevelOne();
        // Both settings are put at values the start has to change, 30 to 60 and true to false.
        // Otherwise the checks below could pass without the start doing anything.
        game.Runtime.TargetFrameRate = 30;
        Input.MultiTouchEnabled = true;
        GameBootstrap.Start(game.Runtime);
        Assert.Equal("Splash", SceneManager.ActiveSceneName);
        Assert.Equal(60, Application.TargetFrameRate);
        Assert.False(Input.MultiTouchEnabled);

        game.Host.RunUntil(() => SceneManager.ActiveSceneName == "Home", 1f, "home");
        // Both services are held by reference so that the end of the test can tell a surviving
        // instance from a recreated one.
        CountDownCenter center = CountDownCenter.DefaultCenter!;
        PlayerDataManager data = PlayerDataManager.Instance;
        Assert.True(center.IsRunning(PlayerDataManager.COIN_COUNTDOWN));

        SceneManager.LoadScene("TerrainScene");
        game.Host.Step();
        Assert.Equal("TerrainScene", SceneManager.ActiveSceneName);
        Assert.Equal(1, CountRoots(game.Runtime, "GameController"));
        SceneManager.LoadScene("Home");
        game.Host.Step();
        // Home is loaded again while already active: reloading the same scene must not add a
        // second set of persistent services.
        SceneManager.LoadScene("Home");
        game.Host.Step();

        Assert.Equal("Home", SceneManager.ActiveSceneName);
        Assert.Equal(1, CountRoots(game.Runtime, PersistentServicesTemplate.OBJECT_NAME));
        Assert.Equal(0, CountRoots(game.Runtime, "GameController"));
        Assert.Same(center, CountDownCenter.DefaultCenter);
        // Assert.Same compares references only and would also pass for a destroyed object, so
        // being alive is checked separately.
        Assert.True(center.IsAlive());
        Assert.Same(data, PlayerDataManager.Instance);
        Assert.True(center.IsRunning(PlayerDataManager.COIN_COUNTDOWN));
    }

    /// <summary>
    /// Covers a value above the range and one below it for weapon one, and a value above it for the
    /// weapon two key that ends in an id.
    /// </summary>
    [Theory]
    [InlineData("mWeaponOneLevel", 101)]
    [InlineData("mWeaponOneLevel", -1)]
    [InlineData("mWeaponTwoLevel1", 101)]
    public void A_record_with_a_level_outside_the_tables_still_starts_and_plays(string key, int stored)
    {
        using var game = WithLevelOne();
        // The record is written before the game starts, so the out-of-range level is already there
        // when the services first read it. The id 1 here matches the suffix of mWeaponTwoLevel1.
        PrefsStore.SetInt("mWeaponTwoId", 1);
        PrefsStore.SetInt(PlayerDataManager.HeroKey(1), 3);
        PrefsStore.SetInt(key, stored);
        GameBootstrap.Start(game.Runtime);

        game.Host.RunUntil(() => SceneManager.ActiveSceneName == "Home", 1f, "home");
        SceneManager.LoadScene("TerrainScene");
        // Several frames are run so that the play scene also works with the level, beyond merely
        // loading.
        game.Host.Step(10);

        Assert.Equal("TerrainScene", SceneManager.ActiveSceneName);
        Assert.Equal(1, CountRoots(game.Runtime, "GameController"));
        // Reads the preference itself, so correcting the level only in memory would not pass.
        Assert.InRange(PrefsStore.GetInt(key), 1, 100);
    }

    [Fact]
    public void Sending_the_app_to_the_background_writes_pending_preferences_at_once()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        GameBootstrap.Start(game.Runtime);
        game.Host.RunUntil(() => SceneManager.ActiveSceneName == "Home", 1f, "home");
        PlayerDataManager.Instance.MCoin = 500;
        string file = Path.Combine(game.Host.DataFolderPath, EncryptedPrefsFile.DefaultFileName);
        // Shows that the new amount is still pending. The file may be absent, or present without
        // the key, and && avoids opening it when it is absent.
        Assert.False(File.Exists(file) && new EncryptedPrefsFile(file).HasKey("mCoin"));

        game.Runtime.SendApplicationPause(true);

        // A new EncryptedPrefsFile on the same path shows what reached the disk, not what
        // PrefsStore holds in memory.
        Assert.Equal(500, new EncryptedPrefsFile(file).GetInt("mCoin"));
    }

    [Fact]
    public void A_scene_controller_alone_flushes_on_pause_then_runs_its_pause_hook_and_ignores_resume()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        // GameBootstrap is not started here, so the flush has to come from the controller and not
        // from the app's persistent services.
        RecordingController controller = new GameObject("controller").AddComponent<RecordingController>();
        string file = Path.Combine(game.Host.DataFolderPath, EncryptedPrefsFile.DefaultFileName);
        PrefsStore.SetInt("mLevel", 4);

        // The resume signal comes first, while a preference is pending, to show that it neither
        // writes the file nor runs the hook.
        game.Runtime.SendApplicationPause(false);
        Assert.False(File.Exists(file));
        Assert.Equal(0, controller.pauses);
        game.Runtime.SendApplicationPause(true);

        Assert.Equal(4, new EncryptedPrefsFile(file).GetInt("mLevel"));
        Assert.Equal(1, controller.pauses);
    }

    [Fact]
    public void Back_goes_to_the_top_dialog_first_and_reaches_the_scene_only_without_dialogs()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        var dialogs = new DialogStack(2);
        game.Runtime.Services.Register<IDialogStack>(dialogs);
        RecordingController controller = new GameObject("controller").AddComponent<RecordingController>();

        // With two dialogs open, presses 0 and 1 close one each (open goes 2, 1, 0) and the scene
        // hears nothing. Press 2 finds none left, so backEvents becomes 1 and open stays 0.
        for (int press = 0; press < 3; press++)
        {
            game.Host.Pointer.KeyDown(KeyCode.Escape);
            game.Host.Step();
            // The key is released and a frame stepped so that the next round counts as a new press
            // and not as a held key.
            game.Host.Pointer.KeyUp(KeyCode.Escape);
            game.Host.Step();
            Assert.Equal(press < 2 ? 0 : 1, controller.backEvents);
            Assert.Equal(Math.Max(0, 1 - press), dialogs.open);
        }
    }

    [Fact]
    public void Back_with_no_dialog_open_leaves_home_where_it_is()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        GameBootstrap.Start(game.Runtime, "Home");
        game.Host.Step();

        game.Host.Pointer.KeyDown(KeyCode.Escape);
        game.Host.Step(3);

        Assert.Equal("Home", SceneManager.ActiveSceneName);
        // The active scene name alone would not reveal a duplicate controller, so the root objects
        // are counted too.
        Assert.Equal(1, CountRoots(game.Runtime, nameof(HomeController)));
    }

    [Fact]
    public void A_scene_controller_hands_out_its_typed_context()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        var root = new GameObject("scene");
        var controller = root.AddComponent<ContextController>();

        controller.Initialize(new LevelInfo("Level", "TerrainScene"));
        Assert.Equal("Level", controller.sceneContext!.Name);
        // A context of the plain base type does not fit LevelInfo. The typed property then gives
        // null instead of keeping the earlier context or throwing.
        controller.Initialize(new SceneInfo("Home", "Home"));
        Assert.Null(controller.sceneContext);
    }

    /// <summary>
    /// Returns true while it had a dialog to close. False tells the caller that the back press was
    /// not used and may go on to the scene.
    /// </summary>
    private sealed class DialogStack(int open) : IDialogStack
    {
        /// <summary>
        /// The initialiser reads the constructor parameter, while the method below uses this field,
        /// so the test sees the count go down.
        /// </summary>
        public int open = open;

        public bool TryCloseDialog()
        {
            if (open == 0)
            {
                return false;
            }

            open--;
            return true;
        }
    }

    /// <summary>
    /// Both overrides count calls and do not call the base, so the test sees exactly when the
    /// controller invokes its hooks.
    /// </summary>
    private sealed class RecordingController : SceneBaseController
    {
        public int backEvents;

        public int pauses;

        public override void HandleBackEvent() => backEvents++;

        public override void ApplicationPause() => pauses++;
    }

    /// <summary>
    /// Adds nothing to SceneInfo: the distinct type is what lets the test tell a matching context
    /// from another one.
    /// </summary>
    private sealed class LevelInfo(string name, string buildName) : SceneInfo(name, buildName);

    private sealed class ContextController : SceneBaseController<LevelInfo>;
}
