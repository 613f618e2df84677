/*
 * Turns a polygon outline into fixtures on a body. Transformed first maps the local points into
 * body space, then AddOutline adds one polygon when the outline is convex and small enough, or one
 * per convex part.
 */
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Whirlblade.Engine.Physics;

/// <summary>Builds convex Aether polygons from a closed outline already in body space.</summary>
internal static class PolygonShapes
{
    private const float MinArea = 1e-8f;

    public static void AddOutline(Collider2D collider, nkast.Aether.Physics2D.Dynamics.Body body, Vertices outline)
    {
        // The signed area is negative for clockwise outlines, hence the absolute value; a
        // degenerate outline adds no fixture and raises no error.
        if (outline.Count < 3 || MathF.Abs(outline.GetSignedArea()) < MinArea) return;
        // A mirrored transform reverses the winding; Aether wants counter-clockwise.
        outline.ForceCounterClockWise();
        // A convex outline with too many vertices is partitioned too.
        if (outline.Count <= Settings.MaxPolygonVertices && outline.IsConvex())
        {
            collider.AddFixture(body, new PolygonShape(outline, 1f));
            return;
        }
        var parts = Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Earclip, true, 0.001f, false);
        foreach (var part in parts)
            if (part.Count >= 3 && MathF.Abs(part.GetSignedArea()) >= MinArea)
                collider.AddFixture(body, new PolygonShape(part, 1f));
    }

    public static Vertices Transformed(ReadOnlySpan<Vector2> points, Vector2 offset, in System.Numerics.Matrix3x2 toBody)
    {
        var vertices = new Vertices(points.Length);
        // Offset is added before the transform, so it scales and rotates too: point (0.5, 0) with
        // offset (1, 0) under a scale of 2 gives (3, 0).
        foreach (var p in points) vertices.Add(AetherConvert.ToAether(System.Numerics.Vector2.Transform(p + offset, toBody)));
        return vertices;
    }
}
