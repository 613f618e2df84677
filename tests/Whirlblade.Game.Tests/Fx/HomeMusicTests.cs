/*
 * Starts the game on a host with audio, waits for the home scene and checks how the background
 * music fades in. It then goes to the terrain scene and back, to prove that the same controller
 * survives both loads while the clip is started afresh. The helper gathers controllers from the
 * live scene roots, so a duplicate left by a scene load fails the single check.
 */
using Core.Scenes;
using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Fx;

public class HomeMusicTests
{
    private static List<AudioController> Controllers(Runtime runtime)
    {
        var found = new List<AudioController>();
        for (int i = 0; i < runtime.Scenes.RootCount; i++)
        {
            GameObject root = runtime.Scenes.GetRoot(i);
            if (!root.IsDestroyed)
            {
                root.GetComponentsInChildren(found);
            }
        }

        return found;
    }

    [Fact]
    public void Home_fades_the_background_music_in_to_seven_tenths_and_keeps_one_controller_across_visits()
    {
        using var audio = GameTestHost.Create().WithAudio().WithGame().Build();
        GameBootstrap.Start(audio.Host.Runtime);
        audio.Host.RunUntil(() => SceneManager.ActiveSceneName == HomeScene.NAME, 1f, "home");
        audio.Host.Step();
        AudioController controller = Assert.Single(Controllers(audio.Host.Runtime));

        Assert.Same(controller, AudioController.Instance);
        Assert.Equal("background", controller.backgroundMusic.Clip?.Name);
        Assert.True(controller.backgroundMusic.IsPlaying);
        Assert.InRange(controller.backgroundMusic.Volume, 0f, 0.1f);
        // Runs past the end of the fade, so the volume can be compared with its final value and
        // not just a range.
        audio.Host.RunSeconds(3.1f);
        Assert.Equal(HomeController.HOME_MUSIC_VOLUME, controller.backgroundMusic.Volume, 4);

        SceneManager.LoadScene(TerrainScene.NAME);
        audio.Host.Step();
        SceneManager.LoadScene(HomeScene.NAME);
        audio.Host.Step(2);

        Assert.Same(controller, Assert.Single(Controllers(audio.Host.Runtime)));
        Assert.Equal(3, audio.Backend.CountOf("background")); // home, the level's own start, home again
        // Near zero again, so a return home restarts the fade and does not carry over the earlier
        // volume.
        Assert.InRange(controller.backgroundMusic.Volume, 0f, 0.1f);
    }
}
