using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Whirlblade.Engine.Physics;

/// <summary>
/// The runtime's 2D physics world over Aether.Physics2D. One fixed step: apply queued additions →
/// bodies and colliders take their transforms' poses (shapes rebuilt when the scale or the pose relative
/// to their body changed) → Aether step → dynamic bodies write their poses back → trigger pairs are
/// updated from Aether's touching contacts and their callbacks raised → queued additions applied.
/// Bodies and colliders enabled while callbacks run are queued until the callbacks end.
/// </summary>
public sealed partial class PhysicsWorld2D
{
    // Poses and shapes closer than this (world units, or matrix terms) count as unchanged.
    private const float ShapeTolerance = 1e-4f;

    private readonly World world;
    private readonly Runtime runtime;
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Rigidbody2D> pendingBodies = new();
    private readonly List<Collider2D> colliders = new();
    private readonly List<Collider2D> dirty = new();
    private readonly List<Collider2D> subtreeColliders = new();
    private int nextColliderId = 1;
    // Bumped whenever a rigidbody joins or leaves the world: colliders look for their body again.
    private int bodyVersion;
    private int callbackDepth;
    private Body? lastTeleported;
    private StaticShapeIndex staticShapes = new();
    // The layer changes the colliders' fixtures have taken in; a newer change may have moved a body's
    // collider onto a layer the static index takes for its own alone.
    private int syncedLayerVersion;

    internal PhysicsWorld2D(Runtime runtime)
    {
        this.runtime = runtime;
        world = new World(new SolidPairBroadPhase()) { Gravity = AVector2.Zero };
        world.ContactManager.ContactFilter = ShouldMakeContact;
        world.ContactManager.PreSolve = DisableTriggerResponse;
        Array.Fill(layerMasks, ~0);
        rayCallback = OnRayHit;
        rayAllCallback = OnRayHitAll;
        pointCallback = OnPointQuery;
        circleCallback = OnCircleQuery;
    }

    /// <summary>World gravity in units/s², scaled per body by <see cref="Rigidbody2D.GravityScale"/> (0 by default).</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Whether raycasts and overlap queries report trigger colliders.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Rigidbodies and colliders currently in the world.</summary>
    public int BodyCount => bodies.Count;
    public int ColliderCount => colliders.Count;

    internal World AetherWorld => world;

