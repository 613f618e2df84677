/*
 * Each frame this turns a target's position into one acceleration and hands it to the body, with
 * obstacle avoidance taking precedence over the pull to the target. Until Setup gives it a target,
 * Update does nothing.
 */
using Whirlblade.Engine;

/// <summary>Steers its body at a target every frame, avoiding obstacles first.</summary>
internal class SeekUnit : Behaviour
{
    public const float NEGLIGIBLE_STEERING = 0.005f;

    internal Transform? target;
    internal SteeringBasics? steeringBasics;
    internal WallAvoidance? wallAvoidance;

    public void Setup(Transform? seekTarget)
    {
        target = seekTarget;
        steeringBasics = GetComponent<SteeringBasics>() ?? GameObject.AddComponent<SteeringBasics>();
        wallAvoidance = GetComponent<WallAvoidance>() ?? GameObject.AddComponent<WallAvoidance>();
        // Runs after both components exist, because it looks up SteeringBasics on the same object.
        wallAvoidance.InitWallAvoidance();
        steeringBasics.InitSteeringBasics();
    }

    protected override void Update()
    {
        if (target is null || steeringBasics is null || wallAvoidance is null) return;
        var a = wallAvoidance.getSteering();
        // Avoidance replaces seeking rather than blending with it.
        if (a.Length() < NEGLIGIBLE_STEERING) a = steeringBasics.seek(target.Position, steeringBasics.maxAcceleration);
        steeringBasics.steer(a);
    }
}
