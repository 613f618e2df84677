using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Physics;

/// <summary>The layers and ray casts of steering, spawning and the autopilot against walls and obstacles.</summary>
internal static class WallQuery
{
    public const string WALL = "Wall";
    public const string OBSTACLE = "Obstacle";

    // Worked out once: a mask from names builds an array on every call, and probes run every step.
    public static readonly int WallLayer = LayerMask.NameToLayer(WALL);
    public static readonly int ObstacleLayer = LayerMask.NameToLayer(OBSTACLE);
    public static readonly int WallMask = LayerMask.GetMask(WALL);
    public static readonly int ObstacleMask = LayerMask.GetMask(OBSTACLE);
    public static readonly int WallAndObstacleMask = LayerMask.GetMask(WALL, OBSTACLE);

    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float length, int layerMask) =>
        Physics2D.Raycast(origin, direction, length, layerMask);

    /// <summary>Whether the hit collider is a wall or obstacle by its object's tag.</summary>
    public static bool IsWallOrObstacle(RaycastHit2D hit) =>
        hit.Collider is { } c && (c.GameObject.CompareTag(WALL) || c.GameObject.CompareTag(OBSTACLE));

    /// <summary>Whether a wall or obstacle stands on the straight line from one point to another.</summary>
    public static bool IsWallBetween(Vector2 from, Vector2 to)
    {
        Vector2 d = to - from;
        float length = d.Length();
        return length > 1e-4f && IsWallOrObstacle(Raycast(from, d / length, length, WallAndObstacleMask));
    }
}
