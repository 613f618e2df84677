using System.Numerics;
using Whirlblade.Engine.Testing;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Level;

/// <summary>
/// A level played with the same seed and the same finger plays the same, frame for frame, whether its
/// runtime runs alone or beside others on their own threads: runtimes share no state.
/// </summary>
public class ParallelLevelPlayTests
{
    private const int Frames = 900;
    private const int Twins = 4;

    // 6: seekers sliding along the walls; 12: four kinds at once.
    [Theory]
    [InlineData(6)]
    [InlineData(12)]
    public void A_level_plays_frame_for_frame_the_same_alone_and_beside_twins(int level)
    {
        // The first frame at which a twin went otherwise; -1 when none did.
        Assert.Equal(-1, SideBySide.FirstDivergence(Twins, start => Play(level, start)));
    }

    // The level with a finger circling low on the screen; after each frame, a hash of the kills, the
    // coins, the hero's place and every monster's place and blood.
    private static long[] Play(int level, Barrier? start)
    {
        using var host = GameTestHost.Create().WithManualClock().WithStrongLoadout().WithLevel(level).Build();
        var controller = host.Controller;
        var centre = new Vector2(540, 1500);
        host.Pointer.Press(centre);
        start?.SignalAndWait();
        var hashes = new long[Frames];
        for (var frame = 0; frame < Frames; frame++)
        {
            controller.player!.Invulnerability.unrivalledTime = 1;
            host.Pointer.MoveTo(centre + new Vector2(MathF.Cos(frame * 0.05f), MathF.Sin(frame * 0.05f)) * 250f);
            host.Step();
            var h = new Fingerprint();
            h.Add(controller.rewardCount);
            h.Add(controller.rewardCoins);
            h.Add(controller.player.Transform.Position2D);
            foreach (var m in MonsterManager.Instance!.monsters)
            {
                h.Add(m.Transform.Position2D);
                h.Add(m.blood);
            }
            hashes[frame] = (long)h.Value;
        }
        return hashes;
    }

    private struct Fingerprint
    {
        public ulong Value;

        public void Add(int x) => Value = (Value ^ (uint)x) * 1099511628211UL + 14695981039346656037UL;

        public void Add(Vector2 v)
        {
            Add(BitConverter.SingleToInt32Bits(v.X));
            Add(BitConverter.SingleToInt32Bits(v.Y));
        }
    }
}
