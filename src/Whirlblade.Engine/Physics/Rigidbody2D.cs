using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Whirlblade.Engine.Physics;

/// <summary>
/// Puts its object (and the colliders on it and its children) under physics. Aether reports no contacts
/// between two kinematic bodies, nor between static and kinematic ones, so a kinematic rigidbody is an
/// Aether dynamic body that this class moves to its transform before every step and that collisions
/// cannot push (very heavy, no rotation, velocity cleared). Dynamic bodies write their pose back to the
/// transform after the step; a transform moved by code since then teleports the body.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    // Heavy enough that a dynamic body pushing a kinematic one moves it by nothing measurable.
    private const float KinematicMass = 1e7f;

    private RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    private float mass = 1f;
    private float gravityScale;
    private float linearDamping;
    private float angularDamping = 0.05f;
    private bool freezeRotation;
    private bool continuousCollision;
    private Vector2 velocity;
    private float angularVelocity;
    private Vector2? pendingPosition;
    private float? pendingRotation;

    internal Body? AetherBody;
    internal int WorldIndex = -1;
    internal bool Registered;
    internal bool Pending;
    internal readonly List<Collider2D> Colliders = new(2);
    /// <summary>World → body space at the current step's pose, for the colliders' shape checks.</summary>
    internal Matrix3x2 InversePose;
    private Vector2 writtenPosition;
    private float writtenRotation;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            if (AetherBody is not null) GameObject.Runtime.Physics.RebuildBody(this);
        }
    }

    /// <summary>Mass in kilograms, whatever the colliders' sizes.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (value <= 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be positive.");
            mass = value;
            RefreshMass();
        }
    }

    /// <summary>Multiplies <see cref="PhysicsWorld2D.Gravity"/> for this body; 0 (no gravity) by default.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set => gravityScale = value;
    }

    public float LinearDamping
    {
        get => linearDamping;
        set { linearDamping = value; if (AetherBody is not null) AetherBody.LinearDamping = value; }
    }

    public float AngularDamping
    {
        get => angularDamping;
        set { angularDamping = value; if (AetherBody is not null) AetherBody.AngularDamping = value; }
    }

    /// <summary>
    /// Sweeps the body's moves so that it cannot pass through thin walls between two steps (costly:
    /// Aether's time-of-impact pass for every contact of the body). Off by default: only a body that moves
    /// further in a step than the thinnest shape it must not cross needs it.
    /// </summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set
        {
            continuousCollision = value;
            if (AetherBody is not null) ApplyContinuous(AetherBody);
        }
    }

    /// <summary>Keeps collisions and torques from turning the body.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (AetherBody is not null && bodyType == RigidbodyType2D.Dynamic) AetherBody.FixedRotation = value;
        }
    }

    /// <summary>World units per second. A kinematic body's velocity moves its transform each step.</summary>
    public Vector2 Velocity
    {
        get => IsSimulated ? AetherConvert.ToNumerics(AetherBody!.LinearVelocity) : velocity;
        set
        {
            velocity = bodyType == RigidbodyType2D.Static ? Vector2.Zero : value;
            if (IsSimulated) AetherBody!.LinearVelocity = AetherConvert.ToAether(value);
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => IsSimulated ? AetherBody!.AngularVelocity * AetherConvert.RadiansToDegrees : angularVelocity;
        set
        {
            angularVelocity = bodyType == RigidbodyType2D.Static ? 0f : value;
            if (IsSimulated) AetherBody!.AngularVelocity = value * AetherConvert.DegreesToRadians;
        }
    }

    /// <summary>The body's world position (its transform's).</summary>
    public Vector2 Position
    {
        get => Transform.Position2D;
        set => Transform.Position = new Vector3(value, Transform.Position.Z);
    }

    /// <summary>The body's world rotation in degrees (its transform's).</summary>
    public float Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>Dynamic bodies only; others ignore forces, as they ignore collisions.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!IsSimulated) return;
        var f = AetherConvert.ToAether(force);
        if (mode == ForceMode2D.Impulse) AetherBody!.ApplyLinearImpulse(ref f);
        else AetherBody!.ApplyForce(ref f);
    }

    /// <summary>Torque in newton-metres (impulse: newton-metre-seconds), counter-clockwise.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!IsSimulated) return;
        if (mode == ForceMode2D.Impulse) AetherBody!.ApplyAngularImpulse(torque);
        else AetherBody!.ApplyTorque(torque);
    }

    /// <summary>Moves the body (and its transform) to the position at the next fixed step.</summary>
    public void MovePosition(Vector2 position) => pendingPosition = position;

    /// <summary>Turns the body (and its transform) to the rotation in degrees at the next fixed step.</summary>
    public void MoveRotation(float degrees) => pendingRotation = degrees;

    private bool IsSimulated => AetherBody is not null && bodyType == RigidbodyType2D.Dynamic;

    protected internal override void OnEnable() => GameObject.Runtime.Physics.AddBody(this);

    protected internal override void OnDisable() => GameObject.Runtime.Physics.RemoveBody(this);

    internal Body CreateAetherBody(World world)
    {
        var t = Transform;
        var position = AetherConvert.ToAether(t.Position2D);
        var radians = t.Rotation * AetherConvert.DegreesToRadians;
        var type = bodyType == RigidbodyType2D.Static ? nkast.Aether.Physics2D.Dynamics.BodyType.Static
            : nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic;
        var body = world.CreateBody(position, radians, type);
        body.Tag = this;
        if (bodyType != RigidbodyType2D.Static)
        {
            // A sleeping body drops its end-of-contact events.
            body.SleepingAllowed = false;
            body.IgnoreGravity = true;
        }
        if (bodyType == RigidbodyType2D.Dynamic)
        {
            body.LinearDamping = linearDamping;
            body.AngularDamping = angularDamping;
            body.FixedRotation = freezeRotation;
            body.LinearVelocity = AetherConvert.ToAether(velocity);
            body.AngularVelocity = angularVelocity * AetherConvert.DegreesToRadians;
        }
        else if (bodyType == RigidbodyType2D.Kinematic)
        {
            body.FixedRotation = true;
        }
        ApplyContinuous(body);
        AetherBody = body;
        writtenPosition = t.Position2D;
        writtenRotation = t.Rotation;
        RefreshMass();
        return body;
    }

    // Aether sweeps a pair when either side is a bullet or not dynamic, unless that side ignores the sweep.
    private void ApplyContinuous(Body body)
    {
        body.IsBullet = continuousCollision && bodyType == RigidbodyType2D.Dynamic;
        body.IgnoreCCD = !continuousCollision;
    }

    /// <summary>Keeps the velocity a disabled or retyped body had, for when it comes back.</summary>
    internal void ForgetAetherBody()
    {
        if (IsSimulated)
        {
            velocity = AetherConvert.ToNumerics(AetherBody!.LinearVelocity);
            angularVelocity = AetherBody.AngularVelocity * AetherConvert.RadiansToDegrees;
        }
        AetherBody = null;
    }

    /// <summary>Sets the Aether mass from ours after the fixtures changed (Aether derives it from their areas).</summary>
    internal void RefreshMass()
    {
        var body = AetherBody;
        if (body is null || bodyType == RigidbodyType2D.Static) return;
        if (bodyType == RigidbodyType2D.Kinematic)
        {
            body.Mass = KinematicMass;
            return;
        }
        body.ResetMassData();
        var fromShapes = body.Mass;
        var inertia = body.Inertia;
        body.Mass = mass;
        if (!freezeRotation && fromShapes > 0f && inertia > 0f) body.Inertia = inertia * (mass / fromShapes);
    }

    /// <summary>Before the step: take the transform's pose (and pending moves), apply gravity.</summary>
    /// <returns>Whether the Aether body was teleported.</returns>
    internal bool BeforeStep(float dt, Vector2 gravity)
    {
        var body = AetherBody!;
        var t = Transform;
        if (pendingPosition is { } target)
        {
            t.Position = new Vector3(target, t.Position.Z);
            pendingPosition = null;
        }
        if (pendingRotation is { } turn)
        {
            t.Rotation = turn;
            pendingRotation = null;
        }
        if (bodyType == RigidbodyType2D.Kinematic && (velocity != Vector2.Zero || angularVelocity != 0f))
        {
            if (velocity != Vector2.Zero) t.Position += new Vector3(velocity * dt, 0f);
            if (angularVelocity != 0f) t.Rotation += angularVelocity * dt;
        }

        var position = t.Position2D;
        var rotation = t.Rotation;
        var radians = rotation * AetherConvert.DegreesToRadians;
        InversePose = AetherConvert.InversePose(position, radians);
        var moved = false;

        if (bodyType == RigidbodyType2D.Dynamic)
        {
            // Only a transform moved by code since our write-back teleports the body.
            if (position != writtenPosition || rotation != writtenRotation)
            {
                var p = AetherConvert.ToAether(position);
                body.SetTransformIgnoreContacts(ref p, radians);
                writtenPosition = position;
                writtenRotation = rotation;
                moved = true;
            }
            if (gravityScale != 0f)
            {
                var force = AetherConvert.ToAether(gravity * (gravityScale * body.Mass));
                body.ApplyForce(ref force);
            }
            return moved;
        }

        // Kinematic and static bodies sit exactly where their transform is; comparing with the Aether pose
        // also undoes the (tiny) push a dynamic body gave a kinematic one.
        var current = body.Position;
        if (current.X != position.X || current.Y != position.Y || body.Rotation != radians)
        {
            var p = AetherConvert.ToAether(position);
            body.SetTransformIgnoreContacts(ref p, radians);
            moved = true;
        }
        if (bodyType == RigidbodyType2D.Kinematic) body.ResetDynamics();
        return moved;
    }

    /// <summary>After the step: a dynamic body writes its pose to the transform.</summary>
    internal void AfterStep()
    {
        if (bodyType != RigidbodyType2D.Dynamic) return;
        var body = AetherBody!;
        var t = Transform;
        var p = body.Position;
        var position = new Vector2(p.X, p.Y);
        if (position != writtenPosition) t.Position = new Vector3(position, t.Position.Z);
        if (!freezeRotation)
        {
            var rotation = body.Rotation * AetherConvert.RadiansToDegrees;
            if (rotation != writtenRotation) t.Rotation = rotation;
        }
        // Read back what the transform holds, so float round trips through a parent never look like a move.
        writtenPosition = t.Position2D;
        writtenRotation = t.Rotation;
    }

}
