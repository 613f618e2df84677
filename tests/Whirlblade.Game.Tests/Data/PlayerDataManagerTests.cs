/*
 * Checks the player's stored record as PlayerDataManager loads, changes and saves it. Tests write
 * raw values into PrefsStore first and only then read Instance, because loading corrects levels
 * and derives the weapon damages. After that they call the manager and compare its properties with
 * the store, the announcements collected by Listen and the host's log. The clock is manual, so
 * time passes only when a test advances it.
 */
using Core;
using Core.Events;
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Data;

public sealed class PlayerDataManagerTests : IDisposable
{
    private readonly GameTestHost game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();

    public PlayerDataManagerTests()
    {
        game.StartServices();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Records from the moment of the call on, so assignments made before it do not show up in the
    /// list.
    /// </summary>
    private static List<int> Listen(GameEvent<int> hook)
    {
        var seen = new List<int>();
        hook.AddListener(seen.Add);
        return seen;
    }

    [Fact]
    public void A_fresh_install_starts_with_the_defaults()
    {
        PlayerDataManager data = PlayerDataManager.Instance;

        Assert.Equal((0, 0, 60, 1, 1, 0), (data.MCoin, data.MDiamond, data.MEnergy, data.MLevel, data.MWeaponOneLevel, data.MWeaponTwoId));
        // Hero id 0 means that no hero is equipped, so there is no second damage, although the
        // table has an entry 0 for the outer weapon.
        Assert.Equal(0, data.MWeaponTwoDamage);
        Assert.Equal(Fixtures.Damage(0, 1), data.MWeaponOneDamage);
        Assert.False(data.HasHero(1));
        Assert.True(data.MFirstLogin);
    }

    [Fact]
    public void The_stored_record_is_loaded_and_damages_derived_from_it()
    {
        PrefsStore.SetInt("mCoin", 1234);
        PrefsStore.SetInt("mDiamond", 8);
        PrefsStore.SetInt("mWeaponOneLevel", 12);
        PrefsStore.SetInt("mWeaponTwoId", 3);
        PrefsStore.SetInt(PlayerDataManager.HeroKey(3), 7);

        PlayerDataManager data = PlayerDataManager.Instance;

        Assert.Equal((1234, 8), (data.MCoin, data.MDiamond));
        Assert.Equal(Fixtures.Damage(0, 12), data.MWeaponOneDamage);
        Assert.Equal(Fixtures.Damage(3, 7), data.MWeaponTwoDamage);
    }

    /// <summary>
    /// Loading brings levels into 1 to 100, writes the corrected value back and logs one warning
    /// text with both numbers. For example, a stored 101 becomes 100, and -1 becomes 1.
    /// </summary>
    [Theory]
    [InlineData("mWeaponOneLevel", 101, 100)]
    [InlineData("mWeaponOneLevel", -1, 1)]
    [InlineData("mWeaponOneLevel", 0, 1)]
    [InlineData("mLevel", -3, 1)]
    [InlineData("mWeaponTwoLevel2", 101, 100)]
    [InlineData("mWeaponTwoLevel2", int.MaxValue, 100)]
    public void A_stored_level_outside_the_tables_is_brought_into_range_noted_and_written_back(string key, int stored, int kept)
    {
        PrefsStore.SetInt("mWeaponTwoId", 2);
        PrefsStore.SetInt(PlayerDataManager.HeroKey(2), 5);
        // Written after the hero setup, so that the row's value is the one that is loaded.
        PrefsStore.SetInt(key, stored);

        PlayerDataManager data = PlayerDataManager.Instance;

        Assert.Equal(kept, PrefsStore.GetInt(key));
        Assert.Equal(Fixtures.Damage(0, data.MWeaponOneLevel), data.MWeaponOneDamage);
        Assert.Equal(Fixtures.Damage(2, data.GetWeaponTwoLevel(2)), data.MWeaponTwoDamage);
        Assert.Contains(game.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($" {stored}, outside the tables; {kept} is used.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_hero_at_the_top_level_stays_there_when_raised()
    {
        PrefsStore.SetInt(PlayerDataManager.HeroKey(3), 100);

        PlayerDataManager.Instance.GradeWeaponTwoLevel(3, 1);

        Assert.Equal(100, PlayerDataManager.Instance.GetWeaponTwoLevel(3));
    }

    [Fact]
    public void A_level_for_the_run_is_shown_and_played_without_being_stored_until_the_game_changes_it()
    {
        PrefsStore.SetInt("mLevel", 12);
        // Lays level 7 over the stored 12 for this run; reading the level must leave the record
        // alone.
        LevelForRun.Set(game.Runtime, 7);
        PlayerDataManager data = PlayerDataManager.Instance;

        Assert.Equal(7, data.MLevel);
        Assert.Equal(12, PrefsStore.GetInt("mLevel"));

        // A win stores the level after the one played, and from then on the record's level applies.
        data.MLevel = data.MLevel + 1;
        Assert.Equal((8, 8), (data.MLevel, PrefsStore.GetInt("mLevel")));
        Assert.Null(LevelForRun.Get());
    }

    /// <summary>
    /// The id is kept as stored and only the damage falls back to 0. Without that, the damage
    /// lookup would reach past the last hero, which is 5.
    /// </summary>
    [Theory]
    [InlineData(150)]
    [InlineData(6)]
    public void A_stored_hero_id_past_the_table_loads_as_no_hero_damage(int heroId)
    {
        PrefsStore.SetInt("mWeaponTwoId", heroId);

        PlayerDataManager data = PlayerDataManager.Instance;

        Assert.Equal(heroId, data.MWeaponTwoId);
        Assert.Equal(0, data.MWeaponTwoDamage);
    }

    /// <summary>
    /// The cap of 49 applies on reading, not on writing. Finishing level 49 stores 50, which reads
    /// as 49 again, so the last level repeats.
    /// </summary>
    [Fact]
    public void The_level_reads_at_most_the_last_level_but_stores_what_it_is_given()
    {
        PrefsStore.SetInt("mLevel", 50);
        PlayerDataManager data = PlayerDataManager.Instance;
        Assert.Equal(49, data.MLevel);

        data.MLevel = data.MLevel + 1;

        Assert.Equal(49, data.MLevel);
        Assert.Equal(50, PrefsStore.GetInt("mLevel"));
    }

    [Fact]
    public void Pay_refuses_short_funds_silently_and_announces_a_payment_twice()
    {
        PlayerDataManager data = PlayerDataManager.Instance;
        // Assigned before Listen, so that the refused payment can be checked against an empty
        // list.
        data.MCoin = 99;
        List<int> gold = Listen(data.RefreshGoldAction);

        Assert.False(data.Pay(100));
        Assert.Empty(gold);
        Assert.Equal(99, data.MCoin);

        data.AddmGold(1);
        // Drops what the added coin announced; only the payment's own two announcements are to be
        // counted.
        gold.Clear();
        Assert.True(data.Pay(100));
        // Both carry the amount after the payment, 100 - 100 = 0. A listener must therefore bear
        // being called twice with the same value.
        Assert.Equal([0, 0], gold);
        Assert.Equal(0, data.MCoin);
    }

    [Fact]
    public void Gold_announces_only_changes_but_gems_announce_every_assignment()
    {
        PlayerDataManager data = PlayerDataManager.Instance;
        List<int> gold = Listen(data.RefreshGoldAction);
        List<int> gems = Listen(data.RefreshDiamondAction);

        data.AddmGold(0);
        data.MCoin = 0;
        data.MDiamond = 0;
        data.MDiamond = 0;

        // The two gold calls leave the amount at 0 and give one announcement between them, while
        // the two gem assignments give one each.
        Assert.Equal([0], gold);
        Assert.Equal([0, 0], gems);
    }

    /// <summary>
    /// Levels 2, 5 and 10 unlock heroes 1, 2 and 3; level 8 unlocks none and gives the id -1.
    /// Equipping is limited to hero 1, so the later ones are owned at level 1 while the equipped id
    /// stays 0.
    /// </summary>
    [Theory]
    [InlineData(8, false, -1, 0)]
    [InlineData(2, true, 1, 1)]
    [InlineData(5, true, 2, 0)]
    [InlineData(10, true, 3, 0)]
    public void Check_unlock_hero_stores_level_one_and_equips_only_hero_one(int level, bool unlocks, int hero, int equipped)
    {
        PlayerDataManager data = PlayerDataManager.Instance;

        Assert.Equal(unlocks, data.CheckUnlockHero(level, out int heroId));

        Assert.Equal(hero, heroId);
        Assert.Equal(equipped, data.MWeaponTwoId);
        if (unlocks)
        {
            Assert.Equal(1, PrefsStore.GetInt(PlayerDataManager.HeroKey(hero)));
        }
        else
        {
            Assert.False(data.HasHero(1) || data.HasHero(2) || data.HasHero(3));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void Hero_levels_outside_one_to_five_are_zero_even_when_stored(int heroId)
    {
        // Stores a level under an id that is no hero, to show that the id is checked and not just
        // the presence of a stored level.
        PrefsStore.SetInt(PlayerDataManager.HeroKey(heroId), 9);

        Assert.Equal(0, PlayerDataManager.Instance.GetWeaponTwoLevel(heroId));
    }

    [Fact]
    public void Grading_a_hero_raises_it_one_level_and_a_step_below_one_takes_it_away()
    {
        PlayerDataManager data = PlayerDataManager.Instance;
        data.CheckUnlockHero(2, out _);

        // The amount is not added: a step of 5 takes the hero from level 1 to 2. It matters only
        // whether it is at least 1, as the call with 0 removes the hero.
        data.GradeWeaponTwoLevel(1, 5);
        Assert.Equal(2, data.GetWeaponTwoLevel(1));
        Assert.Equal(Fixtures.Damage(1, 2), data.MWeaponTwoDamage);

        data.GradeWeaponTwoLevel(1, 0);
        Assert.False(data.HasHero(1));
        Assert.Equal(0, data.GetWeaponTwoLevel(1));
    }

    [Fact]
    public void Grading_the_outer_weapon_stores_the_level_and_its_damage()
    {
        PlayerDataManager data = PlayerDataManager.Instance;

        data.GradeWeaponOneLevel();

        Assert.Equal(2, PrefsStore.GetInt("mWeaponOneLevel"));
        Assert.Equal(Fixtures.Damage(0, 2), data.MWeaponOneDamage);
    }

    /// <summary>
    /// Level 5 costs 50, so 49 coins fall one short. At level 100 the cost lookup answers 0, which
    /// any purse would cover, so the level has to be checked as well as the coins.
    /// </summary>
    [Theory]
    [InlineData(5, 49, false)]
    [InlineData(5, 50, true)]
    [InlineData(99, 1_000_000, true)]
    [InlineData(100, 1_000_000, false)]
    public void The_outer_weapon_can_upgrade_when_coins_cover_the_cost_below_level_100(int level, int coins, bool expected)
    {
        PrefsStore.SetInt("mWeaponOneLevel", level);
        PrefsStore.SetInt("mCoin", coins);

        Assert.Equal(expected, PlayerDataManager.Instance.OutSideWeaponCanUpGrade());
    }

    /// <summary>
    /// Hero 2 at level 4 costs 2000 + 40 = 2040, so 2039 coins are refused. A stored -2 is not
    /// corrected on loading as 101 is; it counts as level 0 and is logged as an error, while a hero
    /// that was never stored is passed over silently.
    /// </summary>
    [Theory]
    [InlineData(0, 1_000_000, false, false)] // not owned
    [InlineData(4, 2039, false, false)]
    [InlineData(4, 2040, true, false)]
    [InlineData(100, 1_000_000, false, false)]
    [InlineData(101, 1_000_000, false, false)] // brought to 100 when the record loads
    [InlineData(-2, 1_000_000, false, true)]
    public void A_hero_can_upgrade_only_from_levels_1_to_99_and_odd_levels_are_logged(int level, int coins, bool expected, bool logged)
    {
        // Level 0 stands for a hero without any stored key, so nothing is written for it.
        if (level != 0)
        {
            PrefsStore.SetInt(PlayerDataManager.HeroKey(2), level);
        }

        PrefsStore.SetInt("mCoin", coins);

        Assert.Equal(expected, PlayerDataManager.Instance.HeroCanUpGrade(2));
        // Hero 2 is the only one stored here, so the question about any hero must have the same
        // answer as the one about hero 2.
        Assert.Equal(expected, PlayerDataManager.Instance.HeroCanUpGrade());
        // The error names the level as read, so the row with -2 expects a 0 in the text.
        int shown = level > 0 ? level : 0;
        Assert.Equal(logged, game.Host.Log.Entries.Any(e => e.Level == LogLevel.Error
            && e.Message == $"PlayerDataManager  获取英雄：id = 2，{shown}的等级信息！"));
    }

    [Fact]
    public void Dates_round_trip_and_absent_dates_read_as_documented()
    {
        PlayerDataManager data = PlayerDataManager.Instance;
        Assert.Equal(DateTime.MaxValue, data.MCurrentCollisionDataTime);
        // An absent date reads as the current time. The exact comparison holds because the manual
        // clock stands still between the two reads.
        Assert.Equal(GameClock.Now, data.MLastFullEnergyTime);
        Assert.False(data.CheckFreeEnergy());

        DateTime moment = GameClock.Now.AddHours(-5);
        data.MLastFullEnergyTime = moment;
        data.SetFreeEnergy();
        // Free energy still holds after 29 minutes, 1740 seconds. The 61 seconds added below make
        // 1801, just over half an hour, and end it.
        game.Clock.Advance(29 * 60);

        Assert.Equal(moment, data.MLastFullEnergyTime);
        Assert.True(data.CheckFreeEnergy());
        game.Clock.Advance(61);
        Assert.False(data.CheckFreeEnergy());
    }

    [Fact]
    public void Save_data_flushes_the_setters_writes()
    {
        PlayerDataManager data = PlayerDataManager.Instance;
        data.MCoin = 77;
        string file = Path.Combine(game.Host.DataFolderPath, Whirlblade.Engine.Prefs.EncryptedPrefsFile.DefaultFileName);

        data.SaveData();

        // Opens the file anew instead of asking the running store, so the value must have reached
        // the disk.
        Assert.Equal(77, new Whirlblade.Engine.Prefs.EncryptedPrefsFile(file).GetInt("mCoin"));
    }
}
