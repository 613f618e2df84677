using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Whirlblade.Engine.Physics;

/// <summary>A circle; under non-uniform scale its radius follows the larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    /// <summary>Radius in the object's local units.</summary>
    public float Radius
    {
        get => radius;
        set { if (radius != value) { radius = value; ShapeChanged(); } }
    }

    internal override void CreateFixtures(nkast.Aether.Physics2D.Dynamics.Body body, in Matrix3x2 toBody)
    {
        var scaled = MathF.Abs(radius) * MaxScale(toBody);
        if (scaled <= 1e-6f) return;
        var shape = new CircleShape(scaled, 1f) { Position = ToBody(Offset, toBody) };
        AddFixture(body, shape);
    }
}
