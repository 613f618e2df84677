/*
 * Compares three ways of stepping the same moving scene: the engine's transforms and physics step,
 * raw Aether moved body by body, and raw Aether with the moves batched. Setup fills the shared
 * bases and phases, builds the three scenes from them, then warms each one up. Every benchmark
 * advances its own clock by Dt, computes positions from that time and steps its own world. Because
 * positions come from the clock and not from the previous position, the three follow the same
 * paths however often each is run.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using nkast.Aether.Physics2D.Dynamics;
using Whirlblade.Engine;
using Whirlblade.Engine.Physics;
using Whirlblade.Engine.Testing;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Whirlblade.Bench;

/// <summary>
/// One 0.02 s fixed step of a busy play scene: 200 kinematic trigger bodies each moved along its own small
/// circle, a ring of 60 trigger bodies turning about a point, and two 200 m walls. Ours moves transforms
/// and runs <see cref="PhysicsWorld2D.Step"/> (sync, Aether step, write-back, trigger pairs and callbacks);
/// the raw worlds hold the same Aether bodies and move them directly.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBench
{
    private const int MonsterCount = 200;
    private const int RingCount = 60;
    private const float Dt = 0.02f;
    private const float RingRadius = 2.5f;
    private const float RingDegreesPerSecond = 180f;
    /// <summary>
    /// With a speed of 2 radians per second, a step turns a monster by 0.04 radians, which moves it
    /// about 0.02 units along its circle.
    /// </summary>
    private const float OrbitRadius = 0.5f;
    private const float OrbitSpeed = 2f;

    /// <summary>
    /// Written once in Setup and only read afterwards; all three scenes take their monster paths
    /// from these two arrays.
    /// </summary>
    private readonly Vector2[] bases = new Vector2[MonsterCount];
    private readonly float[] phases = new float[MonsterCount];

    private TestHost host = null!;
    private Transform[] monsterTransforms = null!;
    private Transform ring = null!;
    private float oursTime;

    private World rawWorld = null!;
    private Body[] rawMonsters = null!;
    private Body[] rawKnives = null!;
    private float rawTime;

    private World batchedWorld = null!;
    private Body[] batchedMonsters = null!;
    private Body[] batchedKnives = null!;
    private float batchedTime;

    [GlobalSetup]
    public void Setup()
    {
        // The fixed seed gives the same layout in every run, so results can be compared between
        // runs.
        var random = new Random(7);
        for (var i = 0; i < MonsterCount; i++)
        {
            // Centres lie in -5 to 5 across and -10 to 10 along. With the orbit of 0.5 and the
            // radius of 0.3 a monster can reach 5.8, past the walls' inner faces at 5.4, so wall
            // overlaps are possible.
            bases[i] = new Vector2(random.NextSingle() * 10f - 5f, random.NextSingle() * 20f - 10f);
            phases[i] = random.NextSingle() * MathF.Tau;
        }
        // The scenes must be built after the loop above, because their starting positions come
        // from MonsterAt, which reads bases and phases.
        SetupOurs();
        (rawWorld, rawMonsters, rawKnives) = SetupRaw();
        (batchedWorld, batchedMonsters, batchedKnives) = SetupRaw();
        // Settle the broad phase and the trigger pairs before measuring.
        for (var i = 0; i < 50; i++)
        {
            Ours();
            Raw();
            RawBatched();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Baseline = true, Description = "Raw Aether, SetTransform per body")]
    public void Raw()
    {
        rawTime += Dt;
        for (var i = 0; i < MonsterCount; i++)
        {
            var p = AetherAt(MonsterAt(i, rawTime));
            // SetTransform looks for new contacts on every call, so this variant pays for one pair
            // search per moved body.
            rawMonsters[i].SetTransform(ref p, 0f);
        }
        MoveRawRing(rawKnives, rawTime, batched: false);
        rawWorld.Step(Dt);
    }

    [Benchmark(Description = "Raw Aether, one pair search for all moves")]
    public void RawBatched()
    {
        batchedTime += Dt;
        for (var i = 0; i < MonsterCount; i++)
        {
            var p = AetherAt(MonsterAt(i, batchedTime));
            // Moves the body without looking for new contacts; the search is left to the last
            // knife in MoveRawRing, so the ring has to be moved after the monsters.
            batchedMonsters[i].SetTransformIgnoreContacts(ref p, 0f);
        }
        MoveRawRing(batchedKnives, batchedTime, batched: true);
        batchedWorld.Step(Dt);
    }

    [Benchmark(Description = "Ours: transforms + PhysicsWorld2D.Step")]
    public void Ours()
    {
        oursTime += Dt;
        for (var i = 0; i < MonsterCount; i++) monsterTransforms[i].LocalPosition = new Vector3(MonsterAt(i, oursTime), 0f);
        // Only the parent is turned, by 3.6 degrees a step; the knives are its children and follow
        // through the transform hierarchy, where the raw variants compute each knife's position
        // themselves.
        ring.LocalRotation = RingDegreesPerSecond * oursTime;
        host.Runtime.Physics.Step(Dt);
    }

    private Vector2 MonsterAt(int i, float time)
    {
        var angle = phases[i] + OrbitSpeed * time;
        return bases[i] + OrbitRadius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    private static AVector2 AetherAt(Vector2 v) => new(v.X, v.Y);

    private static Vector2 KnifeOffset(int k) =>
        RingRadius * new Vector2(MathF.Cos(k * MathF.Tau / RingCount), MathF.Sin(k * MathF.Tau / RingCount));

    /// <summary>
    /// Turns every knife's rest offset about the origin. At time 0.5 the ring has turned 90
    /// degrees, so knife 0 goes from (2.5, 0) to (0, 2.5).
    /// </summary>
    private static void MoveRawRing(Body[] knives, float time, bool batched)
    {
        var radians = RingDegreesPerSecond * time * (MathF.PI / 180f);
        var turn = Matrix3x2.CreateRotation(radians);
        for (var k = 0; k < RingCount; k++)
        {
            var p = AetherAt(Vector2.Transform(KnifeOffset(k), turn));
            var angle = radians + k * MathF.Tau / RingCount;
            // When batched, only the last knife uses SetTransform, and its single search covers
            // all the moves made before it. Without that call, new pairs would not be looked for
            // before the step.
            if (batched && k < RingCount - 1) knives[k].SetTransformIgnoreContacts(ref p, angle);
            else knives[k].SetTransform(ref p, angle);
        }
    }

    private void SetupOurs()
    {
        host = new TestHost();
        monsterTransforms = new Transform[MonsterCount];
        for (var i = 0; i < MonsterCount; i++)
        {
            var monster = new GameObject("monster") { Layer = LayerMask.NameToLayer("Monster") };
            monster.Transform.LocalPosition = new Vector3(MonsterAt(i, 0f), 0f);
            monster.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            var circle = monster.AddComponent<CircleCollider2D>();
            circle.Radius = 0.3f;
            circle.IsTrigger = true;
            monsterTransforms[i] = monster.Transform;
        }
        var hero = new GameObject("hero");
        ring = hero.Transform;
        for (var k = 0; k < RingCount; k++)
        {
            var knife = new GameObject("knife", ring) { Layer = LayerMask.NameToLayer("Knife") };
            knife.Transform.LocalPosition = new Vector3(KnifeOffset(k), 0f);
            // Degrees here, radians in MoveRawRing: knife 15 is at 90 degrees in both, a quarter
            // of the way round the 60.
            knife.Transform.LocalRotation = k * 360f / RingCount;
            knife.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            var circle = knife.AddComponent<CircleCollider2D>();
            circle.Radius = 0.15f;
            circle.IsTrigger = true;
            knife.AddComponent<HitCounter>();
        }
        foreach (var x in new[] { -5.6f, 5.6f })
        {
            var wall = new GameObject("wall") { Layer = LayerMask.NameToLayer("Wall") };
            wall.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.4f, 200f);
        }
    }

    /// <summary>
    /// Called twice, so that each raw variant owns a separate world and bodies. Sizes and positions
    /// repeat those in SetupOurs and must be changed together with them for the comparison to hold.
    /// </summary>
    private (World, Body[], Body[]) SetupRaw()
    {
        var world = new World(AVector2.Zero);
        var monsters = new Body[MonsterCount];
        for (var i = 0; i < MonsterCount; i++) monsters[i] = TriggerBody(world, MonsterAt(i, 0f), 0.3f);
        var knives = new Body[RingCount];
        for (var k = 0; k < RingCount; k++) knives[k] = TriggerBody(world, KnifeOffset(k), 0.15f);
        foreach (var x in new[] { -5.6f, 5.6f })
        {
            var wall = world.CreateBody(new AVector2(x, 0f), 0f, BodyType.Static);
            wall.CreateRectangle(0.4f, 200f, 1f, AVector2.Zero);
        }
        return (world, monsters, knives);
    }

    // The same Aether body our kinematic rigidbody makes: dynamic (so contacts are reported), awake, unpushable.
    private static Body TriggerBody(World world, Vector2 at, float radius)
    {
        var body = world.CreateBody(AetherAt(at), 0f, BodyType.Dynamic);
        body.SleepingAllowed = false;
        body.IgnoreGravity = true;
        body.FixedRotation = true;
        body.IgnoreCCD = true;
        // A sensor reports overlaps but gets no collision response, so bodies stay where the
        // benchmark puts them.
        body.CreateCircle(radius, 1f).IsSensor = true;
        return body;
    }

    /// <summary>
    /// Sits on the knives only, so that the engine's step includes delivering trigger callbacks to
    /// a script.
    /// </summary>
    private sealed class HitCounter : Behaviour
    {
        public int Enters;
        public int Stays;
        protected override void OnTriggerEnter2D(Collider2D other) => Enters++;
        protected override void OnTriggerStay2D(Collider2D other) => Stays++;
    }
}
