using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Monsters;

/// <summary>Plays a shipped level headless with a strong loadout, the autoplayer dragging the hero.</summary>
internal static class RealLevelRun
{
    public const int MAX_FRAMES = 60 * 300;

    /// <summary>
    /// With <paramref name="shielded"/> the hero cannot be touched to death (its revive shield is kept up), so
    /// the run checks the monsters and the rings rather than the finger's dodging. Like the campaign, the
    /// autoplayer has <see cref="AutoplayCampaign.MAX_ATTEMPTS"/> tries, each with the next seed: one run's
    /// outcome hangs on every random draw of the level.
    /// </summary>
    public static void PlayAndWin(int level, MonsterType[] introduced, bool shielded = false)
    {
        var lost = new List<string>();
        for (int attempt = 0; attempt < AutoplayCampaign.MAX_ATTEMPTS; attempt++)
        {
            if (Play(level, introduced, shielded, 12345 + attempt) is not { } failure) return;
            lost.Add(failure);
        }
        Assert.Fail($"level {level} lost {lost.Count} times: " + string.Join(" | ", lost));
    }

    /// <summary>Null when the level was won with its monsters seen and every spawn done; else why it was lost.</summary>
    private static string? Play(int level, MonsterType[] introduced, bool shielded, int seed)
    {
        using var host = GameTestHost.Create().WithSeed(seed).WithStrongLoadout().WithLevel(level).Build();
        GameController controller = host.Controller;

        host.Step();
        host.Runtime.Input.Source = new AutoPilot(AutoPilotSkill.Competent);
        var seen = new HashSet<MonsterType>();
        // What was near the hero when it died, for the failure message.
        string? death = null;
        for (int frame = 0; frame < MAX_FRAMES && controller.gameState != GameState.Over; frame++)
        {
            if (shielded) controller.player!.Invulnerability.unrivalledTime = 1;
            host.Step();
            foreach (var m in MonsterManager.Instance!.monsters) seen.Add(m.monsterInfo.type);
            if (death is null && controller.player!.isGameOver && controller.gameState == GameState.Playing)
            {
                var h = controller.player.Transform.Position2D;
                death = $"frame {frame}: " + string.Join(", ", MonsterManager.Instance.monsters.Select(m => $"{m.monsterInfo.type} {System.Numerics.Vector2.Distance(m.Transform.Position2D, h):F2} {m.state}"));
            }
        }

        if (level + 1 != PlayerDataManager.Instance.MLevel) return $"seed {seed}: " + (death ?? Left(controller));
        foreach (var kind in introduced) Assert.Contains(kind, seen);
        Assert.True(controller.genController!.IsGenComplete);
        return null;
    }

    // What kept the level from ending: the monsters still registered and where the scroll stood.
    private static string Left(GameController controller) =>
        $"state {controller.gameState}, generation complete {controller.genController!.IsGenComplete}, registered: "
        + string.Join(", ", MonsterManager.Instance!.monsters.Select(m =>
            $"{m.monsterInfo.type} at {m.Transform.Position2D} active {m.IsActiveAndEnabled}"));
}
