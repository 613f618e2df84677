/*
 * Checks which collider pairs physics lets meet, by layer and by whether anyone listens, and which
 * fast moves are stopped. Overlap tests read the recorder's events, written as "step:kind:other
 * object", together with the contact and trigger pair counts. The step numbers in those events
 * come from the fixed step count, which starts at zero with each test's new host, so adding or
 * removing a StepFixed call shifts the expected strings.
 */
using System.Numerics;
using Whirlblade.Engine.Physics;
using Whirlblade.Engine.Testing;
using static Whirlblade.Engine.Tests.Physics.PhysicsScene;

namespace Whirlblade.Engine.Tests.Physics;

/// <summary>What never becomes a contact (layer matrix, unheard triggers) and when moves are swept.</summary>
public sealed class FilteringTests : IDisposable
{
    private static readonly int KnifeLayer = LayerMask.NameToLayer("Knife");
    private static readonly int MonsterLayer = LayerMask.NameToLayer("Monster");
    private static readonly int WallLayer = LayerMask.NameToLayer("Wall");

    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Read from the underlying Aether world, so it shows whether a contact was made at all and not
    /// just whether an event was raised.
    /// </summary>
    private int AetherContacts => host.Runtime.Physics.AetherWorld.ContactCount;

    /// <summary>
    /// Two kinematic triggers of radius 0.5 with centres 0.3 apart, so they overlap from the start.
    /// Only the knife has a recorder, which makes it the pair's one listener.
    /// </summary>
    private (TriggerRecorder Knife, GameObject Monster) OverlappingKnifeAndMonster()
    {
        var knife = Body("knife", Vector2.Zero);
        knife.Layer = KnifeLayer;
        Circle(knife, 0.5f, trigger: true);
        var monster = Body("monster", new Vector2(0.3f, 0f));
        monster.Layer = MonsterLayer;
        Circle(monster, 0.5f, trigger: true);
        return (knife.AddComponent<TriggerRecorder>(), monster);
    }

    [Fact]
    public void Layers_the_matrix_keeps_apart_make_no_contact_until_it_lets_them_meet_again()
    {
        var physics = host.Runtime.Physics;
        physics.IgnoreLayerCollision(KnifeLayer, MonsterLayer);
        // Asked with the layers swapped: the setting is symmetric. The next line shows that it
        // leaves other pairs alone.
        Assert.True(physics.GetIgnoreLayerCollision(MonsterLayer, KnifeLayer));
        Assert.False(physics.GetIgnoreLayerCollision(KnifeLayer, KnifeLayer));
        var (knife, _) = OverlappingKnifeAndMonster();

        host.StepFixed(3);
        Assert.Empty(knife.Events);
        Assert.Equal(0, AetherContacts);

        // Aether pairs the refiltered fixtures at the end of the next step: they touch from the one after.
        physics.IgnoreLayerCollision(KnifeLayer, MonsterLayer, ignore: false);
        host.StepFixed(3);
        // The three extra steps are 4, 5 and 6; step 4 only re-pairs the fixtures, so Enter comes
        // at 5.
        Assert.Equal(["5:Enter:monster", "6:Stay:monster"], knife.Events);
    }

    [Fact]
    public void An_object_moved_to_an_ignored_layer_leaves_its_overlaps()
    {
        host.Runtime.Physics.IgnoreLayerCollision(KnifeLayer, WallLayer);
        var (knife, monster) = OverlappingKnifeAndMonster();
        host.StepFixed(2);
        monster.Layer = WallLayer;
        host.StepFixed(2);
        // The layer changes after step 2, so Exit comes at step 3, and step 4 adds nothing more.
        Assert.Equal(["1:Enter:monster", "2:Stay:monster", "3:Exit:monster"], knife.Events);
    }

