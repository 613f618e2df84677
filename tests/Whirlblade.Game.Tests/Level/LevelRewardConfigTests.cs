/*
 * Checks the coin reward of a level and the rules that offer a revive or an advert. The reward
 * tests work on exact numbers from a table minus a level bonus. The advert rules draw random
 * numbers, so those tests repeat the call many times under a fixed seed and check how often it
 * says yes.
 */
using Whirlblade.Engine.Testing;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Level;

public class LevelRewardConfigTests
{
    /// <summary>
    /// The rows fit 60 + 100 × ((level - 1) / 5) in whole numbers: level 5 gives 60, level 6 gives
    /// 160, and level 60 gives 60 + 100 × 11 = 1160.
    /// </summary>
    [Theory]
    [InlineData(1, 60)]
    [InlineData(5, 60)]
    [InlineData(6, 160)]
    [InlineData(15, 260)]
    [InlineData(49, 960)]
    [InlineData(60, 1160)]
    public void Level_bonus_grows_by_100_every_five_levels(int level, int bonus) =>
        Assert.Equal(bonus, LevelRewardConfig.GetLevelBonus(level));

    [Fact]
    public void Reward_coins_are_the_table_entry_less_the_bonus_and_past_the_table_its_last_entry()
    {
        // 49 entries from 260 to 5060. Level 1 pays 260 - 60 = 200, and level 60 takes the last
        // entry but its own bonus: 5060 - 1160 = 3900.
        var table = Enumerable.Range(0, 49).Select(i => 260 + 100 * i).ToList();
        var config = new LevelRewardConfig(table);

        Assert.Equal(200, config.GetRewardCoins(1));
        Assert.Equal(table[48] - 1160, config.GetRewardCoins(60));
        // Level 0 lies before the table and is paid like level 1.
        Assert.Equal(table[0] - 60, config.GetRewardCoins(0));
    }

    [Fact]
    public void The_table_is_read_from_its_resource()
    {
        using var host = GameTestHost.Create()
            .WithFile("Config/level_reward_config.json", """{ "coins": [300, 400], "other": 1 }""").WithServices().Build();

        // The first entry belongs to level 1: 300 - 60 = 240.
        Assert.Equal(240, LevelRewardConfig.Instance.GetRewardCoins(1));
        Assert.Equal(340, LevelRewardConfig.Instance.GetRewardCoins(2));
    }

    [Theory]
    [InlineData(0.0f, false)]
    [InlineData(0.19f, false)]
    [InlineData(0.2f, true)]
    [InlineData(0.5f, true)]
    [InlineData(0.9f, true)]
    public void Revive_is_offered_from_a_fifth_of_the_progress(float progress, bool offered)
    {
        using var host = GameTestHost.Create().WithServices().Build();
        // Repeated because the advert flag is random, while the offer itself must come out the
        // same each time.
        for (int i = 0; i < 50; i++)
        {
            Assert.Equal(offered, LevelRewardConfig.IsShowRevive(progress, out bool ad));
            // Inside the band from 0.2 to 0.8 the flag may go either way, so it is left unchecked
            // there.
            if (progress < 0.2f || progress > 0.8f) Assert.False(ad);
        }
    }

    [Fact]
    public void Revive_advert_is_offered_about_one_time_in_ten_between_a_fifth_and_four_fifths()
    {
        using var host = GameTestHost.Create().WithoutRepositoryAssets().WithSeed(7).Build();
        int ads = 0;
        for (int i = 0; i < 2000; i++)
        {
            LevelRewardConfig.IsShowRevive(0.5f, out bool ad);
            if (ad) ads++;
        }
        // One in ten of 2000 is 200; the range leaves 60 either way.
        Assert.InRange(ads, 140, 260);
    }

    [Fact]
    public void Triple_coins_advert_needs_a_win_or_more_than_half_the_budget()
    {
        using var host = GameTestHost.Create().WithoutRepositoryAssets().WithSeed(3).Build();
        int half = 0, more = 0, win = 0;
        for (int i = 0; i < 2000; i++)
        {
            if (LevelRewardConfig.IsShowTripleCoinsAd(false, 50, 100)) half++;
            if (LevelRewardConfig.IsShowTripleCoinsAd(false, 51, 100)) more++;
            if (LevelRewardConfig.IsShowTripleCoinsAd(true, 0, 100)) win++;
        }
        // 50 of 100 is exactly half, which does not count as more than half.
        Assert.Equal(0, half);
        Assert.InRange(more, 500, 700);
        // A win qualifies even with 0 coins, at the same rate of about three in ten.
        Assert.InRange(win, 500, 700);
    }
}
