/*
 * Feeds damaged level, terrain, weapon and reward data to the game's loaders and checks that each
 * mistake is refused with a JsonFileException naming the resource and the field. The level and
 * terrain tables pair an edit with the message text it must cause; ContentMutation.Apply makes the
 * edit and LoadLevel runs the result in a fresh test host. Two further tests cover the check for
 * levels that cannot be won, one on a level stripped of its end and one on the 49 shipped levels.
 */
using System.Text.Json.Nodes;
using Whirlblade.Engine;
using Whirlblade.Engine.Testing;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Content;

/// <summary>
/// Mistakes once found by fuzzing the shipped content, each now refused by the loader with one message
/// that names the file and the field, before anything is built or played.
/// </summary>
public sealed class ContentRefusalTests
{
    /// <summary>
    /// The level number, the resource path and the file name in LevelText must stay in step: the
    /// edited text is put in place of that file, and the refusal is expected to name that path.
    /// </summary>
    internal const int Level = 15;
    internal const string LevelPath = "Levels/15";

    internal static readonly string LevelText = ContentFiles.Text("Levels/15.json");
    /// <summary>
    /// Static fields are initialised from top to bottom, so this must stay above TerrainText, which
    /// builds its file name from it.
    /// </summary>
    internal static readonly string TerrainName = ContentFiles.Level(Level).terrainName;
    internal static readonly string TerrainText = ContentFiles.Text($"LevelTerrains/{TerrainName}.json");
    internal static string TerrainPath => TerrainPaths.TERRAIN_LOAD_PATH + TerrainName;

    private static JsonNode FirstGenPoint(JsonNode level) => level["genPoints"]![0]!;

    /// <summary>
    /// Each row holds a label for the failure message, an edit and a fragment of the expected
    /// message. Edits work on a tree parsed for that one run, so they may change it freely. Rows
    /// that index [0] need the shipped level to have at least one spawn point and one warning
    /// point.
    /// </summary>
    public static TheoryData<string, Action<JsonNode>, string> LevelMistakes => new()
    {
        { "a null warning point", l => l["warningPoints"]!.AsArray().Add(null), "warningPoints holds a null entry" },
        { "a null spawn point", l => l["genPoints"]!.AsArray().Add(null), "genPoints holds a null entry" },
        { "two warning points on one waypoint", l => l["warningPoints"]!.AsArray().Add(JsonNode.Parse(l["warningPoints"]![0]!.ToJsonString())), "posIndex" },
        { "an hp list of one", l => FirstGenPoint(l)["monsterInfo"]!["hp"] = new JsonArray(5), "genPoints[0].monsterInfo.hp has 1 entries" },
        { "a stage list of one", l => FirstGenPoint(l)["monsterInfo"]!["stage"] = new JsonArray(1), "genPoints[0].monsterInfo.stage has 1 entries" },
        { "a negative genCount", l => FirstGenPoint(l)["genCount"] = -3, "genPoints[0].genCount is -3" },
        { "genCount 2e9", l => FirstGenPoint(l)["genCount"] = 2_000_000_000, "genPoints[0].genCount is 2000000000" },
        { "an unknown monster type", l => FirstGenPoint(l)["monsterInfo"]!["type"] = 42, "genPoints[0].monsterInfo.type is 42" },
        { "a null monster", l => FirstGenPoint(l)["monsterInfo"] = null, "genPoints[0].monsterInfo is missing or null" },
        { "posIndex out of range", l => l["warningPoints"]![0]!["posIndex"] = 99, "warningPoints[0].posIndex is 99" },
        { "totalPoint 0", l => l["warningPoints"]![0]!["totalPoint"] = 0, "warningPoints[0].totalPoint is 0" },
        { "hp the wrong way round", l => FirstGenPoint(l)["monsterInfo"]!["hp"] = new JsonArray(9, 3), "genPoints[0].monsterInfo.hp[1] is 3" },
        { "a release past 100 %", l => FirstGenPoint(l)["genProgress"] = 150, "genPoints[0].genProgress is 150" },
    };

    /// <summary>
    /// Same row layout as LevelMistakes, applied to the terrain file. The Flood rows set the exact
    /// length that the message must report: 10,000 copies give "obstacles has 10000 entries",
    /// provided the shipped list is shorter than that.
    /// </summary>
    public static TheoryData<string, Action<JsonNode>, string> TerrainMistakes => new()
    {
        { "a path of one point", t => t["pathLine"]!["points"] = new JsonArray(JsonNode.Parse("""{"X":0,"Y":0}""")), "pathLine.points has 1 entries" },
        { "a path of two equal waypoints", t => t["pathLine"]!["points"] = JsonNode.Parse("""[{"X":1,"Y":2},{"X":1,"Y":2}]"""), "pathLine.points[1] is the same point" },
        { "a decoration without a sprite", t => t["decorations"]![0]!["sprite"] = null, "decorations[0].sprite is missing or null" },
        { "an outline point at 1e7", t => t["outline"]![0]!["X"] = 1e7, "outline[0].X is 10000000" },
        { "10,000 stacked obstacles", t => ContentMutation.Flood(t["obstacles"]!.AsArray(), 10_000), "obstacles has 10000 entries" },
        { "100,000 outline points", t => ContentMutation.Flood(t["outline"]!.AsArray(), 100_000), "outline has 100000 entries" },
        { "a null patrol line", t => t["patrolLines"]![0] = null, "patrolLines holds a null entry" },
    };

