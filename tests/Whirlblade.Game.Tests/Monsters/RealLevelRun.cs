using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Monsters;

/// <summary>Plays a shipped level headless with a strong loadout, the autoplayer dragging the hero.</summary>
internal static class RealLevelRun
{
    public const int MAX_FRAMES = 60 * 300;

    /// <summary>
    /// With <paramref name="shielded"/> the hero cannot be touched to death (its revive shield is kept up), so
    /// the run checks the monsters and the rings rather than the finger's dodging.
    /// </summary>
    public static void PlayAndWin(int level, MonsterType[] introduced, bool shielded = false)
    {
        using var host = GameTestHost.Create().WithStrongLoadout().WithLevel(level).Build();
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

        Assert.True(level + 1 == PlayerDataManager.Instance.MLevel, death ?? Left(controller));
        foreach (var kind in introduced) Assert.Contains(kind, seen);
        Assert.True(controller.genController!.IsGenComplete);
    }

    // What kept the level from ending: the monsters still registered and where the scroll stood.
    private static string Left(GameController controller) =>
        $"state {controller.gameState}, generation complete {controller.genController!.IsGenComplete}, registered: "
        + string.Join(", ", MonsterManager.Instance!.monsters.Select(m =>
            $"{m.monsterInfo.type} at {m.Transform.Position2D} active {m.IsActiveAndEnabled}"));
}
