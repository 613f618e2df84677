/*
 * Checks how a level's coin budget is split between monster kills and the boss. Each test creates
 * a controller, gives it the monster count and budget through InitRewards, and then mostly reports
 * kills on the event bus and compares the coins paid. InitRewards has to come before the kills,
 * because the payouts rest on the split it makes.
 */
using Core;
using Core.Events;
using Whirlblade.Engine;
using Whirlblade.Engine.Testing;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Level;

public class CoinBudgetTests
{
    /// <summary>Kills reported on the bus to an unstarted controller; returns the coins of each kill.</summary>
    private static List<int> Kill(GameController controller, int kills)
    {
        var paid = new List<int>();
        for (int i = 0; i < kills; i++)
        {
            // The difference around one dispatch is that kill's payout, which works because the
            // controller pays before the dispatch returns.
            int before = controller.rewardCoins;
            EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.KILL_MONSTER, (MonsterBase?)null);
            paid.Add(controller.rewardCoins - before);
        }
        return paid;
    }

    private static GameController NewController() => new GameObject("GameController").AddComponent<GameController>();

    [Fact]
    public void Without_a_boss_the_remainder_goes_to_the_last_kills()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        var c = NewController();
        // 100 / 30 gives 3 with 10 left over, so the first 20 kills pay 3 and the last 10 pay 4:
        // 60 + 40 = 100.
        c.InitRewards(30, 100, false, 0);

        Assert.Equal((3, 10), (c.singleMonsterCoins, c.remainderCoins));
        var paid = Kill(c, 30);
        Assert.All(paid.Take(20), p => Assert.Equal(3, p));
        Assert.All(paid.Skip(20), p => Assert.Equal(4, p));
        Assert.Equal(100, c.rewardCoins);
        // Without a boss there is no cap: a kill beyond the counted 30 still pays 4.
        Assert.Equal(4, Kill(c, 1)[0]);
    }

    [Fact]
    public void A_boss_game_keeps_a_third_for_the_boss_and_caps_the_monsters_at_the_rest()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        var c = NewController();
        // The boss keeps 100 / 3 = 33, which leaves 67 for ten monsters: 6 each with 7 left over,
        // so 3 × 6 + 7 × 7 = 67.
        c.InitRewards(10, 100, true, 1);

        Assert.Equal(33, c.bossRewardCoins);
        var paid = Kill(c, 10);
        Assert.Equal([6, 6, 6, 7, 7, 7, 7, 7, 7, 7], paid);
        Assert.Equal(67, c.rewardCoins);
        Assert.Equal(0, Kill(c, 1)[0]);

        var boss = new GameObject("Boss").AddComponent<TestBoss>();
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.KILL_BOSS, (BossBase)boss);
        Assert.Equal(100, c.rewardCoins);
    }

    [Fact]
    public void A_budget_below_the_monster_count_still_pays_every_kill()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        var c = NewController();
        // 10 / 20 is 0 in whole coins, yet a kill pays at least 1. The remainder of 10 adds one
        // more to the last ten kills, so 30 coins are paid from a budget of 10.
        c.InitRewards(20, 10, false, 0);

        var paid = Kill(c, 20);
        Assert.All(paid.Take(10), p => Assert.Equal(1, p));
        Assert.All(paid.Skip(10), p => Assert.Equal(2, p));
    }

    [Fact]
    public void A_level_without_counted_monsters_divides_by_thirty()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        var c = NewController();
        c.InitRewards(0, 90, false, 0);

        Assert.Equal((30, 3), (c.totalMonsterCount, c.singleMonsterCoins));
    }

    [Theory]
    [InlineData(0, 0f, false)]
    [InlineData(1, 0.1f, false)]
    [InlineData(3, 0.3f, true)]
    [InlineData(10, 1f, true)]
    public void A_boss_level_without_boss_groups_measures_its_progress_by_kills(int kills, float progress, bool revive)
    {
        using var host = GameTestHost.Create().WithServices().Build();
        var c = NewController();
        // The boss flag is set but the boss group count is 0, so progress is kills over monsters:
        // 3 of 10 gives 0.3, enough for a revive.
        c.InitRewards(10, 100, true, 0);
        Kill(c, kills);

        float p = c.GetLevelProgress();

        Assert.Equal(progress, p, 4);
        Assert.Equal(revive, LevelRewardConfig.IsShowRevive(p, out _));
    }

    private sealed class TestBoss : BossBase
    {
    }
}
