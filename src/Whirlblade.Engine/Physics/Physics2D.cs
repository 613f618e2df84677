/*
 * Forwards queries and settings to the physics world of the current runtime and keeps no state of
 * its own. Settings therefore belong to one world and do not carry over when another runtime
 * becomes current. A query called without a layerMask uses ~(1 << 2), which is -5: all bits set
 * except bit 2.
 */
using System.Numerics;

namespace Whirlblade.Engine.Physics;

/// <summary>Queries and settings of the current runtime's physics world.</summary>
public static class Physics2D
{
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    /// <summary>
    /// Resolved on each access rather than cached, so a call made after the current runtime changes
    /// reaches the new one's world.
    /// </summary>
    private static PhysicsWorld2D World => Runtime.Current.Physics;

    /// <summary>
    /// The world reads this once at the start of a step, so a value set in a trigger callback acts
    /// from the next step.
    /// </summary>
    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>
    /// Starts out true, so a query can return a collider that blocks nothing; callers looking for
    /// solid shapes must turn this off or check IsTrigger.
    /// </summary>
    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <inheritdoc cref="PhysicsWorld2D.IgnoreLayerCollision"/>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => World.IgnoreLayerCollision(layerA, layerB, ignore);

    /// <inheritdoc cref="PhysicsWorld2D.GetIgnoreLayerCollision"/>
    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => World.GetIgnoreLayerCollision(layerA, layerB);

    /// <inheritdoc cref="PhysicsWorld2D.Raycast"/>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) =>
        World.Raycast(origin, direction, distance, layerMask);

    /// <inheritdoc cref="PhysicsWorld2D.RaycastAll"/>
    public static int RaycastAll(Vector2 origin, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) =>
        World.RaycastAll(origin, direction, results, distance, layerMask);

    /// <inheritdoc cref="PhysicsWorld2D.OverlapCircleAll(Vector2, float, Collider2D[], int)"/>
    public static int OverlapCircleAll(Vector2 center, float radius, Collider2D[] results, int layerMask = DefaultRaycastLayers) =>
        World.OverlapCircleAll(center, radius, results, layerMask);

    /// <inheritdoc cref="PhysicsWorld2D.OverlapCircleAll(Vector2, float, List{Collider2D}, int)"/>
    public static int OverlapCircleAll(Vector2 center, float radius, List<Collider2D> results, int layerMask = DefaultRaycastLayers) =>
        World.OverlapCircleAll(center, radius, results, layerMask);

    /// <inheritdoc cref="PhysicsWorld2D.OverlapPoint"/>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers) =>
        World.OverlapPoint(point, layerMask);
}
