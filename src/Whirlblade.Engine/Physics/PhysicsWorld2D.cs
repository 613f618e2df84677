namespace Whirlblade.Engine.Physics;

/// <summary>The runtime's 2D physics world.</summary>
public sealed class PhysicsWorld2D
{
    internal PhysicsWorld2D() { }

    /// <summary>One fixed step: sync bodies from transforms, step, write back, raise trigger callbacks.</summary>
    public void Step(float dt) { }

    public void Clear() { }
}
