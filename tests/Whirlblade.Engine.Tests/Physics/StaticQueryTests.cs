using System.Numerics;
using Whirlblade.Engine.Physics;
using Whirlblade.Engine.Testing;
using static Whirlblade.Engine.Tests.Physics.PhysicsScene;

namespace Whirlblade.Engine.Tests.Physics;

/// <summary>
/// Queries on layers that only colliders without a rigidbody use search those colliders apart from the
/// moving bodies; whatever happens to the walls, or to who else is on their layer, the answers must
/// stay those of the whole world.
/// </summary>
public sealed class StaticQueryTests : IDisposable
{
    private static readonly int WallMask = LayerMask.GetMask("Wall");
    private readonly TestHost host = new();
    private readonly GameObject wall;
    private readonly GameObject mover;

    public StaticQueryTests()
    {
        // A wall face at x = 4.5 on the ray's path, a crowd of moving monsters in front of it.
        wall = Wall("wall", new Vector2(5f, 0f), new Vector2(1f, 4f));
        for (var i = 0; i < 20; i++)
        {
            var monster = Body($"monster{i}", new Vector2(1f + i * 0.15f, (i % 5 - 2) * 0.6f), RigidbodyType2D.Dynamic);
            monster.Layer = LayerMask.NameToLayer("Monster");
            Circle(monster, 0.2f);
        }
        mover = Body("mover", new Vector2(2f, 3f));
        mover.Layer = LayerMask.NameToLayer("Monster");
        Circle(mover, 0.5f);
        host.StepFixed(1);
    }

    public void Dispose() => host.Dispose();

    public enum Change { None, WallMoved, WallResized, WallDisabled, WallEnabledAgain, WallGivenABodyAndMoved, MoverJoinsTheLayer, MoverLeavesTheLayerAgain }

