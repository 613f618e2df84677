using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Bosses;

/// <summary>Fixture boss levels over the corridor terrain: the path's end point is the boss fight.</summary>
internal static class BossLevels
{
    public static string Level(int id, string bossType, int hp, int bossCount = 1, int escorts = 2) =>
        $$"""
        { "id": {{id}}, "terrainName": "{{FixtureLevels.TerrainName}}", "genPoints": [],
          "genBossPoints": [ { "isBoss": true, "genProgress": 0, "genCount": {{bossCount}}, "direction": "Forward",
            "bossInfo": { "type": "{{bossType}}", "hp": [{{hp}}, {{hp + 1}}], "stage": [4, 4], "speed": [2.2, 2.7] } } ],
          "warningPoints": [ { "posIndex": 2, "totalPoint": 3, "monsterPoint": "Boss",
            "bossMonsters": [ {{FixtureLevels.Straight(escorts, interval: 0.1f)}} ] } ] }
        """;

    /// <summary>Until the dragon's own monster lands, the tests stand a plain straight monster in for it.</summary>
    public static void RegisterDragonDerivedStandIn() =>
        Resources.RegisterTemplate(ObjectPool.MONSTER_TEMPLATE_PATH + DragonHead.DERIVED_KEY, () =>
        {
            var o = MonsterTemplates.Build(MonsterType.Straight);
            o.Name = DragonHead.DERIVED_KEY;
            return o;
        });

    public static T? Find<T>() where T : Whirlblade.Engine.Component => EngineObject.FindObjectOfType<T>();
}
