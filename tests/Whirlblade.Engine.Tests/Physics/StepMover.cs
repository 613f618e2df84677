using System.Numerics;

namespace Whirlblade.Engine.Tests.Physics;

/// <summary>Moves its transform by a fixed amount every fixed step.</summary>
internal sealed class StepMover : Behaviour
{
    public Vector2 PerStep;
    protected internal override void FixedUpdate() => Transform.Position += new Vector3(PerStep, 0f);
}
