using System.Numerics;

namespace Whirlblade.Game.Tests.Level;

public class LevelScenarioTests
{
    private static string Level(string genPoints, string warningPoints) =>
        $$"""{ "id": 7, "terrainName": "{{PlaySceneFixture.TerrainName}}", "genPoints": [ {{genPoints}} ], "warningPoints": [ {{warningPoints}} ] }""";

    private static string Key(int percent, string point) => point.Replace("{ ", $"{{ \"genProgress\": {percent}, ");

    [Fact]
    public void A_short_level_is_won_at_the_end_point_with_the_field_clear()
    {
        string level = Level(
            Key(0, PlaySceneFixture.Straight(2)),
            $$"""{ "posIndex": 2, "totalPoint": 3, "monsterPoint": "Monster", "genPoints": [ {{PlaySceneFixture.Straight(1)}} ] }""");
        using var scene = new PlaySceneFixture(level);
        var host = scene.Host;

        host.RunUntil(() => scene.Registry.monsters.Count == 2, 2, "first group spawned");
        host.RunSeconds(1.2f);
        // Steer a little by a relative drag once the rings have opened.
        Vector2 start = scene.Hero.Transform.Position2D;
        scene.Drag(new Vector2(300, 1500), new Vector2(400, 1500));
        Assert.Equal(start.X + 1f, scene.Hero.Transform.Position2D.X, 3);

        scene.CutAllMonsters();
        Assert.Equal(2, scene.Controller.rewardCount);
        Assert.False(scene.Controller.isMoveComplete);

        host.RunUntil(() => scene.Controller.isMoveComplete, 12, "end point reached and final wave released");
        host.RunUntil(() => scene.Registry.monsters.Count == 1, 2, "final wave spawned");
        Assert.Equal(GameState.Playing, scene.Controller.gameState);
        Assert.DoesNotContain(host.NativeCalls, c => c.Method == "sendRealTimeEvents");

        scene.CutAllMonsters();

        Assert.Equal(GameState.Over, scene.Controller.gameState);
        Assert.Equal(8, scene.Progress.level);
        var report = Assert.Single(host.NativeCalls, c => c.Method == "sendRealTimeEvents");
        Assert.Equal(["level_finish", "L0008_0008", "1@0@60@0@0"], report.Args);
        var overlay = scene.Controller.endScreens as PlainLevelEndOverlay;
        Assert.False(overlay!.isShown);

        host.RunSeconds(0.6f + 2.6f + 0.1f);
        Assert.True(overlay.isShown);
        Assert.Contains("Level 7 cleared", overlay.shownText);
        host.Pointer.Release();
        host.Step();
        host.Pointer.Press(new Vector2(540, 960));
        host.Step(2);
        Assert.Equal("Home", host.Runtime.Scenes.ActiveSceneName);
    }
}
