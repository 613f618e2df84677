using System.Numerics;
using Whirlblade.Engine.Physics;
using Whirlblade.Engine.Testing;
using static Whirlblade.Engine.Tests.Physics.PhysicsScene;

namespace Whirlblade.Engine.Tests.Physics;

public sealed class TriggerTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    // B slides left through A 0.25 per step from x = 2.1: the radii (0.5 each) overlap from step 5
    // (x = 0.85) to step 12 (x = −0.9); at step 13 (x = −1.15) they are apart.
    private (TriggerRecorder A, TriggerRecorder B) TwoKinematicBodies(bool bothTriggers = false)
    {
        var a = Body("A", Vector2.Zero);
        Circle(a, 0.5f, trigger: true);
        var b = Body("B", new Vector2(2.1f, 0f));
        Circle(b, 0.5f, trigger: bothTriggers);
        b.AddComponent<StepMover>().PerStep = new Vector2(-0.25f, 0f);
        return (a.AddComponent<TriggerRecorder>(), b.AddComponent<TriggerRecorder>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kinematic_bodies_moved_by_their_transforms_enter_stay_every_step_and_exit(bool bothTriggers)
    {
        var (a, b) = TwoKinematicBodies(bothTriggers);

        host.StepFixed(16);

        Assert.Equal(TriggerRecorder.Overlap("B", enter: 5, exit: 13), a.Events);
        Assert.Equal(TriggerRecorder.Overlap("A", enter: 5, exit: 13), b.Events);
    }

    [Fact]
    public void Two_colliders_without_a_rigidbody_never_trigger()
    {
        var wall = Wall("wall", Vector2.Zero, Vector2.One);
        var sensor = new GameObject("sensor");
        Circle(sensor, 0.5f, trigger: true);
        var recorder = sensor.AddComponent<TriggerRecorder>();

        host.StepFixed(3);

        Assert.Empty(recorder.Events);
        Assert.Equal(0, host.Runtime.Physics.TriggerPairCount);
        Assert.True(wall.IsAlive());
    }

    [Fact]
    public void A_collider_on_a_child_reports_to_its_own_object_and_to_the_bodys_object()
    {
        // The body's object has no collider; its child, one unit ahead, carries the shape.
        var ship = Body("ship", new Vector2(-3f, 0f));
        ship.AddComponent<StepMover>().PerStep = new Vector2(0.5f, 0f);
        var shipLog = ship.AddComponent<TriggerRecorder>();
        var hull = new GameObject("hull", ship.Transform);
        hull.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var hullCollider = Circle(hull, 0.25f);
        var hullLog = hull.AddComponent<TriggerRecorder>();
        // A trigger with no rigidbody: the ship's body makes the pair count.
        var gate = new GameObject("gate");
        gate.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        Circle(gate, 0.5f, trigger: true);
        var gateLog = gate.AddComponent<TriggerRecorder>();

        host.StepFixed(12);

        // The hull is at −2 + 0.5k: it overlaps the gate (distance < 0.75) from step 7 (x = 1.5) to step 9 (x = 2.5).
        Assert.Same(ship.GetComponent<Rigidbody2D>(), hullCollider.AttachedRigidbody);
        Assert.Equal(TriggerRecorder.Overlap("gate", enter: 7, exit: 10), hullLog.Events);
        Assert.Equal(TriggerRecorder.Overlap("gate", enter: 7, exit: 10), shipLog.Events);
        Assert.Equal(TriggerRecorder.Overlap("hull", enter: 7, exit: 10), gateLog.Events);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("disable collider")]
    public void Ending_an_object_or_its_collider_raises_exit_once(string how)
    {
        var (a, b) = TwoKinematicBodies();
        host.StepFixed(6); // entered at 5, stayed at 6
        var bObject = b.GameObject;

        var before = host.Runtime.Clock.FixedStepCount;
        switch (how)
        {
            case "deactivate": bObject.SetActive(false); break;
            case "destroy": EngineObject.Destroy(bObject); break;
            default: bObject.GetComponent<CircleCollider2D>()!.Enabled = false; break;
        }
        host.Step(); // a destroy runs at the end of this frame, after any fixed step of it
        var after = host.Runtime.Clock.FixedStepCount;
        host.StepFixed(4);

        var expected = new List<string> { "5:Enter:B", "6:Stay:B" };
        if (how == "destroy")
        {
            if (after > before) expected.Add($"{after}:Stay:B");
            expected.Add($"{after}:Exit:B");
        }
        else
        {
            expected.Add($"{before}:Exit:B"); // at once, not at the next step
        }
        Assert.Equal(expected, a.Events);
        Assert.Equal(0, host.Runtime.Physics.TriggerPairCount);
        // B's side: an inactive or dying object hears nothing more; a live object whose collider went away hears its exit.
        var bLast = how switch
        {
            "disable collider" => $"{before}:Exit:A",
            "destroy" => $"{after}:Stay:A",
            _ => "6:Stay:A",
        };
        Assert.Equal(bLast, b.Events[^1]);
    }

    [Fact]
    public void A_reactivated_object_enters_again()
    {
        var (a, b) = TwoKinematicBodies();
        host.StepFixed(6);
        b.GameObject.SetActive(false);
        b.GameObject.SetActive(true);
        var step = host.Runtime.Clock.FixedStepCount;

        host.StepFixed(1);

        Assert.Equal(["5:Enter:B", "6:Stay:B", $"{step}:Exit:B", $"{step + 1}:Enter:B"], a.Events);
    }

    [Fact]
    public void A_trigger_on_a_kinematic_body_reports_a_static_wall_and_passes_through_it()
    {
        var wall = Wall("wall", new Vector2(3f, 0f), new Vector2(1f, 4f));
        var wallLog = wall.AddComponent<TriggerRecorder>();
        var blade = Body("blade", Vector2.Zero);
        Circle(blade, 0.25f, trigger: true);
        blade.AddComponent<StepMover>().PerStep = new Vector2(0.5f, 0f);
        var bladeLog = blade.AddComponent<TriggerRecorder>();

        host.StepFixed(10);

        // The blade (r 0.25) at x = 0.5k overlaps the wall (x 2.5 to 3.5) from step 5 (x = 2.5) to step 7 (x = 3.5).
        Assert.Equal(TriggerRecorder.Overlap("wall", enter: 5, exit: 8), bladeLog.Events);
        Assert.Equal(TriggerRecorder.Overlap("blade", enter: 5, exit: 8), wallLog.Events);
        Assert.Equal(5f, blade.Transform.Position.X, 5);
    }

    [Fact]
    public void Bodies_created_inside_a_trigger_callback_join_after_the_callbacks()
    {
        var (a, _) = TwoKinematicBodies();
        var spawner = a.GameObject.AddComponent<SpawnOnEnter>();

        host.StepFixed(7);

        Assert.Equal(spawner.CountBefore, spawner.CountAfter); // no Aether body while callbacks run
        Assert.Equal(2, spawner.CountBefore);
        Assert.Equal(3, host.Runtime.Physics.AetherWorld.BodyList.Count);
        var spawned = spawner.Spawned!;
        Assert.True(spawned.IsAlive());
        Assert.Equal(3, host.Runtime.Physics.ColliderCount);
        // Spawned at step 5 on top of A: it enters at step 6.
        var log = spawned.GetComponent<TriggerRecorder>()!.Events;
        Assert.Equal(["6:Enter:A", "6:Enter:B", "7:Stay:A", "7:Stay:B"], log);
    }

    private sealed class SpawnOnEnter : Behaviour
    {
        public GameObject? Spawned;
        public int CountBefore, CountAfter;

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            if (Spawned is not null) return;
            CountBefore = Runtime.Current.Physics.AetherWorld.BodyList.Count;
            Spawned = Body("spawned", Transform.Position2D);
            Circle(Spawned, 0.5f, trigger: true);
            Spawned.AddComponent<TriggerRecorder>();
            CountAfter = Runtime.Current.Physics.AetherWorld.BodyList.Count;
        }
    }
}
