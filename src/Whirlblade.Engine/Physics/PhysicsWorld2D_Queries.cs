using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Whirlblade.Engine.Physics;

public sealed partial class PhysicsWorld2D
{
    /// <summary>An endless ray is cut here (world units); levels are far shorter.</summary>
    public const float MaxRayDistance = 10_000f;

    // Half-size of the box searched for shapes containing a point.
    private const float PointQueryHalfSize = 1e-4f;

    // Query state lives in fields and the callbacks are made once, so a query allocates nothing.
    private readonly RayCastReportFixtureDelegate rayCallback;
    private readonly RayCastReportFixtureDelegate rayAllCallback;
    private readonly QueryReportFixtureDelegate pointCallback;
    private readonly QueryReportFixtureDelegate circleCallback;
    private readonly CircleShape queryCircle = new(1f, 0f);
    private readonly EdgeShape queryEdge = new(AVector2.Zero, new AVector2(1f, 0f));
    private int queryMask;
    private float queryLength;
    private AVector2 queryPoint;
    private Collider2D? rayCollider;
    private Vector2 rayPoint;
    private Vector2 rayNormal;
    private float rayFraction;
    private Collider2D? pointFound;
    private RaycastHit2D[]? hitBuffer;
    private Collider2D[]? colliderBuffer;
    private List<Collider2D>? colliderList;
    private int found;

