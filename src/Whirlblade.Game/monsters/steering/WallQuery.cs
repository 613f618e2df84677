using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Physics;

/// <summary>The layers and ray casts of steering, spawning and the autopilot against walls and obstacles.</summary>
public static class WallQuery
{
    public const string WALL = "Wall";
    public const string OBSTACLE = "Obstacle";

    public static int WallLayer => LayerMask.NameToLayer(WALL);
    public static int ObstacleLayer => LayerMask.NameToLayer(OBSTACLE);
    public static int WallMask => LayerMask.GetMask(WALL);
    public static int ObstacleMask => LayerMask.GetMask(OBSTACLE);
    public static int WallAndObstacleMask => LayerMask.GetMask(WALL, OBSTACLE);

    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float length, int layerMask) =>
        Physics2D.Raycast(origin, direction, length, layerMask);

    /// <summary>Whether the hit collider is a wall or obstacle by its object's tag.</summary>
    public static bool IsWallOrObstacle(RaycastHit2D hit) =>
        hit.Collider is { } c && (c.GameObject.CompareTag(WALL) || c.GameObject.CompareTag(OBSTACLE));
}
