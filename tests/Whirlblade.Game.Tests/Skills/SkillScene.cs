using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Game.Tests.Level;

namespace Whirlblade.Game.Tests.Skills;

/// <summary>The play scene over the fixture corridor with no spawns: the test equips a hero and places still monsters.</summary>
internal sealed class SkillScene : IDisposable
{
    public const string EmptyLevel = """{ "id": 7, "terrainName": "fixture_corridor", "genPoints": [], "warningPoints": [] }""";

    public SkillScene(int heroId, string level = EmptyLevel)
    {
        Fixture = new PlaySceneFixture(level);
        StoreHeroId(heroId);
        // Starts run on the first frame, after the hero is equipped.
        Host.Step();
    }

    /// <summary>Equips <paramref name="heroId"/>; an id past the weapon table is kept, with no hero damage.</summary>
    public static void StoreHeroId(int heroId) => PlayerDataManager.Instance.MWeaponTwoId = heroId;

    public PlaySceneFixture Fixture { get; }
    public Whirlblade.Engine.Testing.TestHost Host => Fixture.Host;
    public PlayerItem Hero => Fixture.Hero;
    public MonsterManager Registry => Fixture.Registry;
    public UVChainLightning Bolt => UVChainLightning.Instance!;

    /// <summary>A straight monster that stands still at <paramref name="at"/>, registered like a spawned one.</summary>
    public MonsterBase Place(Vector2 at, int hp)
    {
        var monster = ObjectPool.Instance.PopItem(MonsterType.Straight.ToString());
        monster.Transform.Position = new Vector3(at, 0);
        monster.Init(new MonsterInfo(MonsterType.Straight, [hp, hp], [3, 3], [0, 0]), 0, Hero);
        Registry.HaveBirthOneMonster(monster);
        return monster;
    }

    public void Dispose() => Fixture.Dispose();
}
