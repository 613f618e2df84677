/*
 * Tests ParticleEmitter in two ways: by calling Simulate with chosen time steps, and by stepping
 * the host so that the emitter updates and draws as part of a frame. The constructor turns on the
 * draw list and adds a camera, and Make gives each emitter a seed, a pool of 50 and a short
 * lifetime, which tests then adjust. Covered are emission counts, repeatability, allocations and
 * leaving the update list when idle.
 */
using System.Numerics;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Testing;

namespace Whirlblade.Engine.Tests.Rendering;

public sealed class ParticleEmitterTests : IDisposable
{
    private readonly TestHost host = new();

    public ParticleEmitterTests()
    {
        RenderSystem.Of(host.Runtime).BuildsDrawList = true;
        RenderTestKit.MakeCamera();
    }

    public void Dispose() => host.Dispose();

    private static ParticleEmitter Make(uint seed)
    {
        var emitter = new GameObject("fx").AddComponent<ParticleEmitter>();
        emitter.Seed = seed;
        emitter.MaxParticles = 50;
        emitter.LifetimeMin = 0.5f;
        emitter.LifetimeMax = 1f;
        return emitter;
    }

    [Fact]
    public void BurstsAndRateEmitTheirCountsAndParticlesDieAtTheirLifetime()
    {
        var e = Make(7);
        e.Duration = 1f;
        e.Bursts.Add(new ParticleBurst(0f, 10));
        e.Bursts.Add(new ParticleBurst(0.5f, 5));
        e.RateOverTime = 20f;
        // Equal limits take chance out of the lifetime, so the deaths below can be counted.
        e.LifetimeMin = e.LifetimeMax = 1f;
        e.Play();
        // Play emits the burst at time 0 itself, before any Simulate.
        Assert.Equal(10, e.ParticleCount);
        e.Simulate(0.25f);
        Assert.Equal(15, e.ParticleCount); // 10 + 5 from the rate
        for (var i = 0; i < e.ParticleCount; i++)
        {
            var (age, lifetime) = e.GetParticleLife(i);
            Assert.Equal(1f, lifetime);
            Assert.True(age <= lifetime);
        }
        e.Simulate(0.5f); // past the second burst: 5 more, and 10 from the rate
        Assert.Equal(30, e.ParticleCount);
        e.Simulate(0.3f); // the cycle ends at 1 s with 5 more from the rate; the first burst dies at 1 s of age
        Assert.False(e.IsPlaying);
        // Over the full second 10 + 5 + 20 = 35 particles were emitted; without the first ten, 25
        // remain.
        Assert.Equal(25, e.ParticleCount);
        // Longer than the lifetime of 1 s, so even the newest particle is gone.
        e.Simulate(1.01f);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsAlive);
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticlesAndThePoolCapsTheCount()
    {
        var a = Make(42);
        var b = Make(42);
        a.SpeedMin = b.SpeedMin = 1f;
        a.SpeedMax = b.SpeedMax = 3f;
        a.Emit(80);
        b.Emit(80);
        // 80 were asked for, but the pool holds 50 and the rest are dropped.
        Assert.Equal(50, a.ParticleCount);
        a.Simulate(0.1f);
        b.Simulate(0.1f);
        for (var i = 0; i < a.ParticleCount; i++)
        {
            Assert.Equal(a.GetParticlePosition(i), b.GetParticlePosition(i));
            Assert.Equal(a.GetParticleLife(i), b.GetParticleLife(i));
        }
    }

    [Fact]
    public void LiveParticlesAreDrawnAndSimulatingAllocatesNothing()
    {
        var e = Make(3);
        e.Looping = true;
        e.RateOverTime = 100f;
        e.Play();
        // Runs in first, so that one-time allocations are over before the measurement.
        host.Step(30);
        Assert.Equal(e.ParticleCount, RenderSystem.Of(host.Runtime).List.QuadCount);
        Assert.True(e.ParticleCount > 0);
        // This counter covers the current thread, so work on other threads does not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) e.Simulate(1f / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotEqual(Vector2.Zero, e.GetParticlePosition(0));
    }

    [Fact]
    public void AnEmitterWithNothingToDoLeavesTheFrameUntilPlayedAgain()
    {
        var e = Make(3);
        e.PlayOnAwake = false;
        e.LifetimeMin = e.LifetimeMax = 0.2f;
        e.Bursts.Add(new ParticleBurst(0f, 4));
        var lifecycle = host.Runtime.Lifecycle;
        host.Step(2);
        // The baseline, taken once the emitter has had two frames to drop out of the updates.
        var idle = lifecycle.UpdateCount;

        e.Play();
        // Play signs the emitter up at once, without waiting for a frame, and exactly once.
        Assert.Equal(idle + 1, lifecycle.UpdateCount);
        host.Step();
        Assert.True(e.ParticleCount > 0);
        Assert.True(RenderSystem.Of(host.Runtime).List.QuadCount > 0);
        host.RunSeconds(1.2f);
        Assert.Equal(0, e.ParticleCount);
        Assert.Equal(idle, lifecycle.UpdateCount);

        // Emit without Play must wake the emitter as well, and it drops out again when the three
        // particles die after 0.2 s.
        e.Emit(3);
        host.Step();
        Assert.Equal(3, e.ParticleCount);
        host.RunSeconds(0.5f);
        Assert.Equal(0, e.ParticleCount);
        Assert.Equal(idle, lifecycle.UpdateCount);
    }
}