    /// <summary>One fixed step: sync bodies from transforms, step, write back, raise trigger callbacks.</summary>
    public void Step(float dt)
    {
        ApplyPending();
        lastTeleported = null;
        var gravity = Gravity;
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.BeforeStep(dt, gravity)) lastTeleported = rb.AetherBody;
        }
        for (var i = 0; i < colliders.Count; i++) SyncCollider(colliders[i]);
        syncedLayerVersion = runtime.LayerVersion;
        if (lastTeleported is not null)
        {
            // Teleports skip the broad-phase pair search; one search for all of them finds the new
            // contacts before the step, so an overlap begun by a transform move reports in this step.
            var p = lastTeleported.Position;
            lastTeleported.SetTransform(ref p, lastTeleported.Rotation);
            lastTeleported = null;
        }

        world.Step(dt);

        for (var i = 0; i < bodies.Count; i++) bodies[i].AfterStep();
        UpdateTriggerPairs();
        DispatchTriggers();
        ApplyPending();
    }

    /// <summary>Drops every body and collider (the runtime is going away).</summary>
    public void Clear()
    {
        foreach (var c in colliders)
        {
            c.Fixtures.Clear();
            c.StaticProxies?.Clear();
            c.CountedLayer = -1;
            c.OwnBody = null;
            c.Body = null;
            c.Registered = false;
            c.Dirty = false;
            c.WorldIndex = -1;
        }
        foreach (var rb in bodies) ResetBody(rb);
        foreach (var rb in pendingBodies) ResetBody(rb);
        colliders.Clear();
        bodies.Clear();
        pendingBodies.Clear();
        dirty.Clear();
        ClearTriggerPairs();
        world.Clear();
        staticShapes = new StaticShapeIndex();
        bodyVersion++;

        static void ResetBody(Rigidbody2D rb)
        {
            rb.ForgetAetherBody();
            rb.Colliders.Clear();
            rb.Registered = false;
            rb.Pending = false;
            rb.WorldIndex = -1;
        }
    }

    internal void AddBody(Rigidbody2D rb)
    {
        if (rb.Registered) return;
        rb.Registered = true;
        rb.Pending = true;
        pendingBodies.Add(rb);
        bodyVersion++;
    }

    internal void RemoveBody(Rigidbody2D rb)
    {
        if (!rb.Registered) return;
        rb.Registered = false;
        bodyVersion++;
        if (rb.Pending)
        {
            rb.Pending = false;
            pendingBodies.Remove(rb);
            return;
        }
        DetachColliders(rb);
        world.Remove(rb.AetherBody!);
        rb.ForgetAetherBody();
        RemoveAt(bodies, rb.WorldIndex);
        rb.WorldIndex = -1;
    }

    /// <summary>The body type changed: a new Aether body of the right kind, colliders moved onto it.</summary>
    internal void RebuildBody(Rigidbody2D rb)
    {
        if (rb.Pending || rb.AetherBody is null) return;
        DetachColliders(rb);
        world.Remove(rb.AetherBody);
        rb.ForgetAetherBody();
        RemoveAt(bodies, rb.WorldIndex);
        rb.WorldIndex = -1;
        rb.Pending = true;
        pendingBodies.Add(rb);
        ApplyPending();
    }

    internal void AddCollider(Collider2D c)
    {
        if (c.Registered) return;
        if (c.Id == 0) c.Id = nextColliderId++;
        c.Registered = true;
        c.WorldIndex = colliders.Count;
        colliders.Add(c);
        MarkDirty(c);
    }

    internal void RemoveCollider(Collider2D c)
    {
        if (!c.Registered) return;
        DestroyFixtures(c);
        if (c.Dirty)
        {
            c.Dirty = false;
            dirty.Remove(c);
        }
        RemoveAt(colliders, c.WorldIndex);
        c.WorldIndex = -1;
        c.Registered = false;
        // Last, since exit callbacks may enable this very collider again.
        EndTriggerPairsOf(c);
    }

    internal void MarkDirty(Collider2D c)
    {
        if (!c.Registered || c.Dirty) return;
        c.Dirty = true;
        dirty.Add(c);
    }

    /// <summary>Creates queued bodies and (re)builds changed colliders, unless callbacks are running.</summary>
    internal void ApplyPending()
    {
        if (callbackDepth > 0 || world.IsLocked) return;
        while (pendingBodies.Count > 0 || dirty.Count > 0)
        {
            if (pendingBodies.Count > 0)
            {
                for (var i = 0; i < pendingBodies.Count; i++)
                {
                    var rb = pendingBodies[i];
                    rb.Pending = false;
                    rb.CreateAetherBody(world);
                    rb.WorldIndex = bodies.Count;
                    bodies.Add(rb);
                    // Colliders below it that sat on an outer body (or their own) move onto this one.
                    subtreeColliders.Clear();
                    rb.GameObject.GetComponentsInChildren(subtreeColliders);
                    for (var j = 0; j < subtreeColliders.Count; j++) MarkDirty(subtreeColliders[j]);
                }
                pendingBodies.Clear();
            }
            for (var i = 0; i < dirty.Count; i++)
            {
                var c = dirty[i];
                c.Dirty = false;
                if (c.Registered) Build(c, FindBody(c));
            }
            dirty.Clear();
        }
    }

    /// <summary>Per step: follow reparenting, scale and pose changes of a collider.</summary>
    private void SyncCollider(Collider2D c)
    {
        var layer = c.GameObject.Layer;
        if (layer != c.FixtureLayer)
        {
            for (var i = 0; i < c.Fixtures.Count; i++) ApplyLayer(c.Fixtures[i], layer);
            staticShapes.LayerChanged(c);
        }
        var rb = FindBody(c);
        var t = c.Transform;
        Matrix3x2 toBody;
        if (rb is not null)
        {
            if (rb != c.Body)
            {
                Build(c, rb);
                return;
            }
            toBody = t.LocalToWorld * rb.InversePose;
        }
        else
        {
            var own = c.OwnBody;
            if (own is null || c.Body is not null)
            {
                Build(c, null);
                return;
            }
            var position = t.Position2D;
            var radians = t.Rotation * AetherConvert.DegreesToRadians;
            toBody = t.LocalToWorld * AetherConvert.InversePose(position, radians);
            var current = own.Position;
            if (current.X != position.X || current.Y != position.Y || own.Rotation != radians)
            {
                var p = AetherConvert.ToAether(position);
                own.SetTransformIgnoreContacts(ref p, radians);
                staticShapes.Moved(c);
                lastTeleported = own;
            }
        }
        if (!NearlyEqual(toBody, c.ShapeMatrix)) Build(c, rb);
    }

    private void Build(Collider2D c, Rigidbody2D? rb)
    {
        DestroyFixtures(c);
        var t = c.Transform;
        Body target;
        Matrix3x2 toBody;
        if (rb is not null)
        {
            var bodyTransform = rb.Transform;
            rb.InversePose = AetherConvert.InversePose(bodyTransform.Position2D, bodyTransform.Rotation * AetherConvert.DegreesToRadians);
            toBody = t.LocalToWorld * rb.InversePose;
            target = rb.AetherBody!;
            c.Body = rb;
            rb.Colliders.Add(c);
        }
        else
        {
            var position = t.Position2D;
            var radians = t.Rotation * AetherConvert.DegreesToRadians;
            toBody = t.LocalToWorld * AetherConvert.InversePose(position, radians);
            target = world.CreateBody(AetherConvert.ToAether(position), radians, nkast.Aether.Physics2D.Dynamics.BodyType.Static);
            // Aether sweeps every pair with a static body unless the static side opts out.
            target.IgnoreCCD = true;
            target.Tag = c;
            c.OwnBody = target;
        }
        c.ShapeMatrix = toBody;
        c.CreateFixtures(target, toBody);
        staticShapes.Add(c);
        rb?.RefreshMass();
    }

    private void DestroyFixtures(Collider2D c)
    {
        staticShapes.Remove(c);
        if (c.OwnBody is not null)
        {
            // The new fixtures make Aether search for pairs at the start of the step anyway.
            if (lastTeleported == c.OwnBody) lastTeleported = null;
            world.Remove(c.OwnBody);
            c.OwnBody = null;
        }
        else if (c.Body is { } rb)
        {
            var body = rb.AetherBody;
            if (body is not null)
                for (var i = 0; i < c.Fixtures.Count; i++) body.Remove(c.Fixtures[i]);
            rb.Colliders.Remove(c);
            rb.RefreshMass();
        }
        c.Fixtures.Clear();
        c.Body = null;
    }

    private void DetachColliders(Rigidbody2D rb)
    {
        for (var i = rb.Colliders.Count - 1; i >= 0; i--)
        {
            var c = rb.Colliders[i];
            DestroyFixtures(c);
            MarkDirty(c);
        }
    }

    /// <summary>
    /// The nearest enabled rigidbody at or above the collider's object; remembered until the hierarchy
    /// or the set of bodies changes, since every collider asks every step.
    /// </summary>
    private Rigidbody2D? FindBody(Collider2D c)
    {
        var stamp = ((long)c.GameObject.Runtime.HierarchyVersion << 32) | (uint)bodyVersion;
        if (c.BodyStamp == stamp) return c.FoundBody;
        c.BodyStamp = stamp;
        return c.FoundBody = SearchBody(c);
    }

    private static Rigidbody2D? SearchBody(Collider2D c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            for (var i = 0; i < go.ComponentCount; i++)
                if (go.GetComponentAt(i) is Rigidbody2D { Registered: true } rb) return rb;
        }
        return null;
    }

    /// <summary>
    /// Aether's contact filter, asked (after the layer matrix) whenever the broad phase pairs two
    /// fixtures that have no contact yet. Trigger pairs need a rigidbody on one side and someone to tell: a behaviour with trigger
    /// callbacks on an object that would hear them. Solid pairs collide only when one side is a dynamic
    /// rigidbody (kinematic bodies are Aether dynamic bodies, but must not collide with walls or with
    /// each other).
    /// </summary>
    private static bool ShouldMakeContact(Fixture fixtureA, Fixture fixtureB)
    {
        if (fixtureA.Tag is not Collider2D a || fixtureB.Tag is not Collider2D b) return false;
        if (a.IsTrigger || b.IsTrigger) return (a.Body is not null || b.Body is not null) && (HasListener(a) || HasListener(b));
        return a.Body?.BodyType == RigidbodyType2D.Dynamic || b.Body?.BodyType == RigidbodyType2D.Dynamic;
    }

    // The objects a trigger callback of this collider reaches: its own and its body's.
    private static bool HasListener(Collider2D c)
    {
        var go = c.GameObject;
        if (ListensToTriggers(go)) return true;
        var bodyObject = c.Body?.GameObject;
        return bodyObject is not null && bodyObject != go && ListensToTriggers(bodyObject);
    }

    private static bool ListensToTriggers(GameObject go)
    {
        for (var i = 0; i < go.ComponentCount; i++)
            if (go.GetComponentAt(i).AsBehaviour is { Callbacks.Triggers: true }) return true;
        return false;
    }

    /// <summary>Trigger contacts report overlaps only: the solver must not push either side.</summary>
    private static void DisableTriggerResponse(Contact contact, ref Manifold oldManifold)
    {
        if (((Collider2D)contact.FixtureA.Tag).IsTrigger || ((Collider2D)contact.FixtureB.Tag).IsTrigger) contact.Enabled = false;
    }

    private static bool NearlyEqual(in Matrix3x2 a, in Matrix3x2 b) =>
        MathF.Abs(a.M11 - b.M11) <= ShapeTolerance && MathF.Abs(a.M12 - b.M12) <= ShapeTolerance
        && MathF.Abs(a.M21 - b.M21) <= ShapeTolerance && MathF.Abs(a.M22 - b.M22) <= ShapeTolerance
        && MathF.Abs(a.M31 - b.M31) <= ShapeTolerance && MathF.Abs(a.M32 - b.M32) <= ShapeTolerance;

    // Swap-remove keeping each item's index current.
    private static void RemoveAt(List<Rigidbody2D> list, int index)
    {
        var last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            list[index].WorldIndex = index;
        }
        list.RemoveAt(last);
    }

    private static void RemoveAt(List<Collider2D> list, int index)
    {
        var last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            list[index].WorldIndex = index;
        }
        list.RemoveAt(last);
    }
}
