using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Autoplay;

/// <summary>The autoplayer plays real levels through the pointer and shops as the upgrade screen does.</summary>
public class AutoplayTests
{
    [Theory]
    // Loadouts the campaign from a fresh profile reached by these levels; level 10 is a boss level.
    [InlineData(2, 1, 0, 0)]
    [InlineData(10, 12, 2, 9)]
    public void The_competent_autoplayer_wins_a_shipped_level_without_a_stall(int level, int ringLevel, int hero, int heroLevel)
    {
        using var game = new HeadlessGame();
        game.Player.MLevel = level;
        new Loadout(ringLevel, hero, heroLevel).Apply(game.Player);
        var pilot = new AutoPilot(AutoPilotSkill.Competent);
        var result = LevelRun.Play(game.Runtime, 77, pilot, ReviveChoice.Take);

        Assert.Equal(LevelOutcome.Won, result.Outcome);
        Assert.True(result.LongestClearWait <= 10, $"the scroll waited {result.LongestClearWait:0.0} s without a kill");
        Assert.Equal(level + 1, game.Player.MLevel);
        // The end screen's coins reached the record.
        Assert.Equal(result.Coins, game.Player.MCoin);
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
