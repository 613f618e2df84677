using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Physics;

/// <summary>Where a thing's round body is, and how big: what touches the hero's body first.</summary>
internal static class SeenBody
{
    /// <summary>The world centre and radius of a thing's circle body (its position and 0 without one).</summary>
    public static (Vector2 at, float radius) Of(GameObject thing)
    {
        var t = thing.Transform;
        if (thing.GetComponent<CircleCollider2D>() is not { } body) return (t.Position2D, 0);
        Vector3 scale = t.LossyScale;
        return (t.TransformPoint(body.Offset), body.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
    }
}