    [Fact]
    public void A_trigger_pair_nobody_listens_to_is_never_made_but_one_listener_is_enough()
    {
        var (knife, monster) = OverlappingKnifeAndMonster();
        // The variable holds the recorder component, so only that is destroyed; the knife object
        // and its collider remain and are met again below.
        EngineObject.DestroyImmediate(knife);
        host.StepFixed(2);
        Assert.Equal(0, AetherContacts);
        Assert.Equal(0, host.Runtime.Physics.TriggerPairCount);

        // At x = −0.3 it is 0.3 from the knife and 0.6 from the monster, both under the summed
        // radii of 1, so it overlaps both.
        var listener = Body("listener", new Vector2(-0.3f, 0f));
        Circle(listener, 0.5f, trigger: true);
        var recorder = listener.AddComponent<TriggerRecorder>();
        host.StepFixed(1);
        Assert.Equal(["3:Enter:knife", "3:Enter:monster"], recorder.Events);
        // Two pairs, each with the listener; the knife and monster still overlap but have no
        // listener between them.
        Assert.Equal(2, host.Runtime.Physics.TriggerPairCount);
        Assert.NotNull(monster);
    }

    [Fact]
    public void A_solid_pair_on_ignored_layers_passes_through()
    {
        var ball = Body("ball", new Vector2(-2f, 0f), RigidbodyType2D.Dynamic);
        Circle(ball, 0.25f);
        ball.Layer = MonsterLayer;
        ball.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(5f, 0f);
        Wall("wall", Vector2.Zero, new Vector2(0.5f, 4f));
        host.Runtime.Physics.IgnoreLayerCollision(MonsterLayer, WallLayer);
        host.StepFixed(50);
        // Unhindered, 1 s at 5 units/s takes the ball from −2 to 3, well past the wall's far face
        // at 0.25.
        Assert.True(ball.Transform.Position.X > 2f, $"stopped at {ball.Transform.Position.X}");
    }

    // 5 units a step against a wall with no thickness: only a swept move can see it.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Only_a_body_with_continuous_collision_is_stopped_by_a_thin_wall_it_would_jump(bool continuous, bool stopped)
    {
        var wall = new GameObject("edge") { Layer = WallLayer };
        wall.AddComponent<EdgeCollider2D>().Points = [new Vector2(0f, -3f), new Vector2(0f, 3f)];
        var ball = Body("ball", new Vector2(-2.4f, 0f), RigidbodyType2D.Dynamic);
        Circle(ball, 0.1f);
        var body = ball.GetComponent<Rigidbody2D>()!;
        body.ContinuousCollision = continuous;
        body.Velocity = new Vector2(250f, 0f);
        // Without sweeping, the first step jumps from −2.4 to 2.6, clear over the edge at x = 0.
        host.StepFixed(2);
        Assert.Equal(stopped, ball.Transform.Position.X < 0f);
    }

    [Fact]
    public void Overlapping_triggers_step_without_allocating()
    {
        for (var i = 0; i < 40; i++)
        {
            var a = Body("a" + i, new Vector2(i * 0.5f, 0f));
            Circle(a, 0.4f, trigger: true);
            // Only the circles listen. Neighbours 0.5 apart also overlap, as 0.4 + 0.4 is more
            // than 0.5, so there are more pairs than the 40 matching ones.
            a.AddComponent<TriggerCounter>();
            var b = Body("b" + i, new Vector2(i * 0.5f, 0.2f));
            Box(b, new Vector2(0.5f, 0.5f), trigger: true);
        }
        var physics = host.Runtime.Physics;
        // Warm-up steps let the pairs form and the storage grow before allocations are measured.
        for (var i = 0; i < 10; i++) physics.Step(0.02f);
        // Guards against an empty measurement: with no pairs, the zero below would prove nothing.
        Assert.True(physics.TriggerPairCount > 40);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Steps physics directly, so allocations elsewhere in a frame are not counted.
        for (var i = 0; i < 100; i++) physics.Step(0.02f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class TriggerCounter : Behaviour
    {
        public int Stays;
        /// <summary>
        /// Just bumps an int, so the callback itself adds no allocation to the measurement.
        /// </summary>
        protected internal override void OnTriggerStay2D(Collider2D other) => Stays++;
    }
}
