using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Level;

/// <summary>What a level leaves behind when the player goes home in the middle of it: nothing.</summary>
public sealed class LeavingALevelTests
{
    private const string Level = """
    { "id": 7, "terrainName": "fixture_corridor",
      "genPoints": [ { "genProgress": 0, "monsterInfo": { "type": "Straight", "hp": [100, 100], "stage": [3, 3], "speed": [1, 1] }, "genCount": 2 } ],
      "warningPoints": [] }
    """;

    [Fact]
    public void Going_home_while_the_pause_aid_slows_the_game_restores_full_speed_and_ends_the_levels_tweens()
    {
        using var scene = GameTestHost.Create().WithLevel(Level).Build();
        var host = scene.Host;
        host.Step();
        Assert.NotNull(scene.Hero.Invulnerability.unrivalledSequence);
        host.Pointer.Press(new Vector2(540, 1500));
        host.Step(30);
        host.Pointer.Release();
        host.RunUntil(() => host.Runtime.Clock.TimeScale < 1f, 5, "the pause aid slows the game");

        SceneManager.LoadScene("Home");
        host.Step(3);

        Assert.Equal(1f, host.Runtime.Clock.TimeScale);
        // The home stand-in of the fixture has no tweens of its own.
        Assert.Equal(0, host.Runtime.Tweens.ActiveCount);
    }
}
