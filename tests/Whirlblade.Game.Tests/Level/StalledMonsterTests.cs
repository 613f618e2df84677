using System.Numerics;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Level;

/// <summary>A monster that keeps a waiting scroll from going on is brought back in, and the count left is told.</summary>
public class StalledMonsterTests
{
    private static string Level(string genPoints, string warningPoints) =>
        $$"""{ "id": 7, "terrainName": "{{FixtureLevels.TerrainName}}", "genPoints": [ {{genPoints}} ], "warningPoints": [ {{warningPoints}} ] }""";

    [Fact]
    public void A_monster_out_of_view_while_the_scroll_waits_comes_back_into_view_and_the_count_left_is_raised()
    {
        string level = Level(
            "{ \"genProgress\": 0, " + FixtureLevels.Straight(2, interval: 0.1f)[2..],
            $$"""{ "posIndex": 1, "totalPoint": 3, "monsterPoint": "Monster", "isNeedClear": true, "genPoints": [ {{FixtureLevels.Straight(1)}} ] }""");
        using var scene = GameTestHost.Create().WithLevel(level).Build();
        var host = scene.Host;
        var counts = new List<int>();
        scene.Registry.MonstersLeftChanged.AddListener(counts.Add);
        scene.Drag(new Vector2(540, 1500), new Vector2(540, 1500));
        host.RunUntil(() => scene.Registry.monsters.Count == 2, 3, "first group spawned");
        Assert.Equal(0, scene.Registry.MonstersLeft);

        host.RunUntil(() => scene.Scroller.IsWaitingForClear, 6, "the scroll waits at waypoint 1");
        host.Step(2);
        Assert.Equal(2, scene.Registry.MonstersLeft);
        var runaway = scene.Registry.monsters[0];
        runaway.Transform.Position = new Vector3(40, 0, 0);
        host.RunSeconds(StalledMonsterRecall.RECALL_SECONDS + 0.5f);

        Vector2 at = runaway.Transform.Position2D, lo = CameraView.BottomLeft, hi = CameraView.TopRight;
        Assert.True(at.X > lo.X && at.X < hi.X && at.Y > lo.Y && at.Y < hi.Y, $"the monster is still out of view at {at}");
        Assert.True(scene.Registry.recall.Recalled >= 1);
        Assert.Contains(2, counts);

        scene.CutAllMonsters();
        host.RunUntil(() => !scene.Scroller.IsWaitingForClear, 2, "the scroll goes on after the clear");
        host.Step();
        Assert.NotEqual(2, scene.Registry.MonstersLeft);
    }
}
