/*
 * Checks the Physics2D raycast and overlap queries against a scene small enough to work out by
 * hand. The constructor places a monster and a wall along +x for each test, and some tests add a
 * sensor, a second monster or an edge chain. The queries run without a physics step in between, so
 * they must see colliders as soon as these are created. Expected distances follow from the monster
 * spanning x 2.5 to 3.5 and the wall spanning x 4.5 to 5.5 and y −2 to 2.
 */
using System.Numerics;
using Whirlblade.Engine.Physics;
using Whirlblade.Engine.Testing;
using static Whirlblade.Engine.Tests.Physics.PhysicsScene;

namespace Whirlblade.Engine.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the runtime exists when the scene is
    /// built there.
    /// </summary>
    private readonly TestHost host = new();

    public QueryTests()
    {
        // Along +x from the origin: a monster (circle r 0.5 at x = 3) in front of a wall (face at x = 4.5).
        Wall("wall", new Vector2(5f, 0f), new Vector2(1f, 4f));
        var monster = Body("monster", new Vector2(3f, 0f));
        monster.Layer = LayerMask.NameToLayer("Monster");
        Circle(monster, 0.5f);
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(new[] { "Wall" }, 0f, "wall", 4.5f)]
    [InlineData(new[] { "Wall", "Monster" }, 0f, "monster", 2.5f)]
    [InlineData(new[] { "Hero" }, 0f, null, 0f)]
    [InlineData(new[] { "Wall" }, 3f, "wall", 1.5f)]       // starts inside the monster, which the mask ignores
    [InlineData(new[] { "Wall" }, 5f, "wall", 0f)]         // starts inside the wall: hit at the origin
    [InlineData(new[] { "Monster" }, 2.9f, "monster", 0f)]
    public void Raycast_hits_the_nearest_collider_of_the_mask(string[] layers, float originX, string? expected, float distance)
    {
        // The direction has length 2 on purpose: distances must still come out in world units, 4.5
        // to the wall and not 2.25.
        var hit = Physics2D.Raycast(new Vector2(originX, 0f), new Vector2(2f, 0f), 10f, LayerMask.GetMask(layers));

        Assert.Equal(expected is not null, (bool)hit);
        // A miss has no collider to inspect.
        if (expected is null) return;
        Assert.Equal(expected, hit.Collider!.Name);
        Assert.Equal(distance, hit.Distance, 4);
        // Fraction is the share of the 10 unit maximum, so a hit at 4.5 gives 0.45.
        Assert.Equal(distance / 10f, hit.Fraction, 4);
        Assert.Equal(new Vector2(originX + distance, 0f), hit.Point, new Vector2Comparer(1e-4f));
        // The normal faces back along the ray, also when the ray starts inside the collider and
        // the distance is 0.
        Assert.Equal(new Vector2(-1f, 0f), hit.Normal, new Vector2Comparer(1e-4f));
    }

    [Fact]
    public void Raycast_stops_at_its_distance()
    {
        // The wall face is at 4.5, between the two lengths tried. The mask leaves out the monster,
        // which would otherwise be hit at 2.5.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 4f, LayerMask.GetMask("Wall")));
        Assert.True(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 4.6f, LayerMask.GetMask("Wall")));
    }

    [Fact]
    public void Raycast_sees_triggers_unless_switched_off()
    {
        var sensor = new GameObject("sensor");
        sensor.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        // Its near side is at x = 0.75, ahead of the monster, so it is the first hit while
        // triggers count.
        Circle(sensor, 0.25f, trigger: true);

        Assert.Equal("sensor", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).Collider!.Name);
        Physics2D.QueriesHitTriggers = false;
        Assert.Equal("monster", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).Collider!.Name);
    }

    [Fact]
    public void RaycastAll_fills_the_callers_buffer_nearest_first()
    {
        var hits = new RaycastHit2D[4];
        // Starts at the monster's centre, which gives distance 0, then meets the wall face at 4.5
        // − 3 = 1.5.
        var n = Physics2D.RaycastAll(new Vector2(3f, 0f), Vector2.UnitX, hits, 10f);

        Assert.Equal(2, n);
        Assert.Equal(("monster", 0f), (hits[0].Collider!.Name, hits[0].Distance));
        Assert.Equal("wall", hits[1].Collider!.Name);
        Assert.Equal(1.5f, hits[1].Distance, 4);

        // With one slot the nearest hit must be the one kept, not whichever collider was found
        // first.
        var one = new RaycastHit2D[1];
        Assert.Equal(1, Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, one, 10f));
        Assert.Equal("monster", one[0].Collider!.Name);
    }

    [Theory]
    [InlineData("Monster", new[] { "monster" })]
    [InlineData("Wall", new[] { "wall" })]
    [InlineData("Hero", new string[0])]
    public void OverlapCircleAll_reports_what_the_circle_touches_on_the_mask(string layer, string[] expected)
    {
        // Its centre is 2.3 above the query's, more than the summed radii 1.2 + 0.5 = 1.7, so it
        // must not be reported.
        var far = Body("far monster", new Vector2(3.5f, 2.3f));
        far.Layer = LayerMask.NameToLayer("Monster");
        Circle(far, 0.5f);
        // Radius 1.2 at x = 3.5: reaches the monster (gap 0) and the wall face (1 away), not the far monster (gap 0.1).
        var buffer = new Collider2D[8];
        var n = Physics2D.OverlapCircleAll(new Vector2(3.5f, 0f), 1.2f, buffer, LayerMask.GetMask(layer));
        // Starts with a null entry to show that the list overload clears old contents; if it
        // stayed, reading its Name below would throw.
        var list = new List<Collider2D> { null! };
        Physics2D.OverlapCircleAll(new Vector2(3.5f, 0f), 1.2f, list, LayerMask.GetMask(layer));

        Assert.Equal(expected, buffer.Take(n).Select(c => c.Name));
        Assert.Equal(expected, list.Select(c => c.Name));
    }

    [Fact]
    public void OverlapCircleAll_stops_when_the_buffer_is_full_and_misses_nothing_else()
    {
        var one = new Collider2D[1];
        // The circle touches both monster and wall, so the count returned is what was written, not
        // what was found.
        Assert.Equal(1, Physics2D.OverlapCircleAll(new Vector2(3.5f, 0f), 1.2f, one));
        Assert.Equal(0, Physics2D.OverlapCircleAll(new Vector2(-5f, 0f), 1f, one));
    }

    // Each pair has the shapes' boxes overlapping: first just clear of the shape, then just on it.
    [Theory]
    [InlineData(3.6f, 0.6f, 0.3f, 0)]   // the monster's circle (0.85 from its centre)
    [InlineData(3.6f, 0.6f, 0.4f, 1)]
    [InlineData(4.2f, 2.3f, 0.4f, 0)]   // the wall box's corner (0.42 away)
    [InlineData(4.2f, 2.3f, 0.5f, 1)]
    [InlineData(0.3f, 0.3f, 0.25f, 0)]  // a chain of edges (0.3 away)
    [InlineData(0.3f, 0.3f, 0.35f, 1)]
    public void OverlapCircleAll_tells_near_from_touching_without_allocating(float x, float y, float radius, int touching)
    {
        var edge = new GameObject("edge") { Layer = LayerMask.NameToLayer("Wall") };
        // The short last segment widens the chain's bounding box to x = 0.5, so the point (0.3,
        // 0.3) lies inside the box yet 0.3 from the nearest edge.
        edge.AddComponent<EdgeCollider2D>().Points = [new Vector2(0f, -3f), new Vector2(0f, 3f), new Vector2(0.5f, 3f)];
        var buffer = new Collider2D[8];
        var at = new Vector2(x, y);
        // This call also serves as warm-up, so one-time allocations fall before the measurement.
        Assert.Equal(touching, Physics2D.OverlapCircleAll(at, radius, buffer));

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) Physics2D.OverlapCircleAll(at, radius, buffer);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void OverlapPoint_finds_the_collider_under_a_point()
    {
        // The wall's top is at y = 2, so 1.9 is inside and 2.1 is outside.
        Assert.Equal("wall", Physics2D.OverlapPoint(new Vector2(5.2f, 1.9f))!.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(5.2f, 2.1f)));
        // The monster covers this point, but the mask admits only the wall's layer.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3f, 0f), LayerMask.GetMask("Wall")));
    }
}
