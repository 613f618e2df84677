using System.Numerics;

/// <summary>
/// Whether a steering step would run the hero's body into a wall or obstacle: one ray along the move
/// from the centre and one from each side of the 0.8-wide body.
/// </summary>
internal static class SteeringProbe
{
    public const float HALF_BODY_WIDTH = 0.4f;
    public const float MIN_CENTRE_RAY = 0.5f;
    public const float MIN_SIDE_RAY = 0.1f;

    /// <summary>A ray query: origin, unit direction, length → whether it hits a wall or obstacle.</summary>
    public delegate bool RayHit(Vector2 origin, Vector2 direction, float length);

    public static bool IsBlocked(Vector2 hero, Vector2 target, RayHit rayHit)
    {
        Vector2 delta = target - hero;
        float distance = delta.Length();
        if (distance <= 0) return false;
        Vector2 d = delta / distance;
        float centre = MathF.Max(MIN_CENTRE_RAY, distance);
        float side = MathF.Max(MIN_SIDE_RAY, distance);
        Vector2 s = HALF_BODY_WIDTH * new Vector2(d.Y, -d.X);
        return rayHit(hero, d, centre) || rayHit(hero + s, d, side) || rayHit(hero - s, d, side);
    }
}
