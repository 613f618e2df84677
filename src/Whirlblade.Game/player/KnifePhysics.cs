using System.Numerics;
using Whirlblade.Engine;

/// <summary>The physics calls of knives and the hero's body.</summary>
internal static class KnifePhysics
{
    // PENDING physics: Rigidbody2D force, torque and solid collider once the physics world lands.
    public static void Toss(KnifeItem knife, Vector2 force, float torque) { }

    public static void Settle(KnifeItem knife) { }

    public static void Stop(GameObject body) { }
}