    [Theory]
    [MemberData(nameof(LevelMistakes))]
    public void A_level_mistake_is_refused_naming_the_file_and_the_field(string mistake, Action<JsonNode> edit, string expected)
    {
        var e = LoadLevel(ContentMutation.Apply(LevelText, edit), TerrainText);

        // A null result, meaning that the level loaded, fails this pattern too, so the message can
        // be read without a check on the next line.
        Assert.True(e is JsonFileException { ResourceName: LevelPath }, mistake + ": " + e);
        Assert.Contains(expected, e!.Message, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(TerrainMistakes))]
    public void A_terrain_mistake_is_refused_naming_the_file_and_the_field(string mistake, Action<JsonNode> edit, string expected)
    {
        var e = LoadLevel(LevelText, ContentMutation.Apply(TerrainText, edit));

        // TerrainPath is computed at run time and is no constant, so it cannot stand inside a
        // property pattern as LevelPath does.
        Assert.True(e is JsonFileException j && j.ResourceName == TerrainPath, mistake + ": " + e);
        Assert.Contains(expected, e!.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("a row of three", "mWeaponInfos[2].mLevelInfo[7] has 3 entries")]
    [InlineData("no mLevelInfo", "mWeaponInfos[1].mLevelInfo has 100 entries")]
    [InlineData("five entries", "mWeaponInfos has 5 entries")]
    public void A_weapon_table_mistake_is_refused_naming_the_field(string mistake, string expected)
    {
        // The label selects the edit. Removing mLevelInfo is expected to be reported as a list of
        // 100 entries, not as a missing field. RemoveAt(5) takes the sixth weapon away and leaves
        // the five that the message counts.
        string text = ContentMutation.Apply(ContentFiles.Text("GameConfig.json"), c =>
        {
            var infos = c["mWeaponInfos"]!.AsArray();
            if (mistake == "a row of three") infos[2]!["mLevelInfo"]![7] = new JsonArray(7, 1, 2);
            if (mistake == "no mLevelInfo") infos[1]!.AsObject().Remove("mLevelInfo");
            if (mistake == "five entries") infos.RemoveAt(5);
        });

        var e = Assert.Throws<JsonFileException>(() => new GameConfigManager(text));
        Assert.Equal(GameConfigManager.CONFIG_PATH, e.ResourceName);
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("""{ "coins": [] }""", "coins has 0 entries")]
    [InlineData("""{ "coins": null }""", "coins is missing or null")]
    [InlineData("""{ "coins": [170, 59] }""", "coins[1] is 59")]
    public void A_reward_table_mistake_is_refused_naming_the_file(string text, string expected)
    {
        var e = Assert.Throws<JsonFileException>(() => LevelRewardConfig.Parse(text));

        // Compares the start of the message exactly, where the 2 stands for the colon and the
        // space after the path. For "coins[1] is 59" the message must begin with the path, then ":
        // coins[1] is 59"; what follows is free. A message shorter than that makes the slice
        // throw, which also fails the test.
        Assert.Equal($"{LevelRewardConfig.CONFIG_PATH}: {expected}", e.Message[..(LevelRewardConfig.CONFIG_PATH.Length + 2 + expected.Length)]);
    }

    [Fact]
    public void A_level_without_an_end_loads_but_the_content_check_says_it_can_never_be_won()
    {
        string text = ContentMutation.Apply(LevelText, l =>
        {
            // Removes the warning points on the last waypoint, where posIndex is totalPoint - 1:
            // with 12 waypoints that is index 11. Going backwards keeps the indexes of the entries
            // still to be visited unchanged by RemoveAt.
            var points = l["warningPoints"]!.AsArray();
            for (int i = points.Count - 1; i >= 0; i--)
                if ((int)points[i]!["posIndex"]! == (int)points[i]!["totalPoint"]! - 1) points.RemoveAt(i);
        });
        using var host = GameTestHost.Create().WithFile("Levels/15.json", text).WithServices().Build();

        // This load must succeed, since a level without an end is reported and not refused. An
        // exception here fails the test.
        LevelManager.Instance.LoadLevel(Level);

        // CanBeWon returns the complaint as text, or null for a level that can be won, as the next
        // test relies on.
        Assert.Contains("could never be won", LevelDataCheck.CanBeWon(LevelManager.Instance.currentLevel!, LevelPath));
        Assert.Contains(host.Log.Entries, e => e.Message.Contains("could never be won", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_shipped_level_passes_the_loader_and_can_be_won()
    {
        // One host serves the whole loop, so the log check after it covers all 49 loads together.
        // Any entry that is not Info, such as a warning from one level, fails the test.
        using var host = GameTestHost.Create().WithServices().Build();
        for (int level = 1; level <= 49; level++)
        {
            LevelManager.Instance.LoadLevel(level);
            Assert.Null(LevelDataCheck.CanBeWon(LevelManager.Instance.currentLevel!, "Levels/" + level));
        }
        Assert.DoesNotContain(host.Log.Entries, e => e.Level != Whirlblade.Engine.Diagnostics.LogLevel.Info);
    }

    /// <summary>Loads the level and builds its terrain as the play scene does; returns what was thrown, or null.</summary>
    internal static Exception? LoadLevel(string levelText, string terrainText)
    {
        // Both files are replaced even if just one was edited; the other gets its shipped text.
        // The host is built outside the try block, so a failure in the set-up surfaces as itself
        // and is not returned as a refusal.
        using var host = GameTestHost.Create().WithFile("Levels/15.json", levelText).WithFile($"LevelTerrains/{TerrainName}.json", terrainText).WithServices().Build();
        try
        {
            LevelManager.Instance.LoadLevel(Level);
            // A mistake may be thrown by the load or by this build step, and the caller sees no
            // difference. The terrain name comes from the loaded level, so an edit must leave it
            // alone for the replaced terrain file to be used.
            TerrainObjectBuilder.Instantiate(LevelManager.Instance.currentLevel!.terrainName, new GameObject("Parent").Transform);
            return null;
        }
        catch (Exception e)
        {
            return e;
        }
    }
}
