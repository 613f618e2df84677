/*
 * Carries a monster along moveDirection and decides when that direction changes. Setup must supply
 * the monster first; FixedUpdate then moves it at the speed its state calls for and probes for
 * walls ahead. Beside this, a routine started in OnEnable checks the bounds once a second, and the
 * visibility callbacks react to leaving the view. These share checkWalls: while it is off, the
 * monster passes through walls on its way back to the hero.
 */
using System.Collections;
using System.Numerics;
using Events;
using Whirlblade.Engine;
using Whirlblade.Engine.Physics;

/// <summary>
/// Straight-line movement at the monster's speed, bouncing off walls and deflecting off obstacles, with
/// the slow-down after a hit ramping back up. Moves are world translations, not physics velocities.
/// </summary>
internal class AutomaticPilot : Behaviour
{
    public const float PROBE_LENGTH = 1f;
    public const float HEAD_ON_DEGREES = 20f;
    public const float HEAD_ON_TURN_DEGREES = 30f;

    internal float moveSpeed;
    internal float slowSpeed;
    internal float recoverRamp;
    /// <summary>
    /// Written by both the visibility callbacks and CheckOut; the latest one wins, so a monster
    /// that is visible but out of bounds loses it again at the next check.
    /// </summary>
    internal bool checkWalls = true;
    internal PilotState pilotState;
    internal Vector3 moveDirection;
    internal bool checkOutReply;
    internal bool isLookAt;

    private MonsterInfo info = new();
    private PlayerItem? hero;
    private MonsterBase? monster;
    private Routine? checkRoutine;
    private CheckOutLoop? checkLoop;
    private Action<bool>? replyHandler;

    public void Setup(MonsterInfo info, PlayerItem? hero, MonsterBase monster, bool lookAt)
    {
        this.info = info;
        this.hero = hero;
        this.monster = monster;
        isLookAt = lookAt;
        moveSpeed = info.Speed;
        slowSpeed = info.DeBuffSpeed;
        recoverRamp = 0;
        var up = Transform.Up;
        moveDirection = new Vector3(up.X, up.Y, 0);
    }

    public void ChangeSpeed(float speed, float slow)
    {
        moveSpeed = speed;
        slowSpeed = slow;
    }

    public void Pause() => pilotState = PilotState.Pause;

    public void UnPause() => pilotState = PilotState.Playing;

    /// <summary>
    /// A new hit during the slow-down starts the recovery over.
    /// </summary>
    public void Injured() => recoverRamp = 0;

    protected override void OnEnable()
    {
        replyHandler ??= reply => checkOutReply = reply;
        // The loop is kept: the routine of the last enable was stopped with the disable and never resumes.
        checkLoop ??= new CheckOutLoop(this);
        // Without the reset a re-enabled pilot would check at once instead of after a full second.
        checkLoop.Reset();
        checkRoutine = StartRoutine(checkLoop);
    }

    protected override void OnDisable() => StopRoutine(checkRoutine);

    protected override void FixedUpdate()
    {
        if (pilotState == PilotState.Pause || monster is null) return;
        float dt = Time.FixedDeltaTime;
        // In any other state the monster stands still, but the walls are still probed.
        switch (monster.State())
        {
            case MonsterState.Injuring:
                RecoverSpeed(dt);
                Transform.Position += moveDirection * dt * slowSpeed;
                break;
            case MonsterState.Working:
                Transform.Position += moveDirection * dt * moveSpeed;
                break;
        }
        ProbeWalls();
    }

    private void RecoverSpeed(float dt)
    {
        // The ramp times the slow-down, while movement stays at slowSpeed until the state changes.
        // With Speed 3 and slowSpeed 1 it must reach 1.5, which takes 0.75 s; a difference of 0.5
        // or less ends it on the first step.
        recoverRamp += 2 * dt;
        moveSpeed = slowSpeed + recoverRamp;
        if (info.Speed - moveSpeed <= 0.5f)
        {
            monster!.ChangeState(MonsterState.Working);
            moveSpeed = info.Speed;
            recoverRamp = 0;
        }
    }

    /// <summary>A wall or obstacle within PROBE_LENGTH ahead turns the monster; probed every step, as bounces are timed by it.</summary>
    private void ProbeWalls()
    {
        if (!checkWalls) return;
        var hit = WallQuery.Raycast(Transform.Position2D, To2(moveDirection), PROBE_LENGTH, WallQuery.WallAndObstacleMask);
        if (!hit) return;
        int layer = hit.Collider!.GameObject.Layer;
        if (layer == WallQuery.WallLayer) BounceOffWall(hit);
        else if (layer == WallQuery.ObstacleLayer) DeflectOffObstacle(hit);
    }

