using System.Numerics;

namespace Whirlblade.Engine.Physics;

/// <summary>A simple polygon (convex or not; concave outlines are split into convex parts).</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>The outline in the object's local units, in either winding; the list is copied.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Count < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(value));
            points = [.. value];
            ShapeChanged();
        }
    }

    internal override void CreateFixtures(nkast.Aether.Physics2D.Dynamics.Body body, in Matrix3x2 toBody) =>
        PolygonShapes.AddOutline(this, body, PolygonShapes.Transformed(points, Offset, toBody));
}
