/*
 * Lets knives, rings, monsters and the hero's body meet through real physics contacts instead of
 * calling the hit methods. A level with one motionless monster is built, the finger is pressed to
 * start play, and the monster is moved to where the contact should happen. Stepping the host then
 * does the rest, and the tests read the outcome from the registry, the rings and the controller.
 * The last test needs no contact and measures the rings' turning speed.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Player;

/// <summary>The rings, knives and the hero's body against monsters through the real physics contacts.</summary>
public class KnifeContactTests
{
    /// <summary>
    /// Both hp entries are the same, so the monster's strength is fixed; speed 0 keeps it where a
    /// test puts it.
    /// </summary>
    private static string OneMonster(int hp, int drop) => $$"""
    { "id": 7, "terrainName": "{{FixtureLevels.TerrainName}}",
      "genPoints": [ { "genProgress": 0, "monsterInfo": { "type": "Straight", "hp": [{{hp}}, {{hp}}], "stage": [3, 3], "speed": [0, 0] }, "genCount": 1, "dropCount": {{drop}} } ] }
    """;

    /// <summary>
    /// Waits up to 1 s for the spawn and takes the first entry, which is unambiguous because the
    /// level generates a single monster.
    /// </summary>
    private static MonsterBase Spawned(GameTestHost scene)
    {
        scene.Host.RunUntil(() => scene.Registry.monsters.Count == 1, 1, "spawned");
        return scene.Registry.monsters[0];
    }

    [Fact]
    public void The_turning_outer_ring_cuts_a_monster_on_its_circle_and_a_dropped_knife_joins_and_grows_the_ring()
    {
        using var scene = GameTestHost.Create().WithLevel(OneMonster(hp: 30, drop: 1)).Build();
        var host = scene.Host;
        host.Pointer.Press(new Vector2(540, 1700));
        var monster = Spawned(scene);
        var hero = scene.Hero;
        // Counted before the monster is cut, since the dropped knife may join soon after.
        int knives = hero.Rings.marginKnives.Count;
        // On the outer circle, where the ring's knives pass.
        monster.Transform.Position = hero.Transform.Position + new Vector3(0, PlayerItem.START_MARGIN_RADIUS, 0);

        host.RunUntil(() => monster.state == MonsterState.Deathing, 3, "cut down");
        // The ring may touch the monster repeatedly, but its death counts once.
        Assert.Equal(1, scene.Controller.rewardCount);

        host.RunUntil(() => hero.Rings.marginKnives.Count == knives + 1, 3, "the dropped knife joins the outer ring");
        // One more knife widens the ring by one MARGIN_ADDED_RADIUS.
        Assert.Equal(PlayerItem.START_MARGIN_RADIUS + KnifeRing.MARGIN_ADDED_RADIUS, hero.Rings.marginRadius, 4);
        var joined = hero.Rings.marginKnives[^1];
        Assert.Same(hero, joined.playerItem);
        Assert.Same(hero.Rings.marginKnivesTransform, joined.Transform.Parent);
        // The toss into the slot (1 s), then the glow flash (0.6 s), then the knife cuts.
        host.RunSeconds(1.7f);
        Assert.False(joined.IsAddingKnife);
        // The knife is a child of the ring, so the length of its local position is its distance
        // from the ring's centre, and it must lie on the grown circle.
        Assert.Equal(hero.Rings.marginRadius, joined.Transform.LocalPosition.Length(), 2);
    }

    [Fact]
    public void A_monster_touching_the_hero_kills_it_and_the_level_is_lost()
    {
        // With 100000 hp the monster cannot be cut down by the rings before it reaches the body.
        using var scene = GameTestHost.Create().WithLevel(OneMonster(hp: 100000, drop: 0)).Build();
        var host = scene.Host;
        host.Pointer.Press(new Vector2(540, 1700));
        var monster = Spawned(scene);
        host.RunSeconds(1.1f);
        Assert.True(scene.Hero.playerMovement!.myIsCanMovement);

        monster.Transform.Position = scene.Hero.Transform.Position;
        host.Step(3);

        Assert.True(scene.Hero.isGameOver);
        // False here means that the monsters have been halted by the death.
        Assert.False(scene.Registry.monsterPause);
        // The loss is declared only after the slow moment and the death's further stages, hence
        // the long wait.
        host.RunSeconds(HeroLife.DEATH_SLOW_SECONDS + 2.1f);
        Assert.Equal(GameState.Over, scene.Controller.gameState);
    }

    [Fact]
    public void Rings_turn_at_300_degrees_a_second_and_half_as_fast_again_in_a_boost()
    {
        using var scene = GameTestHost.Create().WithLevel(OneMonster(hp: 10, drop: 0)).Build();
        var host = scene.Host;
        host.Pointer.Press(new Vector2(540, 1700));
        host.RunSeconds(1.2f);
        var outer = scene.Hero.Rings.marginKnivesTransform!;
        float a = outer.LocalRotation;
        host.Step(30);
        // The ring's angle stays within a half turn either way: the turn is read modulo 360.
        static float Clockwise(float from, float to) => ((from - to) % 360f + 360f) % 360f;
        // Clockwise turning lowers the angle, so the turn is start minus end. From -100 to 110,
        // which is -250 wrapped, the difference -210 becomes 150.
        float normal = Clockwise(a, outer.LocalRotation);

        scene.Hero.ShowHighSpeedModel();
        a = outer.LocalRotation;
        host.Step(30);
        float boosted = Clockwise(a, outer.LocalRotation);

        // Thirty steps make half a second: 300 × 0.5 = 150 degrees, and 450 × 0.5 = 225 in a
        // boost. Both are below a full turn, so the modulo loses nothing.
        Assert.Equal(150f, normal, 1);
        Assert.Equal(225f, boosted, 1);
        Assert.True(scene.Hero.Boost.marginSpeed!.ActiveSelf);
    }
}
