/*
 * Loads the committed assets through the game's own config manager and JSON reader and compares
 * them with known values. The constructor builds a host on the assets folder before a test body
 * runs, and Dispose takes it down afterwards. xUnit creates a new instance for each test, so no
 * host is shared between tests.
 */
using Whirlblade.Engine;
using Whirlblade.Engine.Testing;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Content;

/// <summary>The committed content read the way the game reads it: by resource path, through its JSON layer.</summary>
public sealed class GameReadsContentTests : IDisposable
{
    private readonly GameTestHost host = GameTestHost.Create().WithAssetsFolder(ContentFiles.Assets).Build();

    public void Dispose() => host.Dispose();

    [Fact]
    public void WeaponTableLoadsThroughTheConfigManager()
    {
        GameConfigManager config = GameConfigManager.Instance;

        Assert.True(config.HasTable);
        // Six weapons make 0 to 5 the valid hero ids, which the checks on 5 and 6 below pin at the
        // edge.
        Assert.Equal(6, config.WeaponCount);
        Assert.Equal(1, config.CheckUnlockHero(3));
        Assert.Equal(-1, config.CheckUnlockHero(4));
        Assert.True(config.IsRightHeroId(5));
        Assert.False(config.IsRightHeroId(6));
        Assert.Equal(8, config.GetWeaponDamage(0, 1));
        Assert.True(config.GetWeaponDamage(5, 100) > config.GetWeaponDamage(0, 100));
        Assert.True(config.GetWeaponCost(0, 99) > config.GetWeaponCost(0, 1));
        // The cost is 0 at 100, which is why the rising cost is compared at 99.
        Assert.Equal(0, config.GetWeaponCost(0, 100));
        Assert.Equal("Steel Ring", config.GetWeaponName(0));
        // Not even an information entry is allowed, so a load that succeeds with a remark fails
        // here.
        Assert.Empty(host.Log.Entries);
    }

    [Fact]
    public void CoinBoxBandsLoadAsTheirAsset()
    {
        CollisionConfigAsset? bands = JsonFile.LoadJsonFile<CollisionConfigAsset>(CollisionConfigAsset.RESOURCE_PATH);

        Assert.NotNull(bands);
        Assert.Equal(10, bands!.FindBand(1)!.perCount);
        Assert.Equal(4000, bands.FindBand(99)!.coinTop);
    }

    [Fact]
    public void EveryLevelAndTheRewardTableParseWithTheGameReader()
    {
        for (int n = 1; n <= 49; n++)
        {
            LevelData? level = JsonFile.LoadJsonFile<LevelData>("Levels/" + n);
            Assert.NotNull(level);
            // The id inside the file must match the number in its name, and the terrain is then
            // found through the name that the level gives.
            Assert.Equal(n, level!.id);
            Assert.NotNull(JsonFile.LoadJsonFile<TerrainData>("LevelTerrains/" + level.terrainName));
        }
        LevelRewardTable? rewards = JsonFile.LoadJsonFile<LevelRewardTable>("Config/level_reward_config");
        Assert.Equal(49, rewards!.coins.Count);
    }

    [Fact]
    public void MonsterDrawsStayInsideTheirRanges()
    {
        MonsterInfo info = JsonFile.LoadJsonFile<LevelData>("Levels/30")!.monsterInfos[0];
        for (int i = 0; i < 50; i++)
        {
            // A fresh clone per round gives 50 separate draws to hold against the ranges.
            MonsterInfo fresh = info.Clone();
            // The upper hp bound is exclusive: a pair of 100 and 126 allows 100 to 125. Stage and
            // speed include their upper bound.
            Assert.InRange(fresh.Hp, info.hp[0], info.hp[1] - 1);
            // Two reads must agree, so the value is drawn once per clone and not at each read.
            Assert.Equal(fresh.Hp, fresh.Hp);
            Assert.InRange(fresh.MaxStage, info.stage[0], info.stage[1]);
            Assert.InRange(fresh.Speed, info.speed[0], info.speed[1]);
            Assert.Equal(fresh.Speed * 0.5f, fresh.DeBuffSpeed);
        }
    }
}
