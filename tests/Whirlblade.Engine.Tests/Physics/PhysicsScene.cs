using System.Numerics;
using Whirlblade.Engine.Physics;
using Whirlblade.Engine.Testing;

namespace Whirlblade.Engine.Tests.Physics;

/// <summary>Builders and recorders shared by the physics tests.</summary>
internal static class PhysicsScene
{
    public static GameObject Body(string name, Vector2 at, RigidbodyType2D type = RigidbodyType2D.Kinematic, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        go.AddComponent<Rigidbody2D>().BodyType = type;
        return go;
    }

    public static CircleCollider2D Circle(GameObject go, float radius, bool trigger = false)
    {
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        c.IsTrigger = trigger;
        return c;
    }

    public static BoxCollider2D Box(GameObject go, Vector2 size, bool trigger = false)
    {
        var c = go.AddComponent<BoxCollider2D>();
        c.Size = size;
        c.IsTrigger = trigger;
        return c;
    }

    /// <summary>A collider with no rigidbody (a wall) on a named layer.</summary>
    public static GameObject Wall(string name, Vector2 at, Vector2 size, string layer = "Wall")
    {
        var go = new GameObject(name) { Layer = LayerMask.NameToLayer(layer) };
        go.Transform.LocalPosition = new Vector3(at, 0f);
        Box(go, size);
        return go;
    }

    /// <summary>Runs frames until exactly <paramref name="steps"/> more fixed steps have run (1/60 s frames never hold two).</summary>
    public static void StepFixed(this TestHost host, int steps)
    {
        var target = host.Runtime.Clock.FixedStepCount + steps;
        while (host.Runtime.Clock.FixedStepCount < target) host.Step();
    }

    public static int FixedStep => Runtime.Current.Clock.FixedStepCount;
}
