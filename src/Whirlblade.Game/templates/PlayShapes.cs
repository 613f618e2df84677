using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Physics;

/// <summary>Physics bodies and colliders of the play templates.</summary>
internal static class PlayShapes
{
    /// <summary>
    /// A round trigger body: one that follows its transform (monsters), or the hero's dynamic one, which
    /// its collider keeps out of walls and obstacles (the hero follows it).
    /// </summary>
    public static void AddBody(GameObject o, float radius, bool trigger, bool dynamic)
    {
        var body = o.AddComponent<Rigidbody2D>();
        body.BodyType = dynamic ? RigidbodyType2D.Dynamic : RigidbodyType2D.Kinematic;
        body.GravityScale = 0;
        body.FreezeRotation = true;
        if (dynamic) body.LinearDamping = 10f;
        var circle = o.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = trigger;
    }

    /// <summary>A knife blade: a thin box trigger along the knife's length; light and quickly damped when tossed.</summary>
    public static void AddKnifeBody(GameObject o, float length, float width)
    {
        var body = o.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        body.GravityScale = 0;
        body.Mass = 1f;
        body.LinearDamping = 4f;
        body.AngularDamping = 2f;
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, length);
        box.IsTrigger = true;
    }
}
