using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Native;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Testing;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Level;

/// <summary>
/// Steady frames of shipped levels mid-wave (monsters out, rings turning, the scroll and the finger
/// moving) allocate nothing. Frames under a wave's warning banner, or within 2.5 s of a wave being
/// released or a monster being spawned, hit or killed, are not steady: they run the game's event code
/// (the banner and its forecast, effects handed out and recycled, texts and dropped knives made), not
/// the frame's own work.
/// </summary>
[Collection(nameof(AllocationCountingRuns))]
public class SteadyFrameAllocationTests
{
    private const int SteadyFrames = 600;
    private const int MaxFrames = 60 * 90;
    // An event's aftermath (a dropped knife landing, its effects recycled after their 2 s) is over
    // within 2.5 s.
    private const int QuietFrames = 150;

    // 9: the busy mixed level; 6 and 12: with fast monsters, 12 with four kinds at once. Drawn as on
    // screen, and 9 also headless (no draw list); 9 again with rings that have turned for as long as a
    // long level plays (their knives' shapes must not drift from their bodies).
    [Theory]
    [InlineData(9, true, 0)]
    [InlineData(6, true, 0)]
    [InlineData(12, true, 0)]
    [InlineData(9, false, 0)]
    [InlineData(9, true, 5)]
    public void Six_hundred_steady_frames_of_a_real_level_mid_wave_allocate_nothing(int level, bool drawList, int minutesOfTurning)
    {
        // A held wall clock: the coin box and energy countdowns must not fire on a loaded machine's seconds.
        using var host = GameTestHost.Create().WithManualClock().WithStrongLoadout().WithLevel(level).Build();
        RenderSystem.Of(host.Runtime).BuildsDrawList = drawList;
        var (controller, play) = StartMidWave(host);
        for (var i = 0; i < minutesOfTurning * 60 * 60; i++) controller.player!.Rings.Turn(1f, 1f / 60f);
        var canvas = (LevelCanvas)TerrainCreateManager.Instance!.levelCanvas!;

        var steady = 0;
        var sinceEvent = 0;
        var allocatingFrames = new List<string>();
        var frames = 0;
        for (; frames < MaxFrames && steady < SteadyFrames && controller.gameState != GameState.Over; frames++)
        {
            var before = Snapshot(controller);
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            play();
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            bool banner = canvas.monsterWarningGroup!.GameObject.ActiveSelf || canvas.bossWarningRect!.GameObject.ActiveSelf;
            sinceEvent = Snapshot(controller) == before && !banner ? sinceEvent + 1 : 0;
            if (sinceEvent <= QuietFrames) continue;
            steady++;
            if (bytes != 0) allocatingFrames.Add($"frame {frames}: {bytes} B");
        }

        Assert.True(steady == SteadyFrames, $"only {steady} of {frames} frames were steady");
        Assert.True(allocatingFrames.Count == 0, string.Join(", ", allocatingFrames));
    }

    /// <summary>
    /// Monsters held on the outer ring and healed every frame are hit again and again: once the effect
    /// pools have grown to the hit rate, a hit (effects, knock-back, the hit-point label, the sound)
    /// allocates nothing.
    /// </summary>
    [Fact]
    public void Steady_hitting_allocates_nothing()
    {
        using var host = GameTestHost.Create().WithManualClock().WithStrongLoadout().WithLevel(9).Build();
        RenderSystem.Of(host.Runtime).BuildsDrawList = true;
        var (controller, play) = StartMidWave(host);
        var held = new List<MonsterBase>();
        foreach (var m in MonsterManager.Instance!.monsters)
            if (held.Count < 3 && m.IsActiveAndEnabled && m.monsterInfo.type != MonsterType.Prop) held.Add(m);
        var hits = 0;
        var sinceSpawn = QuietFrames + 1;
        var allocatingFrames = new List<string>();
        for (var frame = 0; frame < 600; frame++)
        {
            var hero = controller.player!;
            for (var i = 0; i < held.Count; i++)
            {
                var m = held[i];
                m.birthBlood = m.blood = m.curBlood = 1_000_000;
                var angle = frame * 0.05f + i * 2.1f;
                var at = hero.Transform.Position2D + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * hero.Rings.marginRadius;
                m.Transform.Position = new Vector3(at, 0);
            }
            var spawns = Spawns(controller);
            var before = GC.GetAllocatedBytesForCurrentThread();
            play();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // Waves and spawns are not hits; the first 300 frames grow the effect pools to the hit rate.
            sinceSpawn = Spawns(controller) == spawns ? sinceSpawn + 1 : 0;
            if (frame >= 300 && sinceSpawn > QuietFrames && bytes != 0) allocatingFrames.Add($"frame {frame}: {bytes} B");
            foreach (var m in held)
                if (frame >= 300 && m.blood < 1_000_000) hits++;
        }

        Assert.NotEmpty(held);
        Assert.All(held, m => Assert.True(m.IsActiveAndEnabled));
        Assert.True(hits > 30, $"only {hits} hits");
        Assert.True(allocatingFrames.Count == 0, string.Join(", ", allocatingFrames));
    }

    // The host's level played with the hero shielded and a finger circling, run until the first wave
    // is out; the second value plays one such frame.
    private static (GameController Controller, Action Play) StartMidWave(GameTestHost host)
    {
        GameController controller = host.Controller;
        var centre = new Vector2(540, 1500);
        host.Pointer.Press(centre);
        var frame = 0;
        void Play()
        {
            controller.player!.Invulnerability.unrivalledTime = 1;
            frame++;
            host.Pointer.MoveTo(centre + new Vector2(MathF.Cos(frame * 0.02f), MathF.Sin(frame * 0.02f)) * 60f);
            host.Step();
        }
        host.RunUntil(() =>
        {
            Play();
            return MonsterManager.Instance!.monsters.Count >= 3;
        }, 60f, "the first wave is out");
        return (controller, Play);
    }

    // What a wave, a spawn, a hit or a kill changes: the spawn counts, how many monsters there are and
    // what blood they have left.
    private static ((int Waves, int Spawned, int Count) Spawns, long Blood) Snapshot(GameController controller)
    {
        long blood = 0;
        foreach (var m in MonsterManager.Instance!.monsters) blood = blood * 31 + m.blood;
        return (Spawns(controller), blood);
    }

    private static (int Waves, int Spawned, int Count) Spawns(GameController controller)
    {
        var gen = controller.genController!;
        return (gen.totalGenCount, gen.currentGenCount, MonsterManager.Instance!.monsters.Count);
    }
}