    [Fact]
    public void A_body_put_on_the_wall_layer_is_found_before_the_next_step()
    {
        mover.Transform.Position = new Vector3(2f, 0f, 0f);
        host.StepFixed(1);
        mover.Layer = LayerMask.NameToLayer("Wall");

        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10f, WallMask);
        Assert.Equal("mover", hit.Collider?.Name);
        Assert.Equal("mover", Physics2D.OverlapPoint(new Vector2(2f, 0f), WallMask)?.Name);
    }

    [Theory]
    [InlineData(Change.None, 0f, "wall", 4.5f)]
    [InlineData(Change.WallMoved, 0f, null, 0f)]
    [InlineData(Change.WallMoved, 6f, "wall", 6.5f)]   // where its old box never was
    [InlineData(Change.WallResized, 0f, "wall", 3.5f)]
    [InlineData(Change.WallDisabled, 0f, null, 0f)]
    [InlineData(Change.WallEnabledAgain, 0f, "wall", 4.5f)]
    [InlineData(Change.WallGivenABodyAndMoved, 6f, "wall", 6.5f)]
    [InlineData(Change.MoverJoinsTheLayer, 0f, "mover", 1.5f)]
    [InlineData(Change.MoverLeavesTheLayerAgain, 0f, "wall", 4.5f)]
    public void Wall_queries_see_the_walls_as_they_are_now(Change change, float y, string? expected, float distance)
    {
        Apply(change);
        host.StepFixed(1);

        var hit = Physics2D.Raycast(new Vector2(0f, y), Vector2.UnitX, 10f, WallMask);
        Assert.Equal(expected, hit.Collider?.Name);
        if (expected is null) return;
        Assert.Equal(distance, hit.Distance, 4);

        // The box and point queries agree with the ray about where the face is.
        Assert.Equal(expected, Physics2D.OverlapPoint(new Vector2(distance + 0.1f, y), WallMask)?.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(distance - 0.1f, y), WallMask));
        var touching = new List<Collider2D>();
        Physics2D.OverlapCircleAll(new Vector2(distance - 0.3f, y), 0.35f, touching, WallMask);
        Assert.Equal([expected], touching.ConvertAll(c => c.Name));
    }

    [Fact]
    public void A_scrolling_wall_is_found_where_it_is_at_every_step()
    {
        // A tenth of a unit a step in both axes (a level's scroll is a quarter of that): the wall runs
        // far past any slack its box in the index was given.
        for (var step = 1; step <= 60; step++)
        {
            var at = new Vector2(5f - step * 0.1f, step * 0.1f);
            wall.Transform.Position = new Vector3(at, 0f);
            host.StepFixed(1);
            var hit = Physics2D.Raycast(new Vector2(-3f, at.Y), Vector2.UnitX, 20f, WallMask);
            Assert.Equal("wall", hit.Collider?.Name);
            Assert.Equal(at.X - 0.5f + 3f, hit.Distance, 3);
            Assert.Null(Physics2D.Raycast(new Vector2(-3f, at.Y + 2.01f), Vector2.UnitX, 20f, WallMask).Collider);
            Assert.Equal("wall", Physics2D.OverlapPoint(at + new Vector2(-0.45f, 1.95f), WallMask)?.Name);
            Assert.Null(Physics2D.OverlapPoint(at + new Vector2(-0.55f, 0f), WallMask));
        }
        // Turning where it stands, a quarter turn in 18 steps: its long side swings out of its old box.
        var centre = wall.Transform.Position2D;
        for (var step = 1; step <= 18; step++)
        {
            wall.Transform.Rotation = step * 5f;
            host.StepFixed(1);
            var tip = centre + 1.9f * new Vector2(-MathF.Sin(step * 5f * MathF.PI / 180f), MathF.Cos(step * 5f * MathF.PI / 180f));
            Assert.Equal("wall", Physics2D.OverlapPoint(tip, WallMask)?.Name);
        }
        Assert.Equal("wall", Physics2D.OverlapPoint(centre + new Vector2(-1.9f, 0f), WallMask)?.Name);
        Assert.Null(Physics2D.OverlapPoint(centre + new Vector2(0f, 1.9f), WallMask));
    }

    /// <summary>
    /// Walls met at the very same distance (a ray along the seam of two stacked boxes) give the one made
    /// first, and a ray through both lists them in that order, whichever tree is searched.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Walls_met_at_the_same_distance_come_in_the_order_they_were_made(bool throughTheWholeWorld)
    {
        // Unit boxes stacked upwards from y = 10, box k over y = 10 + k .. 11 + k, made out of order.
        int[] made = [3, 0, 5, 1, 4, 2];
        foreach (var k in made) Wall("box" + k, new Vector2(-5.5f, 10.5f + k), Vector2.One);
        var mask = throughTheWholeWorld ? WallMask | LayerMask.GetMask("Monster") : WallMask;
        host.StepFixed(1);

        var hits = new RaycastHit2D[8];
        for (var seam = 1; seam < made.Length; seam++)
        {
            var first = Array.IndexOf(made, seam - 1) < Array.IndexOf(made, seam) ? seam - 1 : seam;
            var second = first == seam ? seam - 1 : seam;
            var from = new Vector2(-9f, 10f + seam);
            var hit = Physics2D.Raycast(from, Vector2.UnitX, 20f, mask);
            Assert.Equal("box" + first, hit.Collider?.Name);
            Assert.Equal(3f, hit.Distance, 4);
            var n = Physics2D.RaycastAll(from, Vector2.UnitX, hits, 20f, mask);
            Assert.Equal(["box" + first, "box" + second], hits.Take(n).Select(h => h.Collider!.Name));
        }
    }

    private void Apply(Change change)
    {
        switch (change)
        {
            case Change.WallMoved:
                wall.Transform.Position = new Vector3(7f, 6f, 0f);
                break;
            case Change.WallResized:
                wall.GetComponent<BoxCollider2D>()!.Size = new Vector2(3f, 4f);
                break;
            case Change.WallDisabled:
                wall.GetComponent<BoxCollider2D>()!.Enabled = false;
                break;
            case Change.WallEnabledAgain:
                wall.GetComponent<BoxCollider2D>()!.Enabled = false;
                host.StepFixed(1);
                wall.GetComponent<BoxCollider2D>()!.Enabled = true;
                break;
            case Change.WallGivenABodyAndMoved:
                wall.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
                host.StepFixed(1);
                wall.Transform.Position = new Vector3(7f, 6f, 0f);
                break;
            case Change.MoverJoinsTheLayer:
                mover.Layer = LayerMask.NameToLayer("Wall");
                mover.Transform.Position = new Vector3(2f, 0f, 0f);
                break;
            case Change.MoverLeavesTheLayerAgain:
                mover.Layer = LayerMask.NameToLayer("Wall");
                mover.Transform.Position = new Vector3(2f, 0f, 0f);
                host.StepFixed(1);
                mover.Layer = LayerMask.NameToLayer("Monster");
                break;
        }
    }
}
