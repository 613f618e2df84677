/*
 * Follows a win from its trigger to the hero's exit: the K key raises GAME_WIN, the gate answers
 * that event by opening and later raising PLAYER_WIN_ANIMATION, and the hero then leaves the view.
 * The scene tests listen on the shared dispatcher and count events, while the last one checks the
 * exit calculation alone.
 */
using System.Numerics;
using Core;
using Core.Events;
using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.UI;

public class EndGateTests
{
    /// <summary>
    /// In a $$ raw string only doubled braces are filled in, so the single ones stay as JSON.
    /// </summary>
    private static string Level() =>
        $$"""{ "id": 7, "terrainName": "{{FixtureLevels.TerrainName}}", "genPoints": [], "warningPoints": [ { "posIndex": 2, "totalPoint": 3, "monsterPoint": "Monster", "genPoints": [ {{FixtureLevels.Straight(1)}} ] } ] }""";

    /// <summary>
    /// Beyond one edge is enough, and a point exactly on an edge still counts as inside.
    /// </summary>
    private static bool Outside(Vector2 p) =>
        p.X < CameraView.BottomLeft.X || p.X > CameraView.TopRight.X || p.Y < CameraView.BottomLeft.Y || p.Y > CameraView.TopRight.Y;

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void K_wins_the_level_only_with_the_development_keys(bool devKeys, int wins)
    {
        using var scene = GameTestHost.Create().WithLevel(Level()).Build();
        var host = scene.Host;
        host.Runtime.Input.DevelopmentKeysEnabled = devKeys;
        host.RunSeconds(1.2f);
        int seen = 0;
        // Kept in a variable because removal at the end needs the same delegate that was added.
        EventCallback count = _ => seen++;
        AppConfig.EventDispatcher.AddEventListener(EventType.GAME_WIN, count, 0);

        host.Pointer.KeyDown(Whirlblade.Engine.KeyCode.K);
        host.Step(2);
        host.Pointer.KeyUp(Whirlblade.Engine.KeyCode.K);
        host.Step();

        Assert.Equal(wins, seen);
        AppConfig.EventDispatcher.RemoveEventListener(EventType.GAME_WIN, count);
    }

    [Fact]
    public void A_win_opens_the_gate_sends_the_hero_off_half_a_second_later_and_the_hero_leaves_the_view()
    {
        using var scene = GameTestHost.Create().WithLevel(Level()).Build();
        var host = scene.Host;
        host.RunSeconds(1.2f);
        var gate = EngineObject.FindObjectOfType<PurpleTopContainer>()!;
        int exits = 0;
        EventCallback count = _ => exits++;
        AppConfig.EventDispatcher.AddEventListener(EventType.PLAYER_WIN_ANIMATION, count, 0);

        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.GAME_WIN);
        // No exit at 0.45 seconds and one at 0.55 pin the delay to about half a second.
        host.RunSeconds(0.45f);
        Assert.Equal(0, exits);
        Assert.True(gate.light!.GameObject.ActiveSelf);
        host.RunSeconds(0.1f);
        Assert.Equal(1, exits);
        Assert.Equal(gate.leftPosX, gate.stoneLeft!.LocalPosition.X, 2);
        Assert.Equal(gate.rightPosX, gate.stoneRight!.LocalPosition.X, 2);
        Assert.True(scene.Hero.isGameOver);

        // Another 1.7 seconds, so the hero is checked about 2.25 seconds after the win.
        host.RunSeconds(0.5f + 0.3f + 0.3f + 0.6f);
        Assert.True(Outside(scene.Hero.Transform.Position2D), $"the hero ends at {scene.Hero.Transform.Position2D}, inside the view");
        AppConfig.EventDispatcher.RemoveEventListener(EventType.PLAYER_WIN_ANIMATION, count);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    public void The_win_exit_ends_outside_the_view_for_every_heading(float x, float y)
    {
        var topRight = new Vector2(5.4f, 9.6f);
        var bottomLeft = -topRight;
        // The hero starts at (1, -2), inside a view of 5.4 by 9.6 either side of the centre.
        // Heading (1, 0), for example, passes with an exit X above 5.4.
        var (_, _, exit) = HeroWinExit.WinExitPlan(new Vector2(x, y), new Vector3(1, -2, 0), topRight, bottomLeft);
        bool outside = exit.X < bottomLeft.X || exit.X > topRight.X || exit.Y < bottomLeft.Y || exit.Y > topRight.Y;
        Assert.True(outside, $"exit {exit}");
    }
}
