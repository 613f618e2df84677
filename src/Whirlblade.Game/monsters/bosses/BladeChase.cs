/*
 * Each frame this picks one acceleration, away from an obstacle if a whisker meets one, otherwise
 * towards the target, and adds it to the body's velocity under a speed cap. Setup has to run
 * first: without a target or body nothing is steered, and without the state delegate the cap is 0.
 * The delegate is asked again on each steer, so a change of the boss's state alters the cap at
 * once.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Physics;

/// <summary>
/// The blade boss's chase: a physics body accelerated towards the hero, capped at the boss's speed
/// (half of it while injured, none once dying), steering round obstacles with three whiskers.
/// </summary>
internal class BladeChase : Behaviour
{
    public const float MAX_ACCELERATION = 10f;
    public const float MAIN_WHISKER_LENGTH = 1.25f;
    public const float SIDE_WHISKER_LENGTH = 0.701f;
    public const float SIDE_WHISKER_DEGREES = 45f;
    public const float WALL_AVOID_DISTANCE = 0.5f;
    public const float AVOID_ACCELERATION = 40f;
    public const float NO_STEERING = 0.005f;

    internal Transform? target;
    internal Rigidbody2D? body;
    internal MonsterInfo info = new();

    private Func<MonsterState>? state;

    public void Setup(Transform? chased, MonsterInfo speeds, Func<MonsterState> stateOfBoss)
    {
        target = chased;
        info = speeds;
        state = stateOfBoss;
        body ??= GetComponent<Rigidbody2D>();
    }

    public float MaxVelocity => state?.Invoke() switch
    {
        MonsterState.Working => info.Speed,
        MonsterState.Injuring => info.DeBuffSpeed,
        _ => 0f,
    };

    protected override void Update()
    {
        if (!target.IsAlive() || body is null) return;
        Vector2 a = AvoidObstacles();
        // Avoidance replaces the chase rather than blending with it; a zero vector means no
        // whisker asks for a turn.
        if (a.Length() < NO_STEERING) a = Seek(target!.Position2D, MAX_ACCELERATION);
        Steer(a, Time.DeltaTime);
    }

    private void Steer(Vector2 acceleration, float dt)
    {
        Vector2 v = body!.Velocity + acceleration * dt;
        float max = MaxVelocity;
        // Scales the length and keeps the heading: (3, 4) under a cap of 2 becomes (1.2, 1.6).
        if (v.Length() > max) v = v.Length() > 0 ? Vector2.Normalize(v) * max : Vector2.Zero;
        body.Velocity = v;
    }

    private Vector2 Seek(Vector2 at, float acceleration)
    {
        Vector2 d = at - Transform.Position2D;
        return d.LengthSquared() > 0 ? Vector2.Normalize(d) * acceleration : Vector2.Zero;
    }

    private Vector2 AvoidObstacles()
    {
        Vector2 v = body!.Velocity;
        // A resting body has no heading to cast along.
        if (v.LengthSquared() <= 0) return Vector2.Zero;
        Vector2 position = Transform.Position2D;
        int mask = WallQuery.ObstacleMask;
        float phi = MathF.Atan2(v.Y, v.X);
        float side = SIDE_WHISKER_DEGREES * MathF.PI / 180f;
        var hit = Physics2D.Raycast(position, Vector2.Normalize(v), MAIN_WHISKER_LENGTH, mask);
        if (!hit) hit = Physics2D.Raycast(position, new Vector2(MathF.Cos(phi + side), MathF.Sin(phi + side)), SIDE_WHISKER_LENGTH, mask);
        if (!hit) hit = Physics2D.Raycast(position, new Vector2(MathF.Cos(phi - side), MathF.Sin(phi - side)), SIDE_WHISKER_LENGTH, mask);
        // Inside the collider's bounds avoidance is skipped, so the chase goes on.
        if (!hit || hit.Collider!.Bounds.Contains(position)) return Vector2.Zero;
        Vector2 n = hit.Normal;
        Vector2 aim = hit.Point + n * WALL_AVOID_DISTANCE;
        // A near-zero cross product means a head-on approach, where the aim lies straight back
        // along the path. One unit along the wall breaks the tie: v (2, 0) and n (-1, 0) shift it
        // by (0, -1).
        if (MathF.Abs(v.X * n.Y - v.Y * n.X) < NO_STEERING) aim += new Vector2(-n.Y, n.X);
        return Seek(aim, AVOID_ACCELERATION);
    }
}
