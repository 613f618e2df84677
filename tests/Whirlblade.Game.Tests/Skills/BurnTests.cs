/*
 * Checks the burn effect on monsters: its damage rhythm, its end and its return to the effect
 * pool. Tests place a monster in an empty level, start a burn through EffectPlayer or a fire
 * knife's hit, and run the host while reading the monster's blood. The running times stop 0.05
 * seconds before or after a half-second tick, so small frame differences do not change the count.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Skills;

public class BurnTests
{
    [Fact]
    public void A_burn_deals_20_every_half_second_of_game_time_for_its_lifetime_then_returns_to_the_pool()
    {
        using var scene = GameTestHost.Create().WithLevel(FixtureLevels.EmptyLevel).WithHero(1).Build();
        var monster = scene.Place(new Vector2(0, 3), 1000);
        int completed = 0;
        var burn = EffectPlayer.Instance.ShowFireEffect(monster, () => completed++);
        // The burn hangs on the monster as a child, so it moves along with it and can be found by
        // searching the monster's children.
        Assert.Same(monster.Transform, burn.Transform.Parent);

        scene.Host.RunSeconds(0.45f);
        Assert.Equal(1000, monster.blood);
        scene.Host.RunSeconds(0.1f);
        Assert.Equal(980, monster.blood);
        scene.Host.RunSeconds(1f);
        // At 1.55 seconds three ticks have passed: 1000 - 3 × 20 = 940.
        Assert.Equal(940, monster.blood);

        scene.Host.RunSeconds(0.5f);
        // The lifetime ends close to the fourth tick, so both three and four ticks are accepted;
        // the value is kept below to show that none follow.
        Assert.InRange(monster.blood, 920, 940);
        Assert.Equal(1, completed);
        Assert.False(burn.GameObject.ActiveSelf);
        Assert.Equal(1, EffectCacheAsset.Instance.IdleCount(EffectCacheAsset.FIRE_EFFECT));
        int after = monster.blood;
        scene.Host.RunSeconds(1f);
        Assert.Equal(after, monster.blood);
    }

    [Fact]
    public void A_burn_that_kills_goes_back_to_the_pool_with_its_monster_and_burns_the_next_one()
    {
        using var scene = GameTestHost.Create().WithLevel(FixtureLevels.EmptyLevel).WithHero(1).Build();
        var monster = scene.Place(new Vector2(0, 3), 30);
        var burn = EffectPlayer.Instance.ShowFireEffect(monster, null);

        scene.Host.RunSeconds(1.05f);
        // With 30 blood the first tick leaves 10 and the second, at one second, kills. The burn
        // must then leave the dying monster and be idle in the pool.
        Assert.Equal(MonsterState.Deathing, monster.state);
        Assert.Equal(1, EffectCacheAsset.Instance.IdleCount(EffectCacheAsset.FIRE_EFFECT));

        var next = scene.Place(new Vector2(1, 3), 1000);
        // The pool hands out the very same object, which must start a fresh rhythm on its new
        // monster: one tick by 0.55 seconds.
        Assert.Same(burn, EffectPlayer.Instance.ShowFireEffect(next, null));
        scene.Host.RunSeconds(0.55f);
        Assert.Equal(980, next.blood);
    }

    [Fact]
    public void The_fire_heros_outer_knives_light_one_burn_per_monster_life()
    {
        using var scene = GameTestHost.Create().WithLevel(FixtureLevels.EmptyLevel).WithHero(2).Build();
        var monster = scene.Place(new Vector2(0, 3), 1000);
        var knife = scene.Hero.Rings.marginKnives[0];
        Assert.Equal(KnifeEffectType.Fire, knife.effectType);

        // Two hits of 10 leave 980, and the second finds the monster already burning. One burn
        // then ticks once, giving 960; two burns would give 940.
        monster.Injured(scene.Hero, knife.GameObject, knife.effectType, 10);
        monster.Injured(scene.Hero, knife.GameObject, knife.effectType, 10);

        Assert.Equal(KnifeEffectType.Fire, monster.effectType);
        var burns = new List<FireDeBuff>();
        monster.GameObject.GetComponentsInChildren(burns);
        Assert.Single(burns);
        scene.Host.RunSeconds(0.55f);
        Assert.Equal(960, monster.blood);
    }
}
