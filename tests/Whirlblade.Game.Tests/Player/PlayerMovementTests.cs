/*
 * Drives the hero's drag steering through a real host, with pointer input, a camera and box
 * colliders. Hero builds the scene and attaches a Driver, which calls Movement in every physics
 * step; Drag then plays a finger gesture converted by Screen from world units to pixels. The tests
 * read the hero's position afterwards, to show that it follows the finger's displacement, stops
 * before obstacles and carries on after a stop. The hero has to exist before the finger goes down,
 * because steering works from the press point.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Physics;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Testing;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Player;

public class PlayerMovementTests
{
    /// <summary>Calls the steering step in every physics step, as the hero does.</summary>
    private sealed class Driver : Behaviour
    {
        public PlayerMovement? movement;
        /// <summary>
        /// Counts physics steps, so that a test can wait for one instead of assuming that every
        /// host step contains one.
        /// </summary>
        public int steps;

        protected override void FixedUpdate()
        {
            movement!.Movement();
            steps++;
        }
    }

    /// <summary>
    /// Builds the camera before the hero and steps the host once before returning, so the gesture
    /// starts on a scene that is already running. Steering is switched on by hand through
    /// myIsCanMovement.
    /// </summary>
    private static PlayerMovement Hero(GameTestHost host, Vector2 at)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.AddComponent<ResizeCamera>();
        var hero = new GameObject("PlayerItem");
        hero.Transform.Position = new Vector3(at, 0);
        var movement = hero.AddComponent<PlayerMovement>();
        movement.myIsCanMovement = true;
        hero.AddComponent<Driver>().movement = movement;
        host.Step();
        return movement;
    }

    /// <summary>
    /// Uses the kind as both tag and layer name, and turns the two corners into a centre and a
    /// size: corners (-3, 1) and (3, 2) give centre (0, 1.5) and size (6, 1).
    /// </summary>
    private static void Box(string kind, Vector2 min, Vector2 max)
    {
        var o = new GameObject(kind) { Tag = kind, Layer = LayerMask.NameToLayer(kind) };
        o.Transform.Position = new Vector3((min + max) / 2, 0);
        o.AddComponent<BoxCollider2D>().Size = max - min;
    }

    /// <summary>Screen pixels of a world point on the 1080 × 1920 test screen (100 px per unit, y down).</summary>
    private static Vector2 Screen(Vector2 world) => new(540 + world.X * 100, 960 - world.Y * 100);

    /// <summary>Presses at a finger point, drags by a world offset in small steps and holds.</summary>
    private static void Drag(GameTestHost host, Vector2 finger, Vector2 by, int frames = 20)
    {
        host.Pointer.Press(Screen(finger));
        // Holding still for three steps lets the press register at its own point before the finger
        // moves; the three steps at the end let the last position take effect.
        host.Step(3);
        for (int i = 1; i <= frames; i++)
        {
            host.Pointer.MoveTo(Screen(finger + by * (i / (float)frames)));
            host.Step();
        }
        host.Step(3);
    }

    [Fact]
    public void The_hero_keeps_its_offset_from_the_finger()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        var hero = Hero(host, new Vector2(0, -3));

        // The finger starts well away from the hero, and only its displacement counts: (0, -3) +
        // (1.5, 2) = (1.5, -1).
        Drag(host, new Vector2(2, -6), new Vector2(1.5f, 2));

        Assert.Equal(1.5f, hero.Transform.Position.X, 3);
        Assert.Equal(-1f, hero.Transform.Position.Y, 3);
    }

    [Theory]
    [InlineData("Wall")]
    [InlineData("Obstacle")]
    public void A_short_move_towards_a_wall_close_ahead_is_refused(string kind)
    {
        using var host = GameTestHost.Create().WithServices().Build();
        var hero = Hero(host, Vector2.Zero);
        Box(kind, new Vector2(-3, 0.4f), new Vector2(3, 1.4f));

        // The move of 0.2 would end short of the wall at 0.4, yet it is refused, because the probe
        // looks further ahead than the move. A single frame delivers it as one piece.
        Drag(host, new Vector2(0, -4), new Vector2(0, 0.2f), frames: 1);

        Assert.Equal(Vector2.Zero, hero.Transform.Position2D);
    }

    [Fact]
    public void A_move_that_would_graze_a_post_with_one_side_of_the_body_is_refused()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        var hero = Hero(host, Vector2.Zero);
        // The post stands right of the centre line: only the right side ray (x + 0.4) meets it.
        Box("Obstacle", new Vector2(0.25f, 2), new Vector2(0.6f, 2.5f));

        Drag(host, new Vector2(0, -4), new Vector2(0, 4));

        Assert.Equal(0, hero.Transform.Position.X, 4);
        // The drag asks for y = 4 in steps of 0.2, so the hero first advances freely and then
        // stops below the post's lower edge at y = 2, without sliding sideways.
        Assert.InRange(hero.Transform.Position.Y, 1f, 2f);
    }

    [Fact]
    public void A_refused_move_re_anchors_so_the_drag_goes_on_from_where_the_hero_stopped()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        var hero = Hero(host, Vector2.Zero);
        Box("Wall", new Vector2(-3, 1), new Vector2(3, 2));

        // Asks for y = 3 with a wall starting at y = 1, which leaves the finger 3 units up at (0,
        // -1) and the hero held below the wall.
        Drag(host, new Vector2(0, -4), new Vector2(0, 3));
        float stoppedAt = hero.Transform.Position.Y;
        for (int i = 1; i <= 10; i++)
        {
            // The finger now goes only sideways, from x = 0 to 2. Had the old anchor been kept,
            // the target would still be y = 3 behind the wall and the sideways move would be
            // refused as well.
            host.Pointer.MoveTo(Screen(new Vector2(0.2f * i, -1)));
            host.Step();
        }
        host.Step(3);

        Assert.InRange(stoppedAt, 0f, 0.6f);
        Assert.Equal(2f, hero.Transform.Position.X, 3);
        Assert.Equal(stoppedAt, hero.Transform.Position.Y, 3);
    }

    /// <summary>
    /// Steps the host until the driver's counter changes, since a frame may pass without a physics
    /// step. It does not return if the driver has stopped being updated.
    /// </summary>
    private static void StepUntilPhysicsStepped(GameTestHost host, Driver driver)
    {
        int before = driver.steps;
        while (driver.steps == before) host.Step();
    }

    [Fact]
    public void The_drag_of_the_first_physics_step_after_the_finger_went_down_is_not_lost()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        var hero = Hero(host, new Vector2(0, -3));
        var driver = hero.GetComponent<Driver>()!;

        host.Pointer.Press(Screen(new Vector2(1, -6)));
        // Exactly one physics step sees the finger down before it moves. That step must already
        // set the anchor, or the displacement of (0.5, 1) that follows would be swallowed.
        StepUntilPhysicsStepped(host, driver);
        host.Pointer.MoveTo(Screen(new Vector2(1.5f, -5)));
        StepUntilPhysicsStepped(host, driver);

        Assert.Equal(0.5f, hero.Transform.Position.X, 3);
        Assert.Equal(-2f, hero.Transform.Position.Y, 3);
    }
}
