using System.Globalization;
using System.Text;
using Whirlblade.Engine.Testing;

namespace Whirlblade.Game.Tests.Support;

/// <summary>Small design-data files for tests, with numbers that make every lookup recognisable.</summary>
public static class Fixtures
{
    /// <summary>Unlock levels: outer weapon 7 (never counts), heroes 2, 5, 10, 10, 20.</summary>
    public static readonly int[] UnlockLevels = [7, 2, 5, 10, 10, 20];

    /// <summary>Damage at a level: id * 1000 + level. Cost: id * 1000 + level * 10. Skin: level / 10.</summary>
    public static int Damage(int id, int level) => id * 1000 + level;

    public static int Cost(int id, int level) => id * 1000 + level * 10;

    public static string GameConfigJson()
    {
        var json = new StringBuilder("{\n  \"mWeaponInfos\": [\n");
        for (int id = 0; id < 6; id++)
        {
            json.Append(CultureInfo.InvariantCulture, $"    {{ \"id\": {id}, \"name\": \"Hero {id}\", \"unLockLevel\": {UnlockLevels[id]}, \"description\": \"About {id}\", \"mLevelInfo\": [");
            for (int level = 0; level <= 100; level++)
            {
                json.Append(CultureInfo.InvariantCulture, $"[{level}, {Damage(id, level)}, {Cost(id, level)}, {level / 10}]");
                json.Append(level < 100 ? ", " : "");
            }

            json.Append(id < 5 ? "] },\n" : "] }\n");
        }

        return json.Append("  ]\n}\n").ToString();
    }

    /// <summary>Levels below 10: 10 coins a tick up to 1000; below 30: 20 up to 3000.</summary>
    public const string CollisionConfigJson = """
        {
          "Explain": "test bands",
          "mConfigs": [
            { "endLevel": 10, "perCount": 10, "coinTop": 1000 },
            { "endLevel": 30, "perCount": 20, "coinTop": 3000 }
          ]
        }
        """;

    public static MemoryAssets AddDesignTables(MemoryAssets assets) => assets
        .Add("GameConfig.json", GameConfigJson())
        .Add("Asset/CollisionConfigAsset.json", CollisionConfigJson)
        .Add(SpriteCatalogueFile.RESOURCE_PATH + ".json", "{}");
}
