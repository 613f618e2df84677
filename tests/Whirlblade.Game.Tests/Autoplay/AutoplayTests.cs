using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Autoplay;

/// <summary>The autoplayer plays real levels through the pointer and shops as the upgrade screen does.</summary>
public class AutoplayTests
{
    [Theory]
    // Loadouts the campaign from a fresh profile reached by these levels (docs/balance-report.md); level 10 is a boss level.
    [InlineData(2, 5, 0, 0)]
    // Its win unlocks the first hero: the new-hero screen comes before the win screen and is tapped through too.
    [InlineData(3, 7, 0, 0)]
    [InlineData(10, 14, 2, 12)]
    public void The_competent_autoplayer_wins_a_shipped_level_without_a_stall(int level, int ringLevel, int hero, int heroLevel)
    {
        using var game = new HeadlessGame();
        game.Player.MLevel = level;
        new Loadout(ringLevel, hero, heroLevel).Apply(game.Player);
        var pilot = new AutoPilot(AutoPilotSkill.Competent);
        var result = LevelRun.Play(game.Runtime, 77, pilot);

        Assert.Equal(LevelOutcome.Won, result.Outcome);
        Assert.True(result.LongestClearWait <= 10, $"the scroll waited {result.LongestClearWait:0.0} s without a kill");
        Assert.Equal(level + 1, game.Player.MLevel);
        // Level 10 ends with the blade boss: its fight is timed from the card closing, and other levels have none.
        if (level == 10) Assert.InRange(result.BossSeconds, 3f, 60f);
        else Assert.Equal(0f, result.BossSeconds);
        // The finger collected on the real win screen: the kills' coins and the level bonus reached the record, and the game went home.
        Assert.Equal(result.Coins + LevelRewardConfig.GetLevelBonus(level), result.CoinsCredited);
        Assert.Equal(result.CoinsCredited, game.Player.MCoin);
        Assert.Equal(HomeScene.NAME, game.Runtime.Scenes.ActiveSceneName);
        int unlocked = GameConfigManager.Instance.CheckUnlockHero(level);
        Assert.Equal(level == 3, unlocked > 0);
        if (unlocked > 0) Assert.True(game.Player.HasHero(unlocked));
    }

    [Fact]
    public void On_the_first_level_the_autoplayer_cuts_down_the_tutorial_monster_and_plays_the_level_on()
    {
        using var game = new HeadlessGame();
        Assert.Equal(1, game.Player.MLevel);
        var result = LevelRun.Play(game.Runtime, 77, new AutoPilot(AutoPilotSkill.Competent));

        // The tutorial monster is not one of the level's: the level's own kills show the tutorial was passed.
        Assert.NotEqual(LevelOutcome.TimedOut, result.Outcome);
        Assert.True(result.Kills > 1, $"{result}");
    }

    [Theory]
    [InlineData(10, 1, 0)]
    [InlineData(9, 0, 9)]
    public void At_the_real_revive_screen_the_autoplayer_pays_ten_gems_when_it_has_them_and_else_lets_the_countdown_run_out(int gems, int revives, int gemsLeft)
    {
        // The first loadout on a level far past it: the hero falls past a fifth of the level, where the revive is
        // offered and wanted, and a revived hero falls again, so the level is lost either way.
        const int level = 35;
        using var game = new HeadlessGame();
        game.Player.MLevel = level;
        game.Player.MDiamond = gems;
        var result = LevelRun.Play(game.Runtime, 77, new AutoPilot(AutoPilotSkill.Competent));

        Assert.Equal(LevelOutcome.Lost, result.Outcome);
        Assert.Equal((revives + 1, revives), (result.Deaths, result.Revives));
        Assert.Equal(gemsLeft, game.Player.MDiamond);
        // The lose screen pays what was earned, no bonus; the level stays to be played again.
        Assert.True(result.Coins > 0, $"{result}");
        Assert.Equal(result.Coins, result.CoinsCredited);
        Assert.Equal(result.Coins, game.Player.MCoin);
        Assert.Equal(level, game.Player.MLevel);
        Assert.Equal(HomeScene.NAME, game.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_autoplayer_taps_the_boss_card_once_it_takes_a_tap_even_with_nothing_to_steer_for()
    {
        string level = $$"""{ "id": 7, "terrainName": "{{FixtureLevels.TerrainName}}", "genPoints": [], "warningPoints": [] }""";
        using var scene = GameTestHost.Create().WithLevel(level).Build();
        scene.Runtime.Input.Source = new AutoPilot(AutoPilotSkill.Competent);
        scene.RunSeconds(1.5f);
        int fights = 0;
        BossAttackDialog.ShowDialog(() => fights++, DragonHead.TIPS);

        scene.RunSeconds(BossAttackDialog.ENTRANCE_TIME + 0.2f);

        Assert.Equal(1, fights);
        Assert.Null(EngineObject.FindObjectOfType<BossAttackDialog>());
    }

    [Fact]
    public void Shopping_buys_the_cheaper_upgrade_until_none_is_affordable_and_pays_the_table_price()
    {
        using var game = new HeadlessGame();
        var data = game.Player;
        var config = GameConfigManager.Instance;
        int unlocking = Enumerable.Range(1, PlayerDataManager.LAST_LEVEL).First(l => config.CheckUnlockHero(l) == 1);
        Assert.True(data.CheckUnlockHero(unlocking, out _));
        data.AddmGold(5000);
        int ring = data.MWeaponOneLevel, hero = data.GetWeaponTwoLevel(1);
        int expected = 0;
        var bought = UpgradeShopper.Shop(data, config);

        for (int i = 0; i < bought.RingLevels; i++) expected += config.GetWeaponCost(0, ring + i);
        for (int i = 0; i < bought.HeroLevels; i++) expected += config.GetWeaponCost(1, hero + i);
        Assert.True(bought.RingLevels > 0 && bought.HeroLevels > 0, $"bought {bought}");
        Assert.Equal(expected, bought.CoinsSpent);
        Assert.Equal(5000 - expected, data.MCoin);
        Assert.Equal(1, data.MWeaponTwoId);
        Assert.Equal(ring + bought.RingLevels, data.MWeaponOneLevel);
        // Nothing left to buy: both next upgrades cost more than the coins left.
        Assert.True(config.GetWeaponCost(0, data.MWeaponOneLevel) > data.MCoin);
        Assert.True(config.GetWeaponCost(1, data.GetWeaponTwoLevel(1)) > data.MCoin);
    }
}
