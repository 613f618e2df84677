/*
 * Casts rays ahead of the moving body and, on a hit, seeks a point held off the obstacle's
 * surface. A zero result means nothing to avoid, which lets SeekUnit seek its target instead.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Physics;

/// <summary>Three whiskers along the velocity that steer a body away from obstacles ahead.</summary>
internal class WallAvoidance : Behaviour
{
    public const float STRAIGHT_INTO = 0.005f;

    internal float mainWhiskerLen = 1.25f;
    internal float wallAvoidDistance = 0.5f;
    internal float sideWhiskerLen = 0.701f;
    internal float sideWhiskerAngle = 45f;
    internal float maxAcceleration = 40f;

    internal Rigidbody2D? body;
    internal SteeringBasics? steeringBasics;

    public void InitWallAvoidance()
    {
        body ??= GetComponent<Rigidbody2D>();
        steeringBasics ??= GetComponent<SteeringBasics>();
    }

    public Vector3 getSteering()
    {
        if (body is null || steeringBasics is null) return Vector3.Zero;
        Vector2 v = body.Velocity;
        // A resting body has no heading to cast along.
        if (v.LengthSquared() <= 0) return Vector3.Zero;
        float phi = MathF.Atan2(v.Y, v.X);
        float side = sideWhiskerAngle * MathF.PI / 180f;
        Vector2 origin = Transform.Position2D;
        int mask = WallQuery.ObstacleMask;
        var hit = WallQuery.Raycast(origin, Vector2.Normalize(v), mainWhiskerLen, mask);
        // The side rays are tried only after a miss, counterclockwise first, so one hit decides
        // the result.
        if (!hit) hit = WallQuery.Raycast(origin, new Vector2(MathF.Cos(phi + side), MathF.Sin(phi + side)), sideWhiskerLen, mask);
        if (!hit) hit = WallQuery.Raycast(origin, new Vector2(MathF.Cos(phi - side), MathF.Sin(phi - side)), sideWhiskerLen, mask);
        // With the origin already inside the collider's bounds, avoidance gives way to seeking.
        if (!hit || hit.Collider!.Bounds.Contains(origin)) return Vector3.Zero;
        Vector2 n = hit.Normal;
        // A hit at (2, 0) with normal (-1, 0) gives (1.5, 0); heading along (1, 0), the cross
        // product is 0 and the sideways step makes it (1.5, -1).
        Vector2 target = hit.Point + n * wallAvoidDistance;
        // Moving straight into the obstacle: slide off to one side.
        if (MathF.Abs(v.X * n.Y - v.Y * n.X) < STRAIGHT_INTO) target += new Vector2(-n.Y, n.X);
        return steeringBasics.seek(new Vector3(target, 0), maxAcceleration);
    }
}
