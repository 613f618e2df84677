using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Physics;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Player;

/// <summary>The hero's body against walls and obstacles: pushed out to the nearest free spot, never stuck.</summary>
public class HeroBodyTests
{
    private const string EmptyLevel = $$"""{ "id": 7, "terrainName": "{{FixtureLevels.TerrainName}}", "genPoints": [] }""";

    private static GameTestHost SteerableHero()
    {
        var scene = GameTestHost.Create().WithLevel(EmptyLevel).Build();
        scene.Host.RunSeconds(1.1f);
        Assert.True(scene.Hero.playerMovement!.myIsCanMovement);
        return scene;
    }

    /// <summary>An obstacle box centred at the hero's position plus <paramref name="offset"/>.</summary>
    private static void Obstacle(GameTestHost scene, Vector2 offset, Vector2 size)
    {
        var o = new GameObject("Rock") { Tag = WallQuery.OBSTACLE, Layer = WallQuery.ObstacleLayer };
        o.Transform.Position = new Vector3(scene.Hero.Transform.Position2D + offset, 0);
        o.AddComponent<BoxCollider2D>().Size = size;
    }

    private static bool Overlaps(Vector2 at, float radius) =>
        Physics2D.OverlapCircleAll(at, radius, new Collider2D[1], WallQuery.WallAndObstacleMask) > 0;

    [Theory]
    // A 2 × 2 rock whose centre lies at this offset from the hero: out by the shortest way.
    [InlineData(-0.9f, 0f, 0.5f, 0f)]
    [InlineData(0.9f, 0f, -0.5f, 0f)]
    [InlineData(0f, -1.2f, 0f, 0.2f)]
    [InlineData(0.3f, 1.1f, 0f, -0.3f)]
    public void A_hero_overlapping_an_obstacle_is_pushed_out_the_shortest_way_within_two_steps(float ox, float oy, float dx, float dy)
    {
        using var scene = SteerableHero();
        var hero = scene.Hero.Transform;
        Vector2 start = hero.Position2D;
        Obstacle(scene, new Vector2(ox, oy), new Vector2(2, 2));
        Assert.True(Overlaps(start, PlayTemplates.HERO_BODY_RADIUS));

        scene.Host.Step(3);

        Vector2 moved = hero.Position2D - start;
        Assert.False(Overlaps(hero.Position2D, PlayTemplates.HERO_BODY_RADIUS));
        Assert.Equal(dx, moved.X, 0.1f);
        Assert.Equal(dy, moved.Y, 0.1f);
    }

    [Fact]
    public void A_hero_deep_inside_an_obstacle_comes_out_at_its_nearest_side_and_can_be_steered_again()
    {
        using var scene = SteerableHero();
        var hero = scene.Hero.Transform;
        Vector2 start = hero.Position2D;
        // The hero sits 0.5 inside the rock's left side, 2.5 from its right side.
        Obstacle(scene, new Vector2(1f, 0), new Vector2(3, 3));

        scene.Host.Step(3);
        Assert.InRange(hero.Position2D.X - start.X, -1f, -0.85f);

        Vector2 freed = hero.Position2D;
        scene.Drag(new Vector2(540, 1500), new Vector2(440, 1300));
        Assert.Equal(freed.X - 1, hero.Position2D.X, 2);
        Assert.Equal(freed.Y + 2, hero.Position2D.Y, 2);
    }

    [Theory]
    // Past a corner of the view, and beyond the bottom edge wall: inside the terrain, outside the view.
    [InlineData(6.2f, -10.2f)]
    [InlineData(0f, -13f)]
    public void A_hero_outside_the_view_is_brought_back_inside_it(float x, float y)
    {
        using var scene = SteerableHero();
        var hero = scene.Hero.Transform;
        hero.Position = new Vector3(x, y, 0);

        scene.Host.Step(3);

        Vector2 at = hero.Position2D, lo = CameraView.BottomLeft, hi = CameraView.TopRight;
        Assert.True(at.X > lo.X && at.X < hi.X && at.Y > lo.Y && at.Y < hi.Y, $"the hero is at {at}, outside the view");
        Assert.False(Overlaps(at, PlayTemplates.HERO_BODY_RADIUS));
    }

    /// <summary>
    /// A shipped level with the hero held still (and shielded): the scroll carries walls and obstacles
    /// across it. Returns the longest run of physics steps it spent outside the terrain or in an obstacle.
    /// </summary>
    private static int LongestStuckRun(int level)
    {
        using var host = GameTestHost.Create().WithLevel(level).Build();
        GameController controller = host.Controller;
        host.Step();
        var probe = controller.player!.GameObject.AddComponent<StuckProbe>();
        for (int frame = 0; frame < 3600 && controller.gameState != GameState.Over; frame++)
        {
            controller.player.Invulnerability.unrivalledTime = 1;
            host.Step();
        }
        return probe.longestRun;
    }

    [Theory]
    [InlineData(5)]
    [InlineData(8)]
    public void Held_still_on_a_shipped_level_the_hero_never_stays_outside_the_terrain_or_in_an_obstacle(int level) =>
        Assert.InRange(LongestStuckRun(level), 0, 2);

    /// <summary>Counts consecutive physics steps with the body's centre outside the terrain or its body well inside an obstacle.</summary>
    private sealed class StuckProbe : Behaviour
    {
        // Grazing contact is not being stuck.
        public const float TOLERANCE = 0.05f;

        public int run, longestRun;
        private bool outside;

        protected override void FixedUpdate()
        {
            Vector2 at = Transform.Position2D;
            outside = false;
            Events.PilotEvents.CheckOut.Invoke(at, o => outside = o);
            bool stuck = outside
                || Physics2D.OverlapCircleAll(at, PlayTemplates.HERO_BODY_RADIUS - TOLERANCE, new Collider2D[1], WallQuery.ObstacleMask) > 0;
            run = stuck ? run + 1 : 0;
            longestRun = Math.Max(longestRun, run);
        }
    }
}
