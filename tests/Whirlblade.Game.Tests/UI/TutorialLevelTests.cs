/*
 * Runs the first level from its start to the end of the tutorial, waiting on game conditions
 * instead of fixed frame counts where timing may vary. The background tween's progress is the
 * witness throughout: it must stand still while the tutorial holds the level and move again
 * afterwards. The three cases differ only in whether, and when, PauseAndResume interrupts.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Testing;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.UI;

/// <summary>The shipped first level from a fresh player: the tutorial played with the finger, as a new player does.</summary>
public class TutorialLevelTests
{
    /// <summary>The back key pauses the tutorial like play; a tap takes the card away and the tutorial goes on.</summary>
    private static void PauseAndResume(GameTestHost host, TerrainCreateManager scroller)
    {
        // The caller must already have the level held, otherwise the background would move in the
        // frames around the pause and the comparison at the end would fail.
        float heldAt = scroller.bgMoveTweener!.ElapsedPercentage();
        UiDriver.PressBack(host);
        Assert.NotNull(EngineObject.FindObjectOfType<PauseDialog>());
        Assert.Equal(PlayerPause.PAUSED_TIME_SCALE, Time.TimeScale);
        host.RunSeconds(0.5f);

        UiDriver.Click(host, new Vector2(540, 300));
        host.Step(2);
        Assert.Null(EngineObject.FindObjectOfType<PauseDialog>());
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(heldAt, scroller.bgMoveTweener.ElapsedPercentage(), 3);
    }

    [Theory]
    [InlineData("never")]
    [InlineData("while the monster glides in")]
    [InlineData("on the overlay")]
    public void A_new_player_steers_into_the_tutorial_monster_and_the_first_level_goes_on(string paused)
    {
        using var host = GameTestHost.Create().Build();
        GameBootstrap.Start(host.Runtime, TerrainScene.NAME);
        host.RunUntil(() => NewbieController.Instance is { isHoldingLevel: true }, 4, "tutorial start");
        var tutorial = NewbieController.Instance!;
        var scroller = TerrainCreateManager.Instance!;
        if (paused == "while the monster glides in") PauseAndResume(host, scroller);
        host.RunUntil(() => EngineObject.FindObjectOfType<NewbieDialog>() is not null, 4, "tutorial overlay");
        var overlay = EngineObject.FindObjectOfType<NewbieDialog>()!;
        float pausedAt = scroller.bgMoveTweener!.ElapsedPercentage();
        // Gives the overlay time to start accepting taps; canTap must be true before the finger
        // goes down.
        host.RunSeconds(2.4f);
        Assert.True(overlay.canTap);
        if (paused == "on the overlay")
        {
            PauseAndResume(host, scroller);
            Assert.True(overlay.canTap, "the resuming tap is not the tutorial's");
        }

        // Touch, then drag up towards the monster gliding at the top of the field.
        var start = new Vector2(540, 1500);
        host.Pointer.Press(start);
        host.Step(3);
        // The finger climbs 18 px a frame, at most 720 px, from y 1500 to 780, and stops early
        // once the tutorial ends.
        for (int i = 1; i <= 40 && tutorial.isNewbie; i++)
        {
            host.Pointer.MoveTo(start - new Vector2(0, i * 18));
            host.Step();
        }
        // The pointer is still down here, so the hero keeps its steering input while the last hits
        // land.
        host.RunUntil(() => !tutorial.isNewbie, 3, "the tutorial monster cut down");
        host.Pointer.Release();
        Assert.False(overlay.IsAlive());
        Assert.Equal(pausedAt, scroller.bgMoveTweener.ElapsedPercentage(), 3);

        // Waits past the monster warning plus a margin, because the background only has to be
        // moving again after it.
        host.RunSeconds(1f + LevelCanvas.MONSTER_WARNING_TIME + 0.5f);
        Assert.True(scroller.bgMoveTweener.ElapsedPercentage() > pausedAt, "the level scrolls on after the warning");
        Assert.Equal(1, PlayerDataManager.Instance.MLevel);
    }
}
