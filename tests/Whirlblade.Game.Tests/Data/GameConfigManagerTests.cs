/*
 * Checks the lookups of GameConfigManager over the weapon table, in which entry 0 is the outer
 * weapon and entries 1 to 5 are the heroes. Most tests build a manager straight from the fixture's
 * JSON text. The last two go through Instance with a replaced GameConfig.json, to show that an
 * empty table gives blank answers while a malformed one throws.
 */
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Data;

public class GameConfigManagerTests
{
    private static GameConfigManager Standard() => new(Fixtures.GameConfigJson());

    /// <summary>
    /// The fixture's costs follow 1000 × weapon + 10 × level, so weapon 3 costs 3010 at level 1 and
    /// 3990 at level 99. Level 100 is the top and has no next step to pay for; it answers 0, as
    /// levels below 1 do.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 0)]
    [InlineData(-3, 0)]
    [InlineData(1, 3010)]
    [InlineData(99, 3990)]
    public void Costs_exist_only_for_levels_1_to_99(int level, int expected)
    {
        Assert.Equal(expected, Standard().GetWeaponCost(3, level));
    }

    [Fact]
    public void Damage_skin_and_texts_come_from_the_entry()
    {
        GameConfigManager config = Standard();

        Assert.Equal(Fixtures.Damage(2, 100), config.GetWeaponDamage(2, 100));
        Assert.Equal(Fixtures.Damage(0, 1), config.GetWeaponDamage(0, 1));
        Assert.Equal(5, config.GetWeaponSkin(4, 57));
        Assert.Equal(("Hero 4", "About 4", 10), (config.GetWeaponName(4), config.GetWeaponDescription(4), config.GetWeaponUnLockLevel(4)));
        // Damage has entries for levels 1 to 100 and throws past them, unlike the cost lookup,
        // which answers 0. Callers must bring the level into range first.
        Assert.Throws<IndexOutOfRangeException>(() => config.GetWeaponDamage(1, 101));
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(10, 3)] // heroes 3 and 4 share level 10: the lower index
    [InlineData(7, -1)] // only the outer weapon has 7, and it never counts
    [InlineData(8, -1)]
    public void Check_unlock_hero(int level, int expected)
    {
        Assert.Equal(expected, Standard().CheckUnlockHero(level));
    }

    /// <summary>
    /// Id 0 is refused although the table has an entry for it, because that entry is not a hero.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void Is_right_hero_id(int id, bool expected)
    {
        Assert.Equal(expected, Standard().IsRightHeroId(id));
    }

    [Fact]
    public void An_empty_table_logs_the_failure_and_answers_blank_entries()
    {
        using var game = GameTestHost.Create().WithoutRepositoryAssets().WithManualClock().WithGame().WithFile("GameConfig.json", "").Build();

        GameConfigManager config = GameConfigManager.Instance;

        Assert.Contains(game.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message == "配置数据读取失败");
        Assert.False(config.HasTable);
        Assert.Equal((0, 0, -1, false, ""), (config.GetWeaponDamage(0, 1), config.GetWeaponCost(1, 5), config.CheckUnlockHero(2), config.IsRightHeroId(1), config.GetWeaponName(1)));
    }

    [Fact]
    public void Malformed_table_raises_an_error_naming_game_config()
    {
        using var game = GameTestHost.Create().WithoutRepositoryAssets().WithManualClock().WithGame().WithFile("GameConfig.json", "{ \"mWeaponInfos\": [ { \"id\": 0 } }").Build();

        var e = Assert.Throws<JsonFileException>(() => GameConfigManager.Instance);

        Assert.Equal("GameConfig", e.ResourceName);
        // Position 33 is the second closing brace, found where the array still needs a comma or
        // its closing bracket. Positions count from 1.
        Assert.Equal((1L, 33L), (e.LineNumber, e.Position));
    }
}