    /// <summary>
    /// The nearest collider on the ray within <paramref name="distance"/> whose layer is in the mask. A ray
    /// that starts inside a collider hits it at the origin (distance 0, normal against the ray).
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = Physics2D.DefaultRaycastLayers)
    {
        ApplyPending();
        if (!TryRay(direction, ref distance, out var dir)) return default;
        var inside = FirstContaining(origin, layerMask);
        if (inside is not null) return new RaycastHit2D(inside, origin, -dir, 0f, 0f);

        queryMask = layerMask;
        rayCollider = null;
        CastRay(rayCallback, AetherConvert.ToAether(origin), AetherConvert.ToAether(origin + dir * distance));
        var hit = rayCollider is null ? default : new RaycastHit2D(rayCollider, rayPoint, rayNormal, rayFraction * distance, rayFraction);
        rayCollider = null;
        return hit;
    }

    /// <summary>
    /// Every collider on the ray, nearest first, into <paramref name="results"/>; returns how many. When the
    /// buffer is too small the nearest ones are kept. Colliders containing the origin come first (distance 0).
    /// </summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity,
        int layerMask = Physics2D.DefaultRaycastLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        ApplyPending();
        if (results.Length == 0 || !TryRay(direction, ref distance, out var dir)) return 0;

        hitBuffer = results;
        found = 0;
        queryMask = layerMask;
        queryLength = distance;
        // Inside-origin hits first: they sort before everything at distance 0.
        queryPoint = AetherConvert.ToAether(origin);
        rayNormal = -dir;
        var box = PointBox(queryPoint);
        QueryBox(pointCallback, ref box);
        CastRay(rayAllCallback, queryPoint, AetherConvert.ToAether(origin + dir * distance));
        hitBuffer = null;
        return found;
    }

    /// <summary>Colliders overlapping the circle, into <paramref name="results"/>; returns how many.</summary>
    public int OverlapCircleAll(Vector2 center, float radius, Collider2D[] results, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        colliderBuffer = results;
        var n = QueryCircle(center, radius, layerMask);
        colliderBuffer = null;
        return n;
    }

    /// <summary>Colliders overlapping the circle; the list is cleared first. Returns how many.</summary>
    public int OverlapCircleAll(Vector2 center, float radius, List<Collider2D> results, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        colliderList = results;
        var n = QueryCircle(center, radius, layerMask);
        colliderList = null;
        return n;
    }

    /// <summary>A collider containing the point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        ApplyPending();
        return FirstContaining(point, layerMask);
    }

    // Layers that only static colliders use are searched in their own tree (queryMask is set first).
    private void CastRay(RayCastReportFixtureDelegate report, AVector2 from, AVector2 to)
    {
        if (StaticTreeCovers()) staticShapes.RayCast(report, from, to);
        else world.RayCast(report, from, to);
    }

    private void QueryBox(QueryReportFixtureDelegate report, ref AABB box)
    {
        if (StaticTreeCovers()) staticShapes.QueryAABB(report, ref box);
        else world.QueryAABB(report, ref box);
    }

    private bool StaticTreeCovers() => syncedLayerVersion == runtime.LayerVersion && staticShapes.Covers(queryMask);

    private static bool TryRay(Vector2 direction, ref float distance, out Vector2 dir)
    {
        var length = direction.Length();
        dir = length > 1e-12f ? direction / length : Vector2.Zero;
        if (float.IsNaN(distance) || distance > MaxRayDistance) distance = MaxRayDistance;
        return length > 1e-12f && distance > 0f;
    }

    private bool Passes(Collider2D c) =>
        LayerMask.Contains(queryMask, c.GameObject.Layer) && (QueriesHitTriggers || !c.IsTrigger);

    private Collider2D? FirstContaining(Vector2 point, int layerMask)
    {
        queryMask = layerMask;
        queryPoint = AetherConvert.ToAether(point);
        pointFound = null;
        var box = PointBox(queryPoint);
        QueryBox(pointCallback, ref box);
        var result = pointFound;
        pointFound = null;
        return result;
    }

    private static AABB PointBox(AVector2 p) =>
        new(new AVector2(p.X - PointQueryHalfSize, p.Y - PointQueryHalfSize), new AVector2(p.X + PointQueryHalfSize, p.Y + PointQueryHalfSize));

    // Serves both the single point test (keeps the lowest id, so the answer does not hang on tree
    // order) and RaycastAll's inside-origin hits.
    private bool OnPointQuery(Fixture fixture)
    {
        var c = (Collider2D)fixture.Tag;
        if (!Passes(c) || !fixture.TestPoint(ref queryPoint)) return true;
        if (hitBuffer is not null)
        {
            InsertHit(c, AetherConvert.ToNumerics(queryPoint), rayNormal, 0f);
            return true;
        }
        if (pointFound is null || c.Id < pointFound.Id) pointFound = c;
        return true;
    }

    private float OnRayHit(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        var c = (Collider2D)fixture.Tag;
        if (!Passes(c)) return -1f;
        var p = AetherConvert.ToNumerics(point);
        var n = AetherConvert.ToNumerics(normal);
        // The search is cut at the nearest hit so far: a later one is nearer or as near.
        if (rayCollider is not null && fraction == rayFraction && !BreaksTie(c, p, n, rayCollider, rayPoint, rayNormal)) return fraction;
        rayCollider = c;
        rayPoint = p;
        rayNormal = n;
        rayFraction = fraction;
        return fraction;
    }

    /// <summary>
    /// Between two hits at the same distance (a ray through a corner), the lower collider id, then the
    /// smaller normal and point, so the answer does not hang on the order a tree was searched in.
    /// </summary>
    private static bool BreaksTie(Collider2D c, Vector2 point, Vector2 normal, Collider2D other, Vector2 otherPoint, Vector2 otherNormal)
    {
        if (c.Id != other.Id) return c.Id < other.Id;
        if (normal.X != otherNormal.X) return normal.X < otherNormal.X;
        if (normal.Y != otherNormal.Y) return normal.Y < otherNormal.Y;
        if (point.X != otherPoint.X) return point.X < otherPoint.X;
        return point.Y < otherPoint.Y;
    }

    private float OnRayHitAll(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        var c = (Collider2D)fixture.Tag;
        if (!Passes(c)) return -1f;
        InsertHit(c, AetherConvert.ToNumerics(point), AetherConvert.ToNumerics(normal), fraction);
        return 1f;
    }

    /// <summary>Sorted insert by distance, one entry per collider (its nearest), dropping the farthest when full.</summary>
    private void InsertHit(Collider2D c, Vector2 point, Vector2 normal, float fraction)
    {
        var buffer = hitBuffer!;
        var distance = fraction * queryLength;
        for (var i = 0; i < found; i++)
        {
            if (buffer[i].Collider != c) continue;
            if (!Precedes(distance, c, point, normal, in buffer[i])) return;
            // A nearer part of the same collider (a split polygon): drop the old entry.
            Array.Copy(buffer, i + 1, buffer, i, found - i - 1);
            found--;
            break;
        }
        var at = found;
        while (at > 0 && Precedes(distance, c, point, normal, in buffer[at - 1])) at--;
        if (at >= buffer.Length) return;
        var end = Math.Min(found, buffer.Length - 1);
        if (end > at) Array.Copy(buffer, at, buffer, at + 1, end - at);
        buffer[at] = new RaycastHit2D(c, point, normal, distance, fraction);
        if (found < buffer.Length) found++;
    }

    private static bool Precedes(float distance, Collider2D c, Vector2 point, Vector2 normal, in RaycastHit2D hit) =>
        distance < hit.Distance || (distance == hit.Distance && BreaksTie(c, point, normal, hit.Collider!, hit.Point, hit.Normal));

    private int QueryCircle(Vector2 center, float radius, int layerMask)
    {
        ApplyPending();
        found = 0;
        if (radius < 0f || float.IsNaN(radius)) return 0;
        queryMask = layerMask;
        queryCircle.Radius = MathF.Max(radius, 1e-6f);
        queryPoint = AetherConvert.ToAether(center);
        var box = new AABB(new AVector2(center.X - radius, center.Y - radius), new AVector2(center.X + radius, center.Y + radius));
        QueryBox(circleCallback, ref box);
        return found;
    }

    private bool OnCircleQuery(Fixture fixture)
    {
        var c = (Collider2D)fixture.Tag;
        // Only a collider of several fixtures or proxies (a chain's pieces) can be met twice; a scan per
        // hit was quadratic in a crowd.
        if (!Passes(c) || ((c.Fixtures.Count > 1 || fixture.Shape.ChildCount > 1) && Contains(c))) return true;
        fixture.Body.GetTransform(out var bodyXf);
        var shape = fixture.Shape;
        if (shape is CircleShape round)
        {
            // Circle against circle by distance: Aether's general overlap test allocates per call.
            var centre = ATransform.Multiply(round.Position, ref bodyXf);
            var reach = queryCircle.Radius + round.Radius;
            float dx = centre.X - queryPoint.X, dy = centre.Y - queryPoint.Y;
            if (dx * dx + dy * dy > reach * reach) return true;
            return Found(c);
        }
        var circleXf = new ATransform(queryPoint, 0f);
        for (var child = 0; child < shape.ChildCount; child++)
        {
            if (Touches(shape, child, ref bodyXf, ref circleXf)) return Found(c);
        }
        return true;
    }

    // Aether's generic overlap test builds new distance proxies (lists) on every call; its contact
    // routines allocate nothing and tell the same thing: touching or not. Circles never get here:
    // the query measures them by distance first.
    private bool Touches(Shape shape, int child, ref ATransform bodyXf, ref ATransform circleXf)
    {
        var manifold = new Manifold();
        switch (shape)
        {
            case PolygonShape polygon:
                Collision.CollidePolygonAndCircle(ref manifold, polygon, ref bodyXf, queryCircle, ref circleXf);
                return manifold.PointCount > 0;
            case EdgeShape edge:
                // A lone edge, no neighbours: its ends count as its own.
                queryEdge.Set(edge.Vertex1, edge.Vertex2);
                Collision.CollideEdgeAndCircle(ref manifold, queryEdge, ref bodyXf, queryCircle, ref circleXf);
                return manifold.PointCount > 0;
            default:
                return Collision.TestOverlap(queryCircle, 0, shape, child, ref circleXf, ref bodyXf);
        }
    }

    // Keeps an overlapping collider; false stops the query when the array is full.
    private bool Found(Collider2D c)
    {
        if (colliderBuffer is not null)
        {
            colliderBuffer[found++] = c;
            return found < colliderBuffer.Length;
        }
        colliderList!.Add(c);
        found++;
        return true;
    }

    private bool Contains(Collider2D c)
    {
        if (colliderBuffer is not null)
        {
            for (var i = 0; i < found; i++)
                if (colliderBuffer[i] == c) return true;
            return false;
        }
        return colliderList!.Contains(c);
    }
}
