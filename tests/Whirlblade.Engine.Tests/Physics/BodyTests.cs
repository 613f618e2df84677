/*
 * Checks how rigidbodies and colliders move, collide and stay in step with their transforms. Each
 * test builds a small scene with the PhysicsScene helpers, runs a counted number of 0.02 s fixed
 * steps through StepFixed, then compares positions, velocities or bounds with values worked out by
 * hand. The host supplies the runtime that the scene objects live in, so it has to exist before
 * they are built.
 */
using System.Numerics;
using Whirlblade.Engine.Physics;
using Whirlblade.Engine.Testing;
using static Whirlblade.Engine.Tests.Physics.PhysicsScene;

namespace Whirlblade.Engine.Tests.Physics;

public sealed class BodyTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each starts with its own host
    /// and an empty scene.
    /// </summary>
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0f, 0f)]   // stops against the wall
    [InlineData(1f, -5f)]  // bounces straight back
    public void A_dynamic_body_is_stopped_or_bounced_by_a_static_wall(float bounciness, float expectedVelocityX)
    {
        var wall = Wall("wall", new Vector2(3f, 0f), new Vector2(1f, 4f)); // face at x = 2.5
        wall.GetComponent<BoxCollider2D>()!.Bounciness = bounciness;
        var ball = Body("ball", Vector2.Zero, RigidbodyType2D.Dynamic);
        // Both colliders get the same bounciness, so the expected result does not depend on how
        // two different values would be combined.
        Circle(ball, 0.5f).Bounciness = bounciness;
        var rb = ball.GetComponent<Rigidbody2D>()!;
        rb.AngularDamping = 0f;
        rb.Velocity = new Vector2(5f, 0f);

        // The ball's centre touches at x = 2, which is the face at 2.5 less the radius 0.5. At 5
        // units/s that takes 0.4 s, leaving 0.1 s to rest or to travel about 0.5 back.
        host.StepFixed(25); // 0.5 s: reaches the wall at 0.4 s

        Assert.Equal(expectedVelocityX, rb.Velocity.X, 1);
        Assert.Equal(0f, rb.Velocity.Y, 3);
        Assert.True(ball.Transform.Position.X < 2.01f, $"ball at {ball.Transform.Position.X} went into the wall");
        if (bounciness == 0f) Assert.Equal(2f, ball.Transform.Position.X, 1);
        else Assert.True(ball.Transform.Position.X < 1.9f);
        Assert.Equal(0f, ball.Transform.Position.Y, 3);
    }

    [Fact]
    public void Gravity_scale_is_zero_by_default_and_scales_world_gravity()
    {
        var floating = Body("floating", Vector2.Zero, RigidbodyType2D.Dynamic);
        Circle(floating, 0.5f);
        var falling = Body("falling", new Vector2(5f, 0f), RigidbodyType2D.Dynamic);
        Circle(falling, 0.5f);
        // Only this body sets a scale; the floating one keeps the default and must stay at exactly
        // y = 0.
        falling.GetComponent<Rigidbody2D>()!.GravityScale = 2f;

        host.StepFixed(50); // 1 s

        Assert.Equal(0f, floating.Transform.Position.Y);
        // v = 2·9.81·t; semi-implicit Euler over 50 steps of 0.02 s falls 19.62·(1·1.02)/2.
        Assert.Equal(-2f * 9.81f, falling.GetComponent<Rigidbody2D>()!.Velocity.Y, 2);
        Assert.Equal(-9.81f * 1.02f, falling.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_transform_moved_by_code_teleports_a_dynamic_body_and_physics_writes_back_after()
    {
        var ball = Body("ball", Vector2.Zero, RigidbodyType2D.Dynamic);
        Circle(ball, 0.5f);
        var rb = ball.GetComponent<Rigidbody2D>()!;
        rb.Velocity = new Vector2(1f, 0f);
        host.StepFixed(1);
        // One step at 1 unit/s moves 1 × 0.02 = 0.02.
        Assert.Equal(0.02f, ball.Transform.Position.X, 5);

        ball.Transform.Position = new Vector3(10f, 3f, 0f);
        host.StepFixed(1);

        // The step starts from the assigned position and adds 0.02, so the teleport keeps the
        // velocity and is not overwritten by the body's old position.
        Assert.Equal(10.02f, ball.Transform.Position.X, 4);
        Assert.Equal(3f, ball.Transform.Position.Y, 5);
    }

    [Fact]
    public void A_kinematic_body_is_not_pushed_by_a_dynamic_one_and_pushes_it()
    {
        var pusher = Body("pusher", Vector2.Zero);
        Circle(pusher, 0.5f);
        // Moves 0.05 a step, so 20 steps bring the pusher to x = 1. The gap to the crate is 0.7 −
        // 0.5 = 0.2, closed after about four steps.
        pusher.AddComponent<StepMover>().PerStep = new Vector2(0.05f, 0f);
        var crate = Body("crate", new Vector2(1.2f, 0f), RigidbodyType2D.Dynamic);
        Box(crate, Vector2.One);

        host.StepFixed(20);

        Assert.Equal(1f, pusher.Transform.Position.X, 5);
        // The pusher's edge ends at 1.5 and the crate is half a unit to its centre, so the crate
        // should be near x = 2; 1.9 leaves room for slight overlap.
        Assert.True(crate.Transform.Position.X > 1.9f, $"crate at {crate.Transform.Position.X}");
    }

    [Fact]
    public void A_kinematic_body_moves_its_transform_by_its_velocity_and_by_MovePosition_at_the_step()
    {
        var drifter = Body("drifter", Vector2.Zero);
        var rb = drifter.GetComponent<Rigidbody2D>()!;
        rb.Velocity = new Vector2(1f, 0f);
        rb.AngularVelocity = 90f;

        // 50 steps make 1 s: 1 unit along x, and 90 degrees of turn because AngularVelocity is in
        // degrees per second.
        host.StepFixed(50);

        Assert.Equal(1f, drifter.Transform.Position.X, 4);
        Assert.Equal(90f, drifter.Transform.Rotation, 3);

        // Both velocities are cleared so that MovePosition alone accounts for the next move.
        rb.Velocity = Vector2.Zero;
        rb.AngularVelocity = 0f;
        rb.MovePosition(new Vector2(4f, 2f));
        Assert.Equal(1f, drifter.Transform.Position.X, 4); // not before the step
        host.StepFixed(1);
        Assert.Equal(new Vector2(4f, 2f), drifter.Transform.Position2D);
    }

    [Fact]
    public void Colliders_follow_the_lossy_scale_and_rebuild_when_it_changes()
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var child = new GameObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var circle = Circle(child, 0.5f);

        // Scale 2 puts the child's centre at x = 2 and makes the radius 1, giving x from 1 to 3.
        // No step has run yet, so the bounds are right before physics first steps.
        Assert.Equal(new Bounds2D(new Vector2(1f, -1f), new Vector2(3f, 1f)), circle.Bounds);
        Assert.True(circle.OverlapPoint(new Vector2(2.9f, 0f)));

        parent.Transform.LocalScale = new Vector3(3f, 1f, 1f); // radius follows the larger axis
        host.StepFixed(1);

        var b = circle.Bounds;
        // Scale (3, 1) gives radius 0.5 × 3 = 1.5 and centre x = 3, so the right edge is at 4.5.
        // The probes at 4.4 and 4.6 lie on either side of it.
        Assert.Equal(1.5f, b.Extents.X, 4);
        Assert.Equal(3f, b.Center.X, 4);
        Assert.False(circle.OverlapPoint(new Vector2(4.6f, 0f)));
        Assert.True(circle.OverlapPoint(new Vector2(4.4f, 0f)));
    }

    [Fact]
    public void A_rotated_mirrored_box_keeps_its_shape()
    {
        var go = new GameObject("box");
        go.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        go.Transform.LocalRotation = 90f;
        go.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var box = Box(go, new Vector2(4f, 1f));
        // The offset is what exposes the mirroring: without it the box is symmetric, and an
        // unmirrored offset would put the centre at (5, 1).
        box.Offset = new Vector2(1f, 0f);

        // Local +x is mirrored to −x, then turned 90°: the 4 × 1 box lies along −y, centred one unit below.
        var b = box.Bounds;
        Assert.Equal(new Vector2(5f, -1f), b.Center, new Vector2Comparer(1e-4f));
        Assert.Equal(new Vector2(1f, 4f), b.Size, new Vector2Comparer(1e-4f));
    }
}
