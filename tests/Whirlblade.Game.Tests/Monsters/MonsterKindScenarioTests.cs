using System.Globalization;
using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Monsters;

/// <summary>One monster of each kind in a short level: the hero's rings, standing still, cut it down and the level is won.</summary>
public class MonsterKindScenarioTests
{
    /// <summary>The fixture corridor with one patrol loop (radius 2.6) around the hero once the scroll has reached the end point.</summary>
    private const string TerrainWithPatrol = """
    {
      "name": "fixture_corridor",
      "outline": [ {"X":-7,"Y":-20}, {"X":7,"Y":-20}, {"X":7,"Y":40}, {"X":-7,"Y":40} ],
      "pathLine": { "position": {"X":0,"Y":0}, "points": [ {"X":0,"Y":0}, {"X":0,"Y":5}, {"X":0,"Y":10} ] },
      "patrolLines": [ { "position": {"X":0,"Y":7}, "points": [
        {"X":2.6,"Y":0}, {"X":1.84,"Y":1.84}, {"X":0,"Y":2.6}, {"X":-1.84,"Y":1.84},
        {"X":-2.6,"Y":0}, {"X":-1.84,"Y":-1.84}, {"X":0,"Y":-2.6}, {"X":1.84,"Y":-1.84} ] } ]
    }
    """;

    public static string OneOf(MonsterType type, int hp, float speed)
    {
        string v = speed.ToString(CultureInfo.InvariantCulture);
        return $$"""
        { "id": 7, "terrainName": "fixture_corridor", "genPoints": [],
          "warningPoints": [ { "posIndex": 2, "totalPoint": 3, "monsterPoint": "Monster", "genPoints": [
            { "monsterInfo": { "type": "{{type}}", "hp": [{{hp}}, {{hp}}], "stage": [7, 7], "speed": [{{v}}, {{v}}] }, "genCount": 1, "patrolPathIndex": 0 } ] } ] }
        """;
    }

    /// <summary>Kills reported: the monster itself, and for the split monster its two fragments.</summary>
    [Theory]
    [InlineData(MonsterType.Straight, 1)]
    [InlineData(MonsterType.Fast, 1)]
    [InlineData(MonsterType.Path, 1)]
    [InlineData(MonsterType.Seek, 1)]
    [InlineData(MonsterType.Spines, 1)]
    [InlineData(MonsterType.Treasure, 1)]
    [InlineData(MonsterType.Split, 3)]
    [InlineData(MonsterType.Cure, 1)]
    [InlineData(MonsterType.SplitDerived, 1)]
    [InlineData(MonsterType.DragonDerived, 1)]
    public void The_rings_cut_the_monster_down_and_the_level_is_won(MonsterType type, int kills)
    {
        using var scene = GameTestHost.Create().WithStrongLoadout().WithLevel(OneOf(type, hp: 400, speed: 2.5f), terrainJson: TerrainWithPatrol).Build();
        var host = scene.Host;

        // 8 s of scroll, then the 3.75 s monster warning.
        host.RunUntil(() => scene.Registry.monsters.Count == 1, 14, "spawned at the end point");
        var monster = scene.Registry.monsters[0];
        Assert.Equal(type.ToString(), monster.GameObject.Name);
        Assert.Equal("Monster", monster.GameObject.Tag);

        host.RunUntil(() => scene.Controller.gameState == GameState.Over, 40, "the level ends");

        Assert.Equal(8, PlayerDataManager.Instance.MLevel);
        Assert.Equal(kills, scene.Controller.rewardCount);
        Assert.Equal(MonsterState.Deathing, monster.state);
        Assert.Empty(scene.Registry.monsters);
    }

    [Fact]
    public void A_path_monster_walks_its_terrain_loop_from_the_first_point()
    {
        using var scene = GameTestHost.Create().WithLevel(OneOf(MonsterType.Path, hp: 100000, speed: 2f), terrainJson: TerrainWithPatrol).Build();
        var host = scene.Host;

        // 8 s of scroll, then the 3.75 s monster warning.
        host.RunUntil(() => scene.Registry.monsters.Count == 1, 14, "spawned at the end point");
        var monster = (Monster_Path)scene.Registry.monsters[0];
        // Placed on the first point, then one physics step along the loop.
        Assert.InRange(System.Numerics.Vector2.Distance(new(2.6f, -3f), monster.Transform.Position2D), 0f, 0.05f);
        Assert.Equal(8, monster.path.Length);

        // One side of the octagon is 1.99 long: at 2 units a second the second point is passed within a second.
        host.RunSeconds(1.1f);
        Assert.Equal(2, monster.pathIdx);
        Assert.InRange(System.Numerics.Vector2.Distance(monster.Transform.Position2D, new(0, -3)), 2.3f, 2.7f);
    }

    [Fact]
    public void A_path_monster_coming_onto_its_loop_near_the_hero_is_announced_there_a_moment_before()
    {
        using var scene = GameTestHost.Create().WithLevel(OneOf(MonsterType.Path, hp: 100000, speed: 2f), terrainJson: TerrainWithPatrol).Build();
        var host = scene.Host;

        host.RunUntil(() => EngineObject.FindObjectOfType<EdgeWarning>() is not null, 14, "announced");
        var warning = EngineObject.FindObjectOfType<EdgeWarning>()!;
        // At the loop's first point, 2.6 from the hero, not at the view's edge.
        Assert.InRange(System.Numerics.Vector2.Distance(new(2.6f, -3f), warning.EntryPoint), 0f, 0.05f);
        Assert.Empty(scene.Registry.monsters);

        host.RunSeconds(EdgeWarning.LEAD - 0.1f);
        Assert.Empty(scene.Registry.monsters);
        host.RunUntil(() => scene.Registry.monsters.Count == 1, 0.2f, "came in");
        Assert.InRange(System.Numerics.Vector2.Distance(warning.EntryPoint, scene.Registry.monsters[0].Transform.Position2D), 0f, 0.1f);
    }
}
