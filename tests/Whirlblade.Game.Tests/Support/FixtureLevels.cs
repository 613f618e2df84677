namespace Whirlblade.Game.Tests.Support;

/// <summary>The small level data tests play: a straight corridor terrain and monster groups on it.</summary>
public static class FixtureLevels
{
    public const string TerrainName = "fixture_corridor";

    /// <summary>A straight corridor 14 wide; the path runs up the middle in two 5-unit legs (8 s of scroll).</summary>
    public const string Terrain = """
    {
      "name": "fixture_corridor",
      "outline": [ {"X":-7,"Y":-20}, {"X":7,"Y":-20}, {"X":7,"Y":40}, {"X":-7,"Y":40} ],
      "pathLine": { "position": {"X":0,"Y":0}, "points": [ {"X":0,"Y":0}, {"X":0,"Y":5}, {"X":0,"Y":10} ] }
    }
    """;

    /// <summary>The corridor with no spawns: the test places what it needs.</summary>
    public const string EmptyLevel = """{ "id": 7, "terrainName": "fixture_corridor", "genPoints": [], "warningPoints": [] }""";

    /// <summary>The coin reward table the play scene's end dialogs read.</summary>
    public const string RewardConfig = """{ "coins": [160, 160, 160, 160, 160, 260, 420] }""";

    public static string Straight(int count, float interval = 0.2f, int drop = 0, int hp = 100) =>
        $$"""{ "monsterInfo": { "type": "Straight", "hp": [{{hp}}, {{hp}}], "stage": [3, 3], "speed": [1, 1] }, "genCount": {{count}}, "genInterval": {{interval}}, "dropCount": {{drop}} }""";
}
