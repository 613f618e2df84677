using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.Testing;
using Whirlblade.Engine.UI;

namespace Whirlblade.Game.Tests.Level;

public sealed class LevelForRunTests
{
    private static List<string> ShownTexts(Runtime runtime)
    {
        var texts = new List<Text>();
        for (int i = 0; i < runtime.Scenes.RootCount; i++) runtime.Scenes.GetRoot(i).GetComponentsInChildren(texts);
        return texts.ConvertAll(t => t.Value);
    }

    [Fact]
    public void The_home_screen_shows_the_level_of_the_run_which_is_played_and_never_stored()
    {
        using var host = TestHost.WithRepositoryAssets();
        GameBootstrap.Register(host.Runtime);
        PrefsStore.SetInt("mLevel", 3);
        LevelForRun.Set(host.Runtime, 7);

        host.Runtime.Scenes.LoadNow("Home");
        host.Step(2);
        Assert.Equal(7, PlayerDataManager.Instance.MLevel);
        Assert.Contains("Level 7", ShownTexts(host.Runtime));

        SceneManager.LoadScene("TerrainScene");
        host.Step(3);
        Assert.Equal("TerrainScene", SceneManager.ActiveSceneName);
        Assert.Equal(7, LevelManager.Instance.currentLevel!.id);
        Assert.Equal(3, PrefsStore.GetInt("mLevel"));

        // Leaving the level without a win: the run's level is still the one shown.
        SceneManager.LoadScene("Home");
        host.Step(2);
        Assert.Contains("Level 7", ShownTexts(host.Runtime));
        Assert.Equal(3, PrefsStore.GetInt("mLevel"));
    }
}
