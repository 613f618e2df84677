using System.Numerics;
using Whirlblade.Engine.Testing;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Level;

/// <summary>A monster that keeps a waiting scroll from going on is brought back in, and the count left is told.</summary>
public class StalledMonsterTests
{
    private static string Level(string genPoints, string warningPoints) =>
        $$"""{ "id": 7, "terrainName": "{{FixtureLevels.TerrainName}}", "genPoints": [ {{genPoints}} ], "warningPoints": [ {{warningPoints}} ] }""";

    private static string WaveLevel(bool clearFirst) => Level(
        "{ \"genProgress\": 0, " + FixtureLevels.Straight(2, interval: 0.1f)[2..],
        $$"""{ "posIndex": 1, "totalPoint": 3, "monsterPoint": "Monster", "isNeedClear": {{(clearFirst ? "true" : "false")}}, "genPoints": [ {{FixtureLevels.Straight(1)}} ] }""");

    private static void WaitAtTheWavePoint(GameTestHost scene)
    {
        scene.Drag(new Vector2(540, 1500), new Vector2(540, 1500));
        scene.Host.RunUntil(() => scene.Registry.monsters.Count == 2, 3, "first group spawned");
        Assert.Equal(0, scene.Registry.MonstersLeft);
        scene.Host.RunUntil(() => scene.Scroller.IsHeldForMonsters, 6, "the scroll waits at waypoint 1");
    }

    // A wave point that waits for a clear before its wave, and one that releases at once and then holds the
    // scroll until its monsters are gone: both are waits a runaway monster must not stretch for ever.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_monster_out_of_view_while_the_scroll_waits_comes_back_into_view_and_the_count_left_is_raised(bool clearFirst)
    {
        using var scene = GameTestHost.Create().WithLevel(WaveLevel(clearFirst)).Build();
        var host = scene.Host;
        var counts = new List<int>();
        scene.Registry.MonstersLeftChanged.AddListener(counts.Add);
        WaitAtTheWavePoint(scene);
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

    // Held in view across the hero from a wall: one creeping along the wall it presses on, in the hundredths
    // of a unit a second, is wedged; one pacing to and fro at a walk is on its way and stays where it is.
    [Theory]
    [InlineData(0.07f, true)]
    [InlineData(2f, false)]
    public void A_monster_in_view_out_of_reach_that_hardly_moves_is_brought_back_and_one_that_moves_is_left(float speed, bool recalled)
    {
        using var scene = GameTestHost.Create().WithLevel(WaveLevel(clearFirst: true)).Build();
        var host = scene.Host;
        WaitAtTheWavePoint(scene);
        var monster = scene.Registry.monsters[0];
        // The top corner of the view away from the hero, well out of the outer ring's reach.
        Vector2 hero = scene.Hero.Transform.Position2D;
        Vector2 start = CameraView.ViewportToWorld(new Vector2(hero.X > 0 ? 0.15f : 0.85f, 0.9f));
        Assert.True(Vector2.Distance(start, hero) > scene.Hero.Rings.marginRadius + StalledMonsterRecall.REACH_MARGIN + 1);
        float along = hero.X > 0 ? 1 : -1, t = 0;
        bool moved = false;
        for (int frame = 0; frame < (StalledMonsterRecall.WEDGED_SECONDS + 1) / TestHost.FrameTime && !moved; frame++)
        {
            // To and fro over three units at the given pace.
            float offset = speed * t % 6f;
            Vector2 held = start + new Vector2(along * (offset < 3f ? offset : 6f - offset), 0);
            monster.Transform.Position = new Vector3(held.X, held.Y, monster.Transform.Position.Z);
            host.Step();
            t += TestHost.FrameTime;
            moved = Vector2.Distance(monster.Transform.Position2D, held) > 1f;
        }

        Assert.Equal(recalled, moved);
        if (recalled)
        {
            Assert.True(t >= StalledMonsterRecall.WEDGED_SECONDS, $"recalled after {t:0.0} s");
            Assert.True(Vector2.Distance(monster.Transform.Position2D, CameraView.ViewportToWorld(StalledMonsterRecall.RecallViewport)) < 0.5f);
        }
    }

    // Just past the outer ring, where the hero could close in and cut it: in the fight, unless a wall
    // stands between them (a monster pressed on the far side of the terrain's edge, which the hero can
    // never get nearer to).
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_monster_just_past_the_ring_is_left_in_the_fight_unless_a_wall_stands_between_it_and_the_hero(bool wall, bool recalled)
    {
        using var scene = GameTestHost.Create().WithLevel(WaveLevel(clearFirst: true)).Build();
        WaitAtTheWavePoint(scene);
        var monsters = new List<MonsterBase> { scene.Registry.monsters[0] };
        var monster = monsters[0];
        Vector2 hero = scene.Hero.Transform.Position2D;
        float reach = scene.Hero.Rings.marginRadius;
        Vector2 at = hero + new Vector2(0, -(reach + StalledMonsterRecall.REACH_MARGIN * 0.5f));
        monster.Transform.Position = new Vector3(at.X, at.Y, monster.Transform.Position.Z);
        var recall = new StalledMonsterRecall();
        Func<Vector2, Vector2, bool> wallBetween = (_, _) => wall;
        for (float t = 0; t < StalledMonsterRecall.WEDGED_SECONDS + 0.5f; t += TestHost.FrameTime)
            recall.Step(monsters, TestHost.FrameTime, CameraView.BottomLeft, CameraView.TopRight, CameraView.ViewportToWorld, hero, reach, wallBetween);

        Assert.Equal(recalled ? 1 : 0, recall.Recalled);
        Assert.Equal(recalled, Vector2.Distance(monster.Transform.Position2D, at) > 1f);
    }

    [Fact]
    public void A_wall_between_two_points_is_one_of_the_terrain_walls_on_the_line_between_them()
    {
        using var scene = GameTestHost.Create().WithLevel(WaveLevel(clearFirst: true)).Build();
        WaitAtTheWavePoint(scene);
        Vector2 hero = scene.Hero.Transform.Position2D;
        // The hero stands inside the terrain; far to its side, past the view, is outside it.
        Assert.False(WallQuery.IsWallBetween(hero, hero + new Vector2(0.5f, 0)));
        Assert.True(WallQuery.IsWallBetween(hero, hero + new Vector2(30f, 0)));
        Assert.False(WallQuery.IsWallBetween(hero, hero));
    }
}
