/*
 * Checks that a level chosen for one run takes the place of the stored level, on the home screen
 * and in play, without overwriting it. The test goes home, into the terrain scene and home again,
 * reading the shown level from the strip's text and the stored one from the preferences.
 */
using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.Testing;
using Whirlblade.Engine.UI;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Level;

public sealed class LevelForRunTests
{
    /// <summary>The level the home screen's level strip shows as the one to play.</summary>
    private static string ShownLevel(Runtime runtime)
    {
        var strips = new List<LevelContainer>();
        for (int i = 0; i < runtime.Scenes.RootCount; i++) runtime.Scenes.GetRoot(i).GetComponentsInChildren(strips);
        var strip = Assert.Single(strips);
        return strip.Transform.Find("currentlevel/Text")!.GameObject.GetComponent<Text>()!.Value;
    }

    private const int HomeOpenFrames = 30;

    [Fact]
    public void The_home_screen_shows_the_level_of_the_run_which_is_played_and_never_stored()
    {
        using var host = GameTestHost.Create().WithGame().Build();
        // The stored 3 and the run's 7 differ so that the checks can tell which one is in use;
        // both are set before the home scene loads.
        PrefsStore.SetInt("mLevel", 3);
        LevelForRun.Set(host.Runtime, 7);

        host.Runtime.Scenes.LoadNow("Home");
        host.Step(HomeOpenFrames);
        Assert.Equal(7, PlayerDataManager.Instance.MLevel);
        Assert.Equal("7", ShownLevel(host.Runtime));

        SceneManager.LoadScene("TerrainScene");
        host.Step(3);
        Assert.Equal("TerrainScene", SceneManager.ActiveSceneName);
        Assert.Equal(7, LevelManager.Instance.currentLevel!.id);
        // Playing level 7 has left the stored level at 3.
        Assert.Equal(3, PrefsStore.GetInt("mLevel"));

        // Leaving the level without a win: the run's level is still the one shown.
        SceneManager.LoadScene("Home");
        host.Step(HomeOpenFrames);
        Assert.Equal("7", ShownLevel(host.Runtime));
        Assert.Equal(3, PrefsStore.GetInt("mLevel"));
    }
}
