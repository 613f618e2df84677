using System.Numerics;

namespace Whirlblade.Engine.Physics;

/// <summary>A rectangle centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    /// <summary>Width and height in the object's local units.</summary>
    public Vector2 Size
    {
        get => size;
        set { if (size != value) { size = value; ShapeChanged(); } }
    }

    internal override void CreateFixtures(nkast.Aether.Physics2D.Dynamics.Body body, in Matrix3x2 toBody)
    {
        var h = size * 0.5f;
        ReadOnlySpan<Vector2> corners = [new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y)];
        PolygonShapes.AddOutline(this, body, PolygonShapes.Transformed(corners, Offset, toBody));
    }
}
