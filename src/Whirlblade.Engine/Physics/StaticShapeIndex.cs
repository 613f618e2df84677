using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Whirlblade.Engine.Physics;

/// <summary>
/// The shapes of colliders without a rigidbody (walls, obstacles, terrain) in a tree of their own, and
/// which layers have a collider on a rigidbody. A query whose layers hold only such static colliders
/// searches this tree instead of the world's, where a swarm's moving bodies crowd every probe. Both
/// trees hold the same fixtures of those layers, and the exact shape tests decide, so the answers match.
/// Its boxes are kept loose by <see cref="Slack"/>: walls that scroll with the level are put back in the
/// tree only every few dozen steps, not every few.
/// </summary>
internal sealed class StaticShapeIndex
{
    /// <summary>World units a shape may move before its proxy is put back in the tree.</summary>
    public const float Slack = 0.5f;

    private readonly DynamicTree<FixtureProxy> tree = new();
    private readonly int[] movingPerLayer = new int[32];
    private readonly BroadPhaseRayCastCallback rayCallback;
    private readonly BroadPhaseQueryCallback queryCallback;
    private int movingLayers;
    // Colliders on rigidbodies whose layer is outside 0..31: no mask can be told apart from them.
    private int movingElsewhere;
    private RayCastReportFixtureDelegate? rayReport;
    private QueryReportFixtureDelegate? queryReport;

    public StaticShapeIndex()
    {
        rayCallback = OnRay;
        queryCallback = OnQuery;
    }

    /// <summary>Whether every collider on these layers is in this index (none sits on a rigidbody).</summary>
    public bool Covers(int layerMask) => movingElsewhere == 0 && (layerMask & movingLayers) == 0;

    /// <summary>Takes in the collider's fixtures once they are built: indexed when static, counted per layer when on a rigidbody.</summary>
    public void Add(Collider2D c)
    {
        if (c.Fixtures.Count == 0) return;
        if (c.Body is not null)
        {
            c.CountedLayer = c.FixtureLayer;
            Count(c.CountedLayer, +1);
            return;
        }
        var ids = c.StaticProxies ??= new List<int>(1);
        for (var i = 0; i < c.Fixtures.Count; i++)
        {
            var fixture = c.Fixtures[i];
            for (var p = 0; p < fixture.ProxyCount; p++)
            {
                var box = Loose(BoxOf(fixture, fixture.Proxies[p].ChildIndex));
                var id = tree.AddProxy(ref box);
                tree.SetUserData(id, fixture.Proxies[p]);
                ids.Add(id);
            }
        }
    }

    /// <summary>Lets go of the collider's fixtures before they are destroyed.</summary>
    public void Remove(Collider2D c)
    {
        if (c.CountedLayer >= 0)
        {
            Count(c.CountedLayer, -1);
            c.CountedLayer = -1;
        }
        if (c.StaticProxies is not { Count: > 0 } ids) return;
        for (var i = 0; i < ids.Count; i++) tree.RemoveProxy(ids[i]);
        ids.Clear();
    }

    /// <summary>The collider's fixtures were given another layer.</summary>
    public void LayerChanged(Collider2D c)
    {
        if (c.CountedLayer < 0) return;
        Count(c.CountedLayer, -1);
        c.CountedLayer = c.FixtureLayer;
        Count(c.CountedLayer, +1);
    }

    /// <summary>The collider's own static body moved: its proxies follow Aether's.</summary>
    public void Moved(Collider2D c)
    {
        if (c.StaticProxies is not { Count: > 0 } ids) return;
        var n = 0;
        for (var i = 0; i < c.Fixtures.Count; i++)
        {
            var fixture = c.Fixtures[i];
            for (var p = 0; p < fixture.ProxyCount && n < ids.Count; p++, n++)
            {
                var box = BoxOf(fixture, fixture.Proxies[p].ChildIndex);
                tree.GetFatAABB(ids[n], out var held);
                if (held.Contains(ref box)) continue;
                box = Loose(box);
                tree.MoveProxy(ids[n], ref box, AVector2.Zero);
            }
        }
    }

    /// <summary>Aether's world ray cast, over this tree only.</summary>
    public void RayCast(RayCastReportFixtureDelegate report, AVector2 point1, AVector2 point2)
    {
        var input = new RayCastInput { MaxFraction = 1f, Point1 = point1, Point2 = point2 };
        rayReport = report;
        tree.RayCast(rayCallback, ref input);
        rayReport = null;
    }

    /// <summary>Aether's world box query, over this tree only.</summary>
    public void QueryAABB(QueryReportFixtureDelegate report, ref AABB box)
    {
        queryReport = report;
        tree.Query(queryCallback, ref box);
        queryReport = null;
    }

    // From the shape and the body's pose: Aether keeps the boxes of a fixture's proxies in its broad
    // phase, the copies on the fixture stay as they were made.
    private static AABB BoxOf(Fixture fixture, int child)
    {
        fixture.Body.GetTransform(out var xf);
        fixture.Shape.ComputeAABB(out var box, ref xf, child);
        return box;
    }

    private static AABB Loose(AABB box) =>
        new(new AVector2(box.LowerBound.X - Slack, box.LowerBound.Y - Slack), new AVector2(box.UpperBound.X + Slack, box.UpperBound.Y + Slack));

    private float OnRay(ref RayCastInput input, int proxyId)
    {
        var proxy = tree.GetUserData(proxyId);
        var fixture = proxy.Fixture;
        if (!fixture.RayCast(out var output, ref input, proxy.ChildIndex)) return input.MaxFraction;
        var fraction = output.Fraction;
        var point = (1f - fraction) * input.Point1 + fraction * input.Point2;
        return rayReport!(fixture, point, output.Normal, fraction);
    }

    private bool OnQuery(int proxyId) => queryReport!(tree.GetUserData(proxyId).Fixture);

    private void Count(int layer, int delta)
    {
        if ((uint)layer >= 32u)
        {
            movingElsewhere += delta;
            return;
        }
        movingPerLayer[layer] += delta;
        if (movingPerLayer[layer] > 0) movingLayers |= 1 << layer;
        else movingLayers &= ~(1 << layer);
    }
}
