using System.Collections.Concurrent;
using System.Text;
using Whirlblade.Engine;

namespace Whirlblade.Game.Tests.Autoplay;

/// <summary>
/// Every shipped level played to its end by the competent autoplayer: the scroll never stands waiting on the
/// field for more than <see cref="MAX_WAIT"/> seconds of game time without a kill. The hero is shielded and
/// fully upgraded, so a long wait is a monster that never comes, not a fight that is hard.
/// </summary>
public class NoStallTests
{
    public const float MAX_WAIT = 10f;

    /// <summary>The outer ring and the last hero at the top of the table.</summary>
    private static readonly Loadout FullLoadout = new(100, 5, 100);

    // Each level in its own headless game on its own thread (the runtime is per thread), longest levels first,
    // on half the cores at most: the rest of the suite runs beside it.
    private static readonly int Threads = Math.Clamp(Environment.ProcessorCount / 2, 1, 6);

    [Fact]
    public void No_shipped_level_keeps_the_scroll_waiting_on_a_monster_that_never_comes()
    {
        var faults = new ConcurrentBag<string>();
        var levels = Enumerable.Range(1, PlayerDataManager.LAST_LEVEL).Reverse().ToArray();
        Parallel.ForEach(levels, new ParallelOptions { MaxDegreeOfParallelism = Threads }, level =>
        {
            using var game = new HeadlessGame();
            game.Player.MLevel = level;
            FullLoadout.Apply(game.Player);
            var result = LevelRun.Play(game.Runtime, level, new ShieldedPilot(new AutoPilot(AutoPilotSkill.Competent)));
            if (result.Outcome != LevelOutcome.Won || result.LongestClearWait > MAX_WAIT)
                faults.Add($"level {level}: {result.Outcome} after {result.Seconds:0} s, longest wait without a kill {result.LongestClearWait:0.0} s");
        });

        Assert.True(faults.IsEmpty, string.Join("\n", faults.OrderBy(f => f, StringComparer.Ordinal)));
    }

    /// <summary>The autoplayer's finger, with the hero's revive shield kept up each frame before it moves.</summary>
    private sealed class ShieldedPilot(AutoPilot pilot) : IInputSource
    {
        public void Poll(ref InputSnapshot snapshot, HashSet<KeyCode> keys, StringBuilder typedText)
        {
            if (GameController.Instance?.player is { } hero) hero.Invulnerability.unrivalledTime = 1;
            ((IInputSource)pilot).Poll(ref snapshot, keys, typedText);
        }
    }
}
