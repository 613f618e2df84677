/*
 * Checks what the equipped hero brings to play: its skill and knife effects, the lightning hero's
 * charge and strike, and the upgrade, swap and take-off animations. Build stores the hero id and
 * runs one frame, so the hero is set up when a test first reads it. The lightning cycle shows a
 * charge when the countdown runs out, restarts the countdown, and tries to strike after
 * LIGHTNING_STRIKE_DELAY. With a monster in range the charge is hidden and the countdown starts
 * over; with none, both are left as they are.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Skills;

public class HeroSkillTests
{
    /// <summary>
    /// Ids outside the range end at its edges: -2 plays as 0 and 150 as 100, both without a skill.
    /// Fire shows as an effect on the outer knives and has no countdown, while lightning has a
    /// countdown and leaves the knives plain.
    /// </summary>
    [Theory]
    [InlineData(0, SkillType.None, KnifeEffectType.None, false)]
    [InlineData(1, SkillType.None, KnifeEffectType.None, false)]
    [InlineData(2, SkillType.Fire, KnifeEffectType.Fire, false)]
    [InlineData(3, SkillType.Lightning, KnifeEffectType.None, true)]
    [InlineData(5, SkillType.None, KnifeEffectType.None, false)]
    [InlineData(150, SkillType.None, KnifeEffectType.None, false)]
    [InlineData(-2, SkillType.None, KnifeEffectType.None, false)]
    public void The_equipped_hero_clamped_to_0_to_100_picks_the_skill(int stored, SkillType skill, KnifeEffectType marginEffect, bool timed)
    {
        using var scene = GameTestHost.Create().WithLevel(FixtureLevels.EmptyLevel).WithHero(stored).Build();
        var hero = scene.Hero;

        Assert.Equal(Math.Clamp(stored, 0, 100), hero.HeroId);
        Assert.Equal(skill, hero.Skill.playerSkillType);
        Assert.Equal(marginEffect, hero.Skill.marginKnifeEffect);
        Assert.Equal(KnifeEffectType.None, hero.Skill.insideKnifeEffect);
        Assert.Equal(timed, hero.Skill.isHaveSkill);
        Assert.All(hero.Rings.marginKnives, k => Assert.Equal(marginEffect, k.effectType));
        if (!timed)
        {
            Assert.Null(hero.Skill.lightning);
            return;
        }
        // Compared to one decimal, since Build has already run a frame that may have taken a
        // little off the countdown.
        Assert.Equal(HeroSkill.LIGHTNING_SKILL_TIME, hero.Skill.skillTime, 1);
        Assert.Same(hero.Transform, hero.Skill.lightning!.Transform.Parent);
        Assert.False(hero.Skill.lightning.GameObject.ActiveSelf);
        // The charge belongs to the hero and is shown again in later cycles, so it must not go
        // back to the pool by itself.
        Assert.False(hero.Skill.lightning.isAutoRecycle);
    }

    /// <summary>
    /// The countdown is full when the charge appears, so just after the failed strike it stands at
    /// the full time less the delay and 0.05 s, between 1.4 and 1.5.
    /// </summary>
    [Fact]
    public void A_strike_with_no_monster_in_range_leaves_the_charge_shown_and_the_countdown_running()
    {
        using var scene = GameTestHost.Create().WithLevel(FixtureLevels.EmptyLevel).WithHero(3).Build();
        var hero = scene.Hero;
        var farAway = scene.Place(new Vector2(0, 4.5f), 100);

        scene.Host.RunUntil(() => hero.Skill.lightning!.GameObject.ActiveSelf, 2.2f, "charge shown");
        Assert.Equal(HeroSkill.LIGHTNING_SKILL_TIME, hero.Skill.skillTime, 1);
        scene.Host.RunSeconds(HeroSkill.LIGHTNING_STRIKE_DELAY + 0.05f);

        Assert.True(hero.Skill.lightning!.GameObject.ActiveSelf);
        Assert.InRange(hero.Skill.skillTime, 1.4f, 1.5f);
        Assert.Equal(-1, farAway.lightningTag);
        Assert.False(scene.Bolt.isShowing);
        int tagsUsed = hero.Skill.lightningTag;

        // The next charge comes from where the countdown stood, 1.5 s after the failed strike.
        scene.Host.RunSeconds(1.35f);
        Assert.Equal(tagsUsed, hero.Skill.lightningTag);
        scene.Host.RunSeconds(0.2f + HeroSkill.LIGHTNING_STRIKE_DELAY);
        Assert.InRange(hero.Skill.skillTime, 1.4f, 1.5f);
    }

    /// <summary>
    /// The monster stands about 4.95 units away on the diagonal and has ten times the damage as
    /// blood, so it survives and one hit leaves exactly nine times.
    /// </summary>
    [Fact]
    public void A_strike_hides_the_charge_restarts_the_countdown_and_draws_the_bolt_to_the_struck_monster()
    {
        using var scene = GameTestHost.Create().WithLevel(FixtureLevels.EmptyLevel).WithHero(3).Build();
        var hero = scene.Hero;
        int damage = PlayerDataManager.Instance.MWeaponOneDamage;
        var monster = scene.Place(hero.Transform.Position2D + new Vector2(3.5f, 3.5f), damage * 10);

        scene.Host.RunUntil(() => hero.Skill.lightning!.GameObject.ActiveSelf, 2.2f, "charge shown");
        scene.Host.RunUntil(() => !hero.Skill.lightning!.GameObject.ActiveSelf, 0.6f, "strike");

        // A full countdown at the moment of the strike tells this case from the failed strike,
        // where the time spent on the delay stays lost.
        Assert.Equal(HeroSkill.LIGHTNING_SKILL_TIME, hero.Skill.skillTime, 1);
        Assert.Equal(hero.Skill.lightningTag, monster.lightningTag);
        Assert.True(scene.Bolt.isShowing);
        Assert.Same(hero.Transform, scene.Bolt.start);
        Assert.Same(monster.Transform, scene.Bolt.target);
        // The strike tags the monster at once, but the blood falls one monster strike delay later.
        scene.Host.RunSeconds(MonsterBase.LIGHTNING_STRIKE_DELAY + 0.05f);
        Assert.Equal(damage * 9, monster.blood);
        Assert.NotNull(EngineObject.FindObjectOfType<LightningBuff>());
    }

    /// <summary>
    /// The monster is 4 units away, nearer than the one struck in the test above, so distance
    /// cannot be what spares it. The game ends while the charge is up, and one second outlasts the
    /// pending strike.
    /// </summary>
    [Fact]
    public void A_dead_hero_does_not_strike()
    {
        using var scene = GameTestHost.Create().WithLevel(FixtureLevels.EmptyLevel).WithHero(3).Build();
        var hero = scene.Hero;
        var monster = scene.Place(hero.Transform.Position2D + new Vector2(0, 4f), 1000);
        scene.Host.RunUntil(() => hero.Skill.lightning!.GameObject.ActiveSelf, 2.2f, "charge shown");

        hero.isGameOver = true;
        scene.Host.RunSeconds(1f);

        Assert.Equal(-1, monster.lightningTag);
        Assert.Equal(1000, monster.blood);
    }

    /// <summary>
    /// The hero view shows the inner ring with a solid head; the margin view shows the outer ring
    /// with the head faded to 0.3, so the order of the two calls matters to the checks.
    /// </summary>
    [Fact]
    public void Upgrade_views_show_one_ring_each_and_the_swap_blocks_until_it_ends()
    {
        using var scene = GameTestHost.Create().WithLevel(FixtureLevels.EmptyLevel).WithHero(1).Build();
        var hero = scene.Hero;
        scene.Host.RunSeconds(1.1f);

        hero.UpgradeHero();
        Assert.False(hero.Rings.marginKnivesTransform!.GameObject.ActiveSelf);
        Assert.True(hero.Rings.insideKnivesTransform!.GameObject.ActiveSelf);
        Assert.Equal(1f, hero.look!.headAlpha);
        hero.UpgradeMargin();
        Assert.True(hero.Rings.marginKnivesTransform.GameObject.ActiveSelf);
        Assert.False(hero.Rings.insideKnivesTransform.GameObject.ActiveSelf);
        Assert.Equal(0.3f, hero.look.headAlpha);

        Assert.True(hero.ChangeHeroAble());
        hero.ChangeHero(4);
        // At 0.3 s the hero is shrunk to a fifth of its size or less and refuses another swap. By
        // 0.95 s it is back at full size with the new head.
        scene.Host.RunSeconds(0.3f);
        Assert.False(hero.ChangeHeroAble());
        Assert.InRange(hero.Transform.LocalScale.X, 0.09f, 0.2f);
        scene.Host.RunSeconds(0.65f);
        Assert.True(hero.ChangeHeroAble());
        Assert.Equal(1f, hero.Transform.LocalScale.X, 3);
        Assert.Equal("hero_head_4", hero.look.head!.Sprite!.Name);
    }

    [Fact]
    public void The_take_off_flies_the_hero_above_the_view()
    {
        using var scene = GameTestHost.Create().WithLevel(FixtureLevels.EmptyLevel).WithHero(1).Build();
        var hero = scene.Hero;
        scene.Host.RunSeconds(1.1f);

        hero.MoveToUp();
        scene.Host.RunSeconds(0.8f);

        // The flight ends 12.5 units above the top edge: for a view 19.2 high centred on the
        // origin, 9.6 + 12.5 = 22.1.
        Assert.Equal(CameraView.TopRight.Y + 12.5f, hero.Transform.Position.Y, 2);
        Assert.Equal(0f, hero.Transform.Position.X, 3);
        Assert.False(hero.Rings.marginKnivesTransform!.GameObject.ActiveSelf);
        Assert.Equal(1f, hero.lightLast!.LocalScale.Y, 3);
    }
}
