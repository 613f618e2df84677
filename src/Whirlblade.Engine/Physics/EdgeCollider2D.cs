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
        if (vertices.Count < 2) return;
        AddFixture(body, new ChainShape(vertices, false));
    }
}
