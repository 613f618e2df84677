using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Monsters;

// Some cases count the bytes a reuse allocates on the thread: run alone.
[Collection(nameof(Whirlblade.Game.Tests.Level.AllocationCountingRuns))]
public class EdgeWarningTests
{
    private static string BottomGroup(float delay, int progress = 0) => $$"""
    { "genProgress": {{progress}}, "direction": "Back", "genDelay": {{delay}}, "genCount": 2, "genInterval": 1,
      "monsterInfo": { "type": "Straight", "hp": [100, 100], "stage": [3, 3], "speed": [0, 0] } }
    """;

    private static string Stop(bool banner, bool clear = false) =>
        $$"""{ "posIndex": 1, "totalPoint": 3, "monsterPoint": "Monster", "isWarningPoint": {{(banner ? "true" : "false")}}, "isNeedClear": {{(clear ? "true" : "false")}}, "genPoints": [ {{BottomGroup(0)}} ] }""";

    /// <summary>A level whose one group of two bottom-edge monsters is released the way named.</summary>
    private static string Level(string release)
    {
        var (groups, stops) = release switch
        {
            "after a delay" => (BottomGroup(1), ""),
            "at once at a percentage" => (BottomGroup(0, progress: 20), ""),
            "at once at a stop" => ("", Stop(banner: false)),
            "at once after the banner" => ("", Stop(banner: true)),
            // The scroll cannot foresee when the field will be clear: the first monster is held back to be announced.
            "after a wait for a clear" => ("", Stop(banner: false, clear: true)),
            _ => throw new ArgumentException(release),
        };
        return $$"""{ "id": 7, "terrainName": "{{FixtureLevels.TerrainName}}", "genPoints": [ {{groups}} ], "warningPoints": [ {{stops}} ] }""";
    }

    [Theory]
    // Beside the bottom edge: announced there a moment before each monster comes in, the first one too
    // when it comes the moment its group is released.
    [InlineData("after a delay", -7.5f, true)]
    [InlineData("at once at a percentage", -7.5f, true)]
    [InlineData("at once at a stop", -7.5f, true)]
    [InlineData("at once after the banner", -7.5f, true)]
    [InlineData("after a wait for a clear", -7.5f, true)]
    // At the top, out of reach: nothing to announce.
    [InlineData("after a delay", 7f, false)]
    [InlineData("at once after the banner", 7f, false)]
    [InlineData("after a wait for a clear", 7f, false)]
    public void A_monster_about_to_enter_within_reach_of_the_hero_is_announced_at_its_edge(string release, float heroY, bool announced)
    {
        using var scene = GameTestHost.Create().WithLevel(Level(release)).Build();
        var host = scene.Host;
        var hero = scene.Hero.Transform;
        var warnings = new List<(float at, Vector2 where)>();
        var spawns = new List<(float at, Vector2 where)>();
        float t = 0;
        while (spawns.Count < 2 && t < 12)
        {
            hero.Position = new Vector3(0, heroY, 0);
            scene.Hero.Invulnerability.unrivalledTime = 1;
            host.Step();
            t += 1 / 60f;
            var warning = EngineObject.FindObjectOfType<EdgeWarning>();
            if (warning is not null && (warnings.Count == spawns.Count)) warnings.Add((t, warning.Transform.Position2D));
            if (scene.Registry.monsters.Count > spawns.Count) spawns.Add((t, scene.Registry.monsters[^1].Transform.Position2D));
        }

        Assert.Equal(2, spawns.Count);
        if (!announced)
        {
            Assert.Empty(warnings);
            return;
        }
        Assert.Equal(2, warnings.Count);
        for (int i = 0; i < 2; i++)
        {
            Assert.InRange(spawns[i].at - warnings[i].at, EdgeWarning.LEAD - 0.05f, EdgeWarning.LEAD + 0.05f);
            // The arrow stands just inside the edge where the monster then comes in, pointing up into the view.
            Assert.Equal(spawns[i].where.X, warnings[i].where.X, 2);
            Assert.Equal(spawns[i].where.Y + EdgeWarning.INSET, warnings[i].where.Y, 2);
        }
        Assert.InRange(spawns[0].where.Y, CameraView.BottomLeft.Y, CameraView.BottomLeft.Y + 0.2f);
    }

    [Fact]
    public void An_arrow_shows_for_its_time_then_goes_and_the_next_warning_reuses_it_from_the_start()
    {
        using var scene = GameTestHost.Create().WithServices().Build();
        var host = scene.Host;
        var first = EdgeWarning.Show(new Vector2(1, -5), MoveDirection.Back, 0.5f, null);
        Assert.Equal(new Vector2(1, -5 + EdgeWarning.INSET), first.Transform.Position2D);
        host.Step(10);
        Assert.NotEqual(EdgeWarning.COLOR.A, first.arrow!.Color.A);

        // 0.5 s is 30 frames: drawn in the thirtieth, gone from the next.
        host.Step(20);
        Assert.True(first.GameObject.ActiveSelf);
        host.Step();
        Assert.False(first.GameObject.ActiveSelf);
        Assert.Null(EngineObject.FindObjectOfType<EdgeWarning>());

        host.Step(5);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var second = EdgeWarning.Show(new Vector2(3, 2), MoveDirection.Right, 0.5f, null);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Assert.Same(first, second);
        Assert.True(second.GameObject.ActiveSelf);
        Assert.Equal((new Vector2(3 - EdgeWarning.INSET, 2), 90f, EdgeWarning.COLOR), (second.Transform.Position2D, second.Transform.Rotation, second.arrow!.Color));
        host.Step();
        Assert.InRange(second.arrow.Color.A, 0.25f, 0.99f);
        Assert.Equal(0, bytes);
    }
}
