/*
 * Turns a wanted acceleration into body velocity, limited by the monster's current state. Setup
 * supplies the speeds and the state source, and InitSteeringBasics finds the body; steer needs
 * both to move anything. seek only computes an acceleration, which the caller passes on to steer.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Physics;

/// <summary>Accelerates a physics body, capped at the monster's speed for its state.</summary>
internal class SteeringBasics : Behaviour
{
    internal float maxAcceleration = 10f;
    internal float targetRadius = 0.005f;
    internal float slowRadius = 1f;
    internal float timeToTarget = 0.1f;
    internal float turnSpeed = 20f;
    internal bool smoothing = true;
    internal int numSamplesForSmoothing = 5;

    internal Rigidbody2D? body;
    private MonsterInfo info = new();
    private Func<MonsterState>? stateOf;

    public void Setup(MonsterInfo monsterInfo, Func<MonsterState> state)
    {
        info = monsterInfo;
        stateOf = state;
    }

    /// <summary>
    /// A body already found is kept, so repeated calls are harmless.
    /// </summary>
    public void InitSteeringBasics() => body ??= GetComponent<Rigidbody2D>();

    /// <summary>Full speed while working, the slowed speed while injured, nothing otherwise.</summary>
    public float maxVelocity => stateOf?.Invoke() switch
    {
        MonsterState.Working => info.Speed,
        MonsterState.Injuring => info.DeBuffSpeed,
        _ => 0f,
    };

    public void steer(Vector3 acceleration)
    {
        if (body is null) return;
        Vector2 velocity = body.Velocity + new Vector2(acceleration.X, acceleration.Y) * Time.DeltaTime;
        float max = maxVelocity;
        // Only the length is cut: (3, 4) under a cap of 2 becomes (1.2, 1.6). A cap of 0 stops the
        // body at once.
        if (velocity.Length() > max) velocity = velocity.LengthSquared() > 0 ? Vector2.Normalize(velocity) * max : Vector2.Zero;
        body.Velocity = velocity;
    }

    public Vector3 seek(Vector3 targetPosition) => seek(targetPosition, maxAcceleration);

    public Vector3 seek(Vector3 targetPosition, float acceleration)
    {
        Vector3 d = targetPosition - Transform.Position;
        // On the target itself there is no direction, and normalising a zero vector would give
        // NaN.
        return d.LengthSquared() > 0 ? Vector3.Normalize(d) * acceleration : Vector3.Zero;
    }
}
