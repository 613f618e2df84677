/*
 * Checks the balance tables in the assets folder for shape and for rules between their rows. The
 * weapon, reward and coin box tables have a test each, which reads the file through ContentFiles
 * and walks its rows. Messages name the weapon or level at fault where a bare failure would not
 * tell which row broke the rule.
 */
using System.Text.Json;

namespace Whirlblade.Game.Tests.Content;

public sealed class ConfigContentTests
{
    [Fact]
    public void WeaponTableHasTheOuterWeaponAndFiveHeroesWithRowsZeroToHundred()
    {
        using JsonDocument doc = ContentFiles.Json("GameConfig.json");
        JsonElement weapons = doc.RootElement.GetProperty("mWeaponInfos");
        Assert.Equal(6, weapons.GetArrayLength());
        var unlocks = new List<int>();
        for (int id = 0; id < 6; id++)
        {
            JsonElement w = weapons[id];
            Assert.Equal(id, w.GetProperty("id").GetInt32());
            Assert.False(string.IsNullOrWhiteSpace(w.GetProperty("name").GetString()));
            Assert.False(string.IsNullOrWhiteSpace(w.GetProperty("description").GetString()));
            if (id > 0) unlocks.Add(w.GetProperty("unLockLevel").GetInt32());
            JsonElement rows = w.GetProperty("mLevelInfo");
            Assert.Equal(101, rows.GetArrayLength());
            int lastDamage = 0;
            // Row 0 counts towards the 101 but its contents are not checked; damage must be
            // positive from level 1 on and may stay level but not drop.
            for (int level = 1; level <= 100; level++)
            {
                JsonElement row = rows[level];
                Assert.Equal(4, row.GetArrayLength());
                int damage = row[1].GetInt32(), cost = row[2].GetInt32(), skin = row[3].GetInt32();
                Assert.True(damage >= lastDamage && damage > 0, $"weapon {id} level {level}: damage {damage} after {lastDamage}");
                lastDamage = damage;
                // Level 100 is the last row, so its cost is left out of the check.
                if (level < 100) Assert.True(cost > 0, $"weapon {id} level {level} costs nothing");
                Assert.InRange(skin, 0, 3);
            }
        }
        // Comparing the list with its sorted copy proves the order; two heroes may share an unlock
        // level.
        Assert.Equal(unlocks.OrderBy(u => u), unlocks);
        Assert.All(unlocks, u => Assert.InRange(u, 1, 49));
    }

    [Fact]
    public void RewardTableCoversEveryLevelAndPaysMoreThanTheBonus()
    {
        LevelRewardTable table = ContentFiles.Read<LevelRewardTable>("Config/level_reward_config.json");
        Assert.Equal(49, table.coins.Count);
        for (int level = 1; level <= 49; level++)
        {
            // Integer division raises the bonus by 100 every five levels: levels 1 to 5 give 60,
            // level 6 gives 160 and level 49 gives 48 / 5 = 9, so 960. The reward must exceed it,
            // or nothing is left over for kills.
            int bonus = (level - 1) / 5 * 100 + 60;
            Assert.True(table.coins[level - 1] > bonus, $"level {level} pays no coins for its kills");
        }
    }

    [Fact]
    public void CoinBoxBandsAscendAndCoverEveryLevel()
    {
        using JsonDocument doc = ContentFiles.Json("Asset/CollisionConfigAsset.json");
        Assert.Equal(30, doc.RootElement.GetProperty("mPerSecond").GetInt32());
        var bands = doc.RootElement.GetProperty("mConfigs").EnumerateArray().ToList();
        Assert.NotEmpty(bands);
        int last = 0;
        foreach (JsonElement band in bands)
        {
            int end = band.GetProperty("endLevel").GetInt32();
            // Starting from 0 forces the first end level to be positive, and the strict comparison
            // rules out empty or repeated bands.
            Assert.True(end > last);
            last = end;
            Assert.True(band.GetProperty("perCount").GetInt32() > 0);
            // The top must be larger than a single step of perCount, so a band has room for more
            // than one step.
            Assert.True(band.GetProperty("coinTop").GetInt32() > band.GetProperty("perCount").GetInt32());
        }
        // The reward table ends at level 49, so the last band has to reach beyond it.
        Assert.True(last > 49);
    }
}
