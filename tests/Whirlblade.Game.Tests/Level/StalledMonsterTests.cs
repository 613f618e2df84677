using System.Numerics;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Level;

/// <summary>A monster that keeps a waiting scroll from going on is brought back in, and the count left is told.</summary>
public class StalledMonsterTests
{
    private static string Level(string genPoints, string warningPoints) =>
        $$"""{ "id": 7, "terrainName": "{{FixtureLevels.TerrainName}}", "genPoints": [ {{genPoints}} ], "warningPoints": [ {{warningPoints}} ] }""";

    // A wave point that waits for a clear before its wave, and one that releases at once and then holds the
    // scroll until its monsters are gone: both are waits a runaway monster must not stretch for ever.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_monster_out_of_view_while_the_scroll_waits_comes_back_into_view_and_the_count_left_is_raised(bool clearFirst)
    {
        string level = Level(
            "{ \"genProgress\": 0, " + FixtureLevels.Straight(2, interval: 0.1f)[2..],
            $$"""{ "posIndex": 1, "totalPoint": 3, "monsterPoint": "Monster", "isNeedClear": {{(clearFirst ? "true" : "false")}}, "genPoints": [ {{FixtureLevels.Straight(1)}} ] }""");
        using var scene = GameTestHost.Create().WithLevel(level).Build();
        var host = scene.Host;
        var counts = new List<int>();
        scene.Registry.MonstersLeftChanged.AddListener(counts.Add);
        scene.Drag(new Vector2(540, 1500), new Vector2(540, 1500));
        host.RunUntil(() => scene.Registry.monsters.Count == 2, 3, "first group spawned");
        Assert.Equal(0, scene.Registry.MonstersLeft);

        host.RunUntil(() => scene.Scroller.IsHeldForMonsters, 6, "the scroll waits at waypoint 1");
        host.Step(2);
        Assert.Equal(scene.Registry.monsters.Count, scene.Registry.MonstersLeft);
        Assert.True(scene.Registry.MonstersLeft >= 2);
        var runaway = scene.Registry.monsters[0];
        runaway.Transform.Position = new Vector3(40, 0, 0);
        host.RunSeconds(StalledMonsterRecall.RECALL_SECONDS + 0.5f);

        Vector2 at = runaway.Transform.Position2D, lo = CameraView.BottomLeft, hi = CameraView.TopRight;
        Assert.True(at.X > lo.X && at.X < hi.X && at.Y > lo.Y && at.Y < hi.Y, $"the monster is still out of view at {at}");
        Assert.True(scene.Registry.recall.Recalled >= 1);
        Assert.Contains(scene.Registry.MonstersLeft, counts);

        // Cut down every monster, the wave's too once it is out, until the scroll moves on.
        host.RunUntil(() =>
        {
            scene.CutAllMonsters();
            return !scene.Scroller.IsHeldForMonsters;
        }, 8, "the scroll goes on after the clear");
        host.Step();
        Assert.Equal(0, scene.Registry.MonstersLeft);
        Assert.Equal(0, counts[^1]);
    }
}
