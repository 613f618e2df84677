using Whirlblade.Engine;

/// <summary>Physics bodies and colliders of the play templates.</summary>
internal static class PlayShapes
{
    // PENDING physics: Rigidbody2D and CircleCollider2D / BoxCollider2D once the physics world lands.
    public static void AddBody(GameObject o, float radius, bool trigger, bool dynamic) { }

    public static void AddKnifeBody(GameObject o, float length, float width) { }
}
