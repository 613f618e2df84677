using global::Core;
using global::Core.Events;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Skills;

public class LightningScenarioTests
{
    private const string Level =
        """{ "id": 7, "terrainName": "fixture_corridor", "genPoints": [ { "genProgress": 0, "monsterInfo": { "type": "Straight", "hp": [1, 1], "stage": [3, 3], "speed": [2, 2] }, "genCount": 4, "genInterval": 0.3, "dropCount": 0 } ], "warningPoints": [] }""";

    [Fact]
    public void The_lightning_hero_kills_the_monsters_that_come_in_range_before_its_knives_reach_them()
    {
        using var scene = GameTestHost.Create().WithLevel(Level).WithHero(3).Build();
        var hero = scene.Hero;
        var kills = new List<(int tag, float distance)>();
        EventCallback onKill = e =>
        {
            var m = e.GetValue<MonsterBase>();
            kills.Add((m.lightningTag, (m.Transform.Position2D - hero.Transform.Position2D).Length()));
        };
        AppConfig.EventDispatcher.AddEventListener(EventType.KILL_MONSTER, onKill, 0);

        // A touch starts the level; the hero is steered up towards the spawns and then stays.
        scene.Drag(new System.Numerics.Vector2(540, 1500), new System.Numerics.Vector2(540, 1100));
        scene.Host.RunUntil(() => kills.Count >= 2, 8, "two kills");
        AppConfig.EventDispatcher.RemoveEventListener(EventType.KILL_MONSTER, onKill);

        Assert.False(hero.isGameOver);
        Assert.Equal(kills.Count, scene.Controller.rewardCount);
        Assert.All(kills, k =>
        {
            Assert.InRange(k.tag, 1, hero.Skill.lightningTag);
            // Outside the outer ring, so no knife cut it; a link of the chain may reach one more radius out.
            Assert.InRange(k.distance, hero.Rings.marginRadius + 0.5f, 2 * HeroSkill.LIGHTNING_RADIUS + 0.5f);
        });
    }
}
