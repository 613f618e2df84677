using System.Numerics;
using Whirlblade.Engine;

/// <summary>The ray casts of steering, spawning and the autopilot against walls and obstacles.</summary>
public static class WallQuery
{
    public readonly struct Hit(bool hit, Vector2 point, Vector2 normal, float distance, int layer, string tag, object? collider)
    {
        public readonly bool hit = hit;
        public readonly Vector2 point = point;
        public readonly Vector2 normal = normal;
        public readonly float distance = distance;
        public readonly int layer = layer;
        public readonly string tag = tag;
        public readonly object? collider = collider;
    }

    public static int WallLayer => LayerMask.NameToLayer("Wall");
    public static int ObstacleLayer => LayerMask.NameToLayer("Obstacle");
    public static int WallMask => LayerMask.GetMask("Wall");
    public static int WallAndObstacleMask => LayerMask.GetMask("Wall", "Obstacle");

    // PENDING physics: replaced by Physics2D.Raycast when the physics world lands.
    public static Hit Raycast(Vector2 origin, Vector2 direction, float length, int layerMask) => default;

    public static bool Contains(Hit hit, Vector2 point) => false;
}
