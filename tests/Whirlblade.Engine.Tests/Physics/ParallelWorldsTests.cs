using System.Numerics;
using Whirlblade.Engine.Physics;
using Whirlblade.Engine.Testing;

namespace Whirlblade.Engine.Tests.Physics;

/// <summary>
/// Runtimes stepping side by side on their own threads share nothing: a scene played in several at once
/// goes exactly as it goes played alone, step for step.
/// </summary>
public class ParallelWorldsTests
{
    private const int Steps = 300;
    private const int Twins = 3;

    public static TheoryData<string> Scenes => ["balls against a chain", "rays into a chain"];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_along_a_chain_wall_goes_the_same_alone_and_beside_twins(string scene)
    {
        // The first step at which a twin went otherwise; -1 when none did.
        Assert.Equal(-1, SideBySide.FirstDivergence(Twins, start => Play(scene, start)));
    }

    // A hash of the scene after each fixed step.
    private static long[] Play(string scene, Barrier? start)
    {
        using var host = new TestHost();
        JaggedRing();
        Func<long> state = scene == "balls against a chain" ? Balls() : Rays();
        host.Step();
        start?.SignalAndWait();
        var hashes = new long[Steps];
        for (var step = 0; step < Steps; step++)
        {
            host.StepFixed(1);
            hashes[step] = state();
        }
        return hashes;
    }

    // A closed chain of 96 segments, its corners alternately at radius 6 and 5.6.
    private static void JaggedRing()
    {
        var outline = new Vector2[97];
        for (var i = 0; i < outline.Length; i++)
        {
            var angle = i * MathF.Tau / (outline.Length - 1);
            outline[i] = Direction(angle) * (i % 2 == 0 ? 6f : 5.6f);
        }
        new GameObject("wall").AddComponent<EdgeCollider2D>().Points = outline;
    }

    // Balls thrown outward and around inside the ring: every step holds many ball-against-segment contacts.
    private static Func<long> Balls()
    {
        var balls = new Rigidbody2D[120];
        for (var i = 0; i < balls.Length; i++)
        {
            var dir = Direction(i * MathF.Tau / balls.Length);
            var go = PhysicsScene.Body("ball" + i, dir * (2f + i % 3), RigidbodyType2D.Dynamic);
            PhysicsScene.Circle(go, 0.2f);
            balls[i] = go.GetComponent<Rigidbody2D>()!;
            balls[i].Velocity = new Vector2(dir.Y, -dir.X) * 6f + dir * 8f;
        }
        return () =>
        {
            long h = 17;
            foreach (var rb in balls)
            {
                h = Mix(Mix(h, rb.Position), rb.Velocity);
            }
            return h;
        };
    }

    // A fan of rays from off-centre points cast at the ring each step, the fan turning step by step.
    private static Func<long> Rays()
    {
        var step = 0;
        return () =>
        {
            long h = 17;
            step++;
            for (var i = 0; i < 200; i++)
            {
                var from = Direction(i * 0.7f) * 2.5f;
                var hit = Physics2D.Raycast(from, Direction(step * 0.013f + i * 0.31f), 20f);
                h = Mix(Mix(h, hit.Point), hit.Normal);
            }
            return h;
        };
    }

    private static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    private static long Mix(long h, Vector2 v) =>
        (h * 31 + BitConverter.SingleToInt32Bits(v.X)) * 31 + BitConverter.SingleToInt32Bits(v.Y);
}