    private void BounceOffWall(RaycastHit2D hit)
    {
        Vector2 position = Transform.Position2D;
        // From inside the wall a reflection gives no reliable way out, so the monster makes for
        // the hero.
        if (hit.Collider!.OverlapPoint(position))
        {
            HeadForHero();
            return;
        }
        Vector2 heading = To2(moveDirection);
        Vector2 r = Vector2.Reflect(heading, hit.Normal);
        // The angle between the bounce and the way back is twice the angle of incidence, so this
        // catches hits within 10 degrees of the normal. Turning them by 30 degrees keeps the
        // monster from running to and fro on one line.
        if (AngleBetween(r, -heading) < HEAD_ON_DEGREES)
        {
            float turn = GameRandom.Shared.Value < 0.5f ? HEAD_ON_TURN_DEGREES : -HEAD_ON_TURN_DEGREES;
            r = Vector2.Transform(r, Matrix3x2.CreateRotation(turn * MathF.PI / 180f));
        }
        SetDirection(r);
    }

    private void DeflectOffObstacle(RaycastHit2D hit)
    {
        Vector2 heading = To2(moveDirection);
        if (GameRandom.Shared.Value < 0.5f)
        {
            SetDirection(Vector2.Reflect(heading, hit.Normal));
            return;
        }
        Vector2 position = Transform.Position2D;
        // The other half of the time it slips along the surface. For a normal of (0, -1) p is (1,
        // 0), and its x becomes 1 or -1 depending on the side the hit point lies. The result may
        // be longer than 1, which SetDirection corrects.
        Vector2 p = new(-hit.Normal.Y, hit.Normal.X);
        if (MathF.Abs(p.X) > MathF.Abs(p.Y)) p.X = hit.Point.X > position.X ? 1 : -1;
        else p.Y = hit.Point.Y > position.Y ? 1 : -1;
        SetDirection(p);
    }

    public void SetDirection(Vector2 v)
    {
        // A zero vector cannot be normalised, so the old direction stays. Unit length keeps the
        // speeds in world units per second.
        if (v.LengthSquared() <= 0) return;
        v = Vector2.Normalize(v);
        moveDirection = new Vector3(v.X, v.Y, 0);
    }

    private void HeadForHero()
    {
        if (!hero.IsAlive()) return;
        SetDirection(hero!.Transform.Position2D - Transform.Position2D);
    }

    protected override void OnBecameInvisible() => BecameInvisible();

    protected override void OnBecameVisible() => BecameVisible();

    /// <summary>Out of every camera's view: come back towards the hero, through walls.</summary>
    public void BecameInvisible()
    {
        if (!IsActiveAndEnabled) return;
        HeadForHero();
        checkWalls = false;
    }

    public void BecameVisible() => checkWalls = true;

    /// <summary>Once a second, unless paused: asks whether the monster is out of bounds, and if so heads it for the hero through walls.</summary>
    private void CheckOut()
    {
        if (pilotState == PilotState.Pause) return;
        PilotEvents.CheckOut.Invoke(Transform.Position2D, replyHandler!);
        // Read straight after the event, so a listener must answer before Invoke returns; with no
        // answer the previous one stands.
        if (checkOutReply)
        {
            HeadForHero();
            checkWalls = false;
        }
        else checkWalls = true;
    }

    /// <summary>Waits a second, checks, and again, for as long as its routine runs.</summary>
    private sealed class CheckOutLoop(AutomaticPilot pilot) : IEnumerator
    {
        private readonly WaitForSeconds wait = new(1f);
        private bool waited;

        public object Current => wait;

        public bool MoveNext()
        {
            // The first call just starts the wait; each later one follows a finished second. The
            // loop ends when its routine is stopped.
            if (waited) pilot.CheckOut();
            waited = true;
            return true;
        }

        public void Reset() => waited = false;
    }

    private static Vector2 To2(Vector3 v) => new(v.X, v.Y);

    private static float AngleBetween(Vector2 a, Vector2 b)
    {
        float dot = Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(b));
        // Rounding can push the dot product just past 1, where Acos gives NaN.
        return MathF.Acos(Math.Clamp(dot, -1f, 1f)) * 180f / MathF.PI;
    }
}
