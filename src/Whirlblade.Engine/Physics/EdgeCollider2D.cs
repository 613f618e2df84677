using nkast.Aether.Physics2D.Collision.Shapes;
using Vector2 = System.Numerics.Vector2;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Whirlblade.Engine.Physics;

/// <summary>An open chain of line segments; it has no inside, so it contains no points.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    // Aether rejects chain vertices closer than its linear slop.
    private const float MinSegment = 0.01f;

    private Vector2[] points = [new(-0.5f, 0f), new(0.5f, 0f)];

    /// <summary>The chain's points in the object's local units; the list is copied.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Count < 2) throw new ArgumentException("An edge chain needs at least two points.", nameof(value));
            points = [.. value];
            ShapeChanged();
        }
    }

    internal override void CreateFixtures(nkast.Aether.Physics2D.Dynamics.Body body, in System.Numerics.Matrix3x2 toBody)
    {
        var vertices = new Vertices(points.Length);
        foreach (var p in points)
        {
            var v = AetherConvert.ToAether(System.Numerics.Vector2.Transform(p + Offset, toBody));
            if (vertices.Count > 0 && (v - vertices[^1]).Length() < MinSegment) continue;
            vertices.Add(v);
        }
        // One edge per segment, told its neighbours as a chain's segment is, so contacts along the chain
        // stay smooth. Not Aether's chain shape: it collides and casts rays through one edge object shared
        // by every world in the process, which runtimes stepping on other threads overwrite mid-contact.
        for (var i = 0; i + 1 < vertices.Count; i++)
        {
            var edge = new EdgeShape(vertices[i], vertices[i + 1]);
            if (i > 0)
            {
                edge.Vertex0 = vertices[i - 1];
                edge.HasVertex0 = true;
            }
            if (i + 2 < vertices.Count)
            {
                edge.Vertex3 = vertices[i + 2];
                edge.HasVertex3 = true;
            }
            AddFixture(body, edge);
        }
    }
}
