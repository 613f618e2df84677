using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Whirlblade.Engine.Physics;

/// <summary>
/// Base of the 2D colliders. A collider joins the physics world while enabled; its fixtures sit on the
/// body of the nearest <see cref="Rigidbody2D"/> at or above its object, or on a static body of its own.
/// Its shape is baked with the transform's scale (and its pose relative to that body) and rebuilt when
/// either changes. Queries and <see cref="Bounds"/> see the shape as of the last fixed step.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private bool isTrigger;
    private Vector2 offset;
    private float friction = 0.4f;
    private float bounciness;

    private protected Collider2D() { }

    /// <summary>Stable for the collider's life in one world; orders trigger pairs.</summary>
    internal int Id;
    internal int WorldIndex = -1;
    internal bool Registered;
    internal bool Dirty;
    /// <summary>The body the fixtures sit on when it is a rigidbody's; null for our own static body.</summary>
    internal Rigidbody2D? Body;
    internal nkast.Aether.Physics2D.Dynamics.Body? OwnBody;
    internal readonly List<Fixture> Fixtures = new(1);
    /// <summary>Collider space → body space at the last build.</summary>
    internal Matrix3x2 ShapeMatrix;
    /// <summary>The body <see cref="PhysicsWorld2D"/> found for this collider, and the versions it was found at.</summary>
    internal Rigidbody2D? FoundBody;
    internal long BodyStamp = -1;
    /// <summary>The layer the fixtures' collision category was made for.</summary>
    internal int FixtureLayer;
    /// <summary>Ids of the fixtures' proxies in the static shape index (colliders without a rigidbody).</summary>
    internal List<int>? StaticProxies;
    /// <summary>The layer this collider is counted at as one on a rigidbody, or -1.</summary>
    internal int CountedLayer = -1;

    /// <summary>A trigger reports overlaps instead of colliding.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger != value) { isTrigger = value; ShapeChanged(); } }
    }

    /// <summary>Shape offset in the object's local space (scaled with it).</summary>
    public Vector2 Offset
    {
        get => offset;
        set { if (offset != value) { offset = value; ShapeChanged(); } }
    }

    /// <summary>Coulomb friction; a contact uses the geometric mean of both colliders'.</summary>
    public float Friction
    {
        get => friction;
        set
        {
            friction = value;
            for (var i = 0; i < Fixtures.Count; i++) Fixtures[i].Friction = value;
        }
    }

    /// <summary>Restitution, 0 (no bounce) to 1 (elastic); a contact uses the larger of both colliders'.</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = value;
            for (var i = 0; i < Fixtures.Count; i++) Fixtures[i].Restitution = value;
        }
    }

    /// <summary>The rigidbody this collider is attached to, or null when it is static.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            if (!Registered) return null;
            GameObject.Runtime.Physics.ApplyPending();
            return Body;
        }
    }

    /// <summary>World box around the shape, or an empty box at the object when the collider is not in the world.</summary>
    public Bounds2D Bounds
    {
        get
        {
            if (Registered) GameObject.Runtime.Physics.ApplyPending();
            if (Fixtures.Count == 0)
            {
                var at = Transform.Position2D;
                return new Bounds2D(at, at);
            }
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            for (var i = 0; i < Fixtures.Count; i++)
            {
                var fixture = Fixtures[i];
                fixture.Body.GetTransform(out var xf);
                var shape = fixture.Shape;
                // Aether pads polygons and edges with a contact skin; the bounds are of the shape itself.
                var skin = shape.ShapeType == ShapeType.Circle ? 0f : shape.Radius;
                for (var child = 0; child < shape.ChildCount; child++)
                {
                    shape.ComputeAABB(out AABB box, ref xf, child);
                    min = Vector2.Min(min, new Vector2(box.LowerBound.X + skin, box.LowerBound.Y + skin));
                    max = Vector2.Max(max, new Vector2(box.UpperBound.X - skin, box.UpperBound.Y - skin));
                }
            }
            return new Bounds2D(min, max);
        }
    }

    /// <summary>Whether the world point lies inside the shape (edges contain no points).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (Registered) GameObject.Runtime.Physics.ApplyPending();
        var p = AetherConvert.ToAether(point);
        for (var i = 0; i < Fixtures.Count; i++)
            if (Fixtures[i].TestPoint(ref p)) return true;
        return false;
    }

    protected internal sealed override void OnEnable() => GameObject.Runtime.Physics.AddCollider(this);

    protected internal sealed override void OnDisable() => GameObject.Runtime.Physics.RemoveCollider(this);

    /// <summary>Call when a property of the shape changes: the fixtures are rebuilt before their next use.</summary>
    private protected void ShapeChanged()
    {
        if (Registered) GameObject.Runtime.Physics.MarkDirty(this);
    }

    /// <summary>Adds this collider's fixtures to the body; <paramref name="toBody"/> maps collider space to body space.</summary>
    internal abstract void CreateFixtures(nkast.Aether.Physics2D.Dynamics.Body body, in Matrix3x2 toBody);

    internal void AddFixture(nkast.Aether.Physics2D.Dynamics.Body body, Shape shape)
    {
        var fixture = body.CreateFixture(shape);
        // Triggers are not Aether sensors: its sensor overlap test allocates on every step, while the
        // manifold of a solid contact does not. Their contacts are disabled before the solver sees them.
        fixture.IsSensor = false;
        fixture.Friction = friction;
        fixture.Restitution = bounciness;
        fixture.Tag = this;
        GameObject.Runtime.Physics.ApplyLayer(fixture, GameObject.Layer);
        Fixtures.Add(fixture);
    }

    /// <summary>How much the collider's space is stretched along its longer axis, for round shapes.</summary>
    private protected static float MaxScale(in Matrix3x2 m) =>
        MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    private protected static AVector2 ToBody(Vector2 local, in Matrix3x2 toBody) =>
        AetherConvert.ToAether(Vector2.Transform(local, toBody));
}
