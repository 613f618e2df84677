using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Native;
using Whirlblade.Game.Tests.Monsters;

namespace Whirlblade.Game.Tests.Level;

/// <summary>
/// Steady frames of shipped level 9 mid-wave (monsters out, rings turning, the scroll and the finger
/// moving) allocate nothing. Frames within 2.5 s of a wave being released or a monster being spawned,
/// hit or killed are not steady: they run the game's event code (effects handed out and recycled, texts
/// and dropped knives made), not the frame's own work.
/// </summary>
public class SteadyFrameAllocationTests
{
    private const int SteadyFrames = 600;
    private const int MaxFrames = 60 * 90;
    // An event's aftermath (a dropped knife landing, its effects recycled after their 2 s) is over
    // within 2.5 s.
    private const int QuietFrames = 150;

    [Fact]
    public void Six_hundred_steady_frames_of_a_real_level_mid_wave_allocate_nothing()
    {
        using var host = LevelTestHost.New();
        foreach (string relativeName in NativeContract.BoundClasses) host.Runtime.Native.Register(NativeContract.ClassName(relativeName), new SilentNative());
        PlayerDataManager.Instance.MLevel = 9;
        StrongLoadout.Give();
        GameController controller = null!;
        host.Runtime.Scenes.Register("TerrainScene", () => controller = TerrainSceneContents.Build());
        host.Runtime.Scenes.Register("Home", () => new GameObject("Home"));
        host.Runtime.Scenes.LoadNow("TerrainScene");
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

        var steady = 0;
        var sinceEvent = 0;
        var allocatingFrames = new List<string>();
        var frames = 0;
        for (; frames < MaxFrames && steady < SteadyFrames && controller.gameState != GameState.Over; frames++)
        {
            var before = Snapshot(controller);
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            Play();
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            sinceEvent = Snapshot(controller) == before ? sinceEvent + 1 : 0;
            if (sinceEvent <= QuietFrames) continue;
            steady++;
            if (bytes != 0) allocatingFrames.Add($"frame {frames}: {bytes} B");
        }

        Assert.True(steady == SteadyFrames, $"only {steady} of {frames} frames were steady");
        Assert.True(allocatingFrames.Count == 0, string.Join(", ", allocatingFrames));
    }

    // What a wave, a spawn, a hit or a kill changes: the spawn counts, how many monsters there are and
    // what blood they have left.
    private static (int Waves, int Spawned, int Count, long Blood) Snapshot(GameController controller)
    {
        long blood = 0;
        var monsters = MonsterManager.Instance!.monsters;
        foreach (var m in monsters) blood = blood * 31 + m.blood;
        var gen = controller.genController!;
        return (gen.totalGenCount, gen.currentGenCount, monsters.Count, blood);
    }

    private sealed class SilentNative : INativeClass
    {
        public object? CallStatic(string method, object?[] args) => null;
    }
}
