using System.Numerics;
using Whirlblade.Engine;

/// <summary>Keeps this object at the offset from its target that it had at start.</summary>
internal class CameraMovement : Behaviour
{
    internal Transform? target;
    internal Vector3 offset;

    protected override void Start()
    {
        if (target is not null) offset = Transform.Position - target.Position;
    }

    protected override void LateUpdate()
    {
        if (target.IsAlive()) Transform.Position = target!.Position + offset;
    }
}
