/*
 * Turns the balance rules and the tables below into three JSON files. Write fills small private
 * record classes from Weapons, Bands and Balance, serialises each through ContentJson and passes
 * the text to the sink. The classes exist only to give the JSON its shape: their field names
 * become the keys, so renaming a field changes the file.
 */
using Whirlblade.ContentGen.Levels;

namespace Whirlblade.ContentGen.Data;

/// <summary>
/// Writes the weapon and hero table ("GameConfig"), the coin-box bands ("Asset/CollisionConfigAsset")
/// and the level reward table ("Config/level_reward_config").
/// </summary>
public static class ConfigWriter
{
    /// <summary>
    /// The position is the weapon id and also indexes Balance.HeroUnlockLevel, so inserting or
    /// reordering entries renumbers the weapons.
    /// </summary>
    private static readonly (string Name, string Description)[] Weapons =
    {
        ("Steel Ring", "The outer ring of steel knives. Knives dropped by monsters join it."),
        ("Crimson Fang", "A swift inner ring of crimson blades."),
        ("Ember Edge", "Outer knives set what they cut on fire."),
        ("Storm Spark", "Calls chain lightning down on nearby monsters every two seconds."),
        ("Jade Lotus", "Heavy jade blades that cut deep."),
        ("Violet Void", "The sharpest blades of all, forged in the void."),
    };

    // Coin-box bands: the box grows with the player's level.
    private static readonly (int EndLevel, int PerCount, int CoinTop)[] Bands =
    {
        (5, 10, 300), (10, 15, 500), (20, 25, 900), (30, 40, 1500), (40, 60, 2200), (50, 80, 3000), (101, 100, 4000),
    };

    public static void Write(FileSink sink)
    {
        var config = new GameConfigFile();
        for (int id = 0; id < Weapons.Length; id++)
        {
            var info = new WeaponInfoFile
            {
                id = id,
                name = Weapons[id].Name,
                unLockLevel = Balance.HeroUnlockLevel[id],
                description = Weapons[id].Description,
            };
            // Starts at 0 and includes the maximum, so an entry's index in mLevelInfo equals its
            // level; level 0 is a row of zeros.
            for (int level = 0; level <= Balance.MaxWeaponLevel; level++)
            {
                info.mLevelInfo.Add(level == 0
                    ? new[] { 0, 0, 0, 0 }
                    : new[] { level, Balance.WeaponDamage(id, level), Balance.UpgradeCost(id, level), Balance.Skin(level) });
            }
            config.mWeaponInfos.Add(info);
        }
        sink.WriteText("GameConfig.json", ContentJson.Serialize(config));

        var bands = new CollisionConfigFile();
        foreach (var (endLevel, perCount, coinTop) in Bands)
            bands.mConfigs.Add(new CollisionConfigItemFile { endLevel = endLevel, perCount = perCount, coinTop = coinTop });
        sink.WriteText("Asset/CollisionConfigAsset.json", ContentJson.Serialize(bands));

        var rewards = new LevelRewardTable();
        // Levels count from 1 but the list from 0, so the coins of level 1 sit at index 0.
        for (int level = 1; level <= Balance.LevelCount; level++) rewards.coins.Add(Balance.LevelCoins(level));
        sink.WriteText("Config/level_reward_config.json", ContentJson.Serialize(rewards));
    }

    // The file shapes of the game's configuration records, field for field.
    private sealed class GameConfigFile
    {
        public List<WeaponInfoFile> mWeaponInfos = new();
    }

    private sealed class WeaponInfoFile
    {
        public int id;
        public string name = "weapon";
        public int unLockLevel;
        public string description = "";
        public List<int[]> mLevelInfo = new();
    }

    private sealed class CollisionConfigFile
    {
        /// <summary>
        /// Write sets neither this text nor mPerSecond, so the defaults here go into the file. The
        /// text also mentions the 30 s interval, so the two need to change together.
        /// </summary>
        public string Explain = "存钱罐没有满时进行读条，每30s增加一次金币,存钱罐在后台也可以累积，后台收益减半存量<40%点击直接领取，否则要弹出弹窗选择看广告3倍领取或直接领取";
        public int mPerSecond = 30;
        public List<CollisionConfigItemFile> mConfigs = new();
    }

    private sealed class CollisionConfigItemFile
    {
        /// <summary>
        /// Write replaces these three defaults for each band.
        /// </summary>
        public int endLevel = 1;
        public int perCount = 10;
        public int coinTop = 1000;
    }
}
