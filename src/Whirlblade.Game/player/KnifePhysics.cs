using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Physics;

/// <summary>The physics calls of knives and the hero's body.</summary>
internal static class KnifePhysics
{
    /// <summary>A dropped knife's toss: one push and a spin, solid so that it bounces off walls.</summary>
    public static void Toss(KnifeItem knife, Vector2 force, float torque)
    {
        var body = knife.GetComponent<Rigidbody2D>();
        if (body is not null)
        {
            body.BodyType = RigidbodyType2D.Dynamic;
            body.AddForce(force);
            body.AddTorque(torque);
        }
        var collider = knife.GetComponent<Collider2D>();
        if (collider is not null) collider.IsTrigger = false;
    }

    /// <summary>The knife lies still again, a trigger that the hero's touch collects.</summary>
    public static void Settle(KnifeItem knife)
    {
        var body = knife.GetComponent<Rigidbody2D>();
        if (body is not null)
        {
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0;
            body.BodyType = RigidbodyType2D.Kinematic;
        }
        var collider = knife.GetComponent<Collider2D>();
        if (collider is not null) collider.IsTrigger = true;
    }

    public static void Stop(GameObject o)
    {
        var body = o.GetComponent<Rigidbody2D>();
        if (body is null) return;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0;
    }
}
