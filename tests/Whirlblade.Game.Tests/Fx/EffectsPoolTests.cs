/*
 * Checks the life cycle of pooled effects: the player hands one out, it shows for two seconds,
 * then it is switched off and goes back to the idle stack for its kind. The tests watch this
 * through the cache's idle and built counts and by comparing object references. They also cover
 * what could spoil a stack: a double return, an effect destroyed while idle, and a cleared cache.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Testing;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Fx;

public class EffectsPoolTests
{
    /// <summary>
    /// Away from the origin, so an effect left at a default position fails the placement check.
    /// </summary>
    private static readonly Vector3 At = new(1, 2, 0);

    /// <summary>
    /// Turns a cache key into the matching show call, so one theory covers the different kinds. A
    /// key without an arm throws, so a new kind needs one here before it can be added to the
    /// theory.
    /// </summary>
    private static MonsterEffect Show(string name) => name switch
    {
        EffectCacheAsset.BLADE_EFFECT => EffectPlayer.Instance.ShowBladeEffect(At),
        EffectCacheAsset.BLOOD_EFFECT => EffectPlayer.Instance.ShowBloodEffect(At, Vector3.Zero, 3),
        EffectCacheAsset.DIE_BLOOD_EFFECT => EffectPlayer.Instance.ShowDieBloodEffect(At, At, 3),
        EffectCacheAsset.DIE_ARROW_EFFECT => EffectPlayer.Instance.ShowDieArrowEffect(At),
        EffectCacheAsset.HERO_DIE_EFFECT => EffectPlayer.Instance.ShowHeroDieEffect(At),
        EffectCacheAsset.REVIVE_EFFECT => EffectPlayer.Instance.ShowReviveEffect(At),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [InlineData(EffectCacheAsset.BLADE_EFFECT)]
    [InlineData(EffectCacheAsset.BLOOD_EFFECT)]
    [InlineData(EffectCacheAsset.DIE_BLOOD_EFFECT)]
    [InlineData(EffectCacheAsset.DIE_ARROW_EFFECT)]
    [InlineData(EffectCacheAsset.HERO_DIE_EFFECT)]
    [InlineData(EffectCacheAsset.REVIVE_EFFECT)]
    public void An_effect_is_placed_and_goes_back_to_its_stack_when_its_two_seconds_end(string name)
    {
        using var host = GameTestHost.Create().WithServices().Build();
        MonsterEffect effect = Show(name);

        Assert.True(effect.GameObject.ActiveSelf);
        // A shown effect sits at the scene root and does not follow any other object.
        Assert.Null(effect.Transform.Parent);
        Assert.Equal(At, effect.Transform.Position);
        // 1.9 seconds and then 2.1 bracket the end of the effect's life, and it must not count as
        // idle before then.
        host.RunSeconds(1.9f);
        Assert.True(effect.GameObject.ActiveSelf);
        Assert.Equal(0, EffectCacheAsset.Instance.IdleCount(name));

        host.RunSeconds(0.2f);
        Assert.False(effect.GameObject.ActiveSelf);
        // The finished tween is let go on return, so an idle effect holds no running animation.
        Assert.Null(effect.mainTween);
        Assert.Equal(1, EffectCacheAsset.Instance.IdleCount(name));
    }

    [Fact]
    public void Two_hits_apart_get_two_slashes_and_a_third_after_both_ended_reuses_one()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        BladeEffect first = EffectPlayer.Instance.ShowBladeEffect(At);
        host.RunSeconds(0.1f);
        BladeEffect second = EffectPlayer.Instance.ShowBladeEffect(At);
        Assert.NotSame(first, second);

        // The second slash started a tenth of a second after the first, so two more seconds see
        // both back in the cache.
        host.RunSeconds(2f);
        Assert.Equal(2, EffectCacheAsset.Instance.IdleCount(EffectCacheAsset.BLADE_EFFECT));
        BladeEffect third = EffectPlayer.Instance.ShowBladeEffect(Vector3.Zero);

        // Either one is accepted, so the test does not depend on the order in which idle effects
        // are taken.
        Assert.True(ReferenceEquals(third, first) || ReferenceEquals(third, second));
        Assert.True(third.GameObject.ActiveSelf);
        Assert.Equal(1, EffectCacheAsset.Instance.IdleCount(EffectCacheAsset.BLADE_EFFECT));
        // A reused slash must be back in its animation state, not merely switched on.
        Assert.Equal(BladeEffect.ANIMATION_STATE, third.animator!.CurrentStateName);
    }

    [Fact]
    public void A_burst_of_hits_builds_an_effect_only_when_none_of_its_kind_is_idle()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        EffectCacheAsset cache = EffectCacheAsset.Instance;
        var seen = new HashSet<MonsterEffect>();
        // Three seconds of hits every tenth of a second, each a slash and blood, as a knife ring makes.
        for (int hit = 0; hit < 30; hit++)
        {
            // Worked out before the hand-outs, because they change the idle counts. On the first
            // pass nothing is built or idle, so 0 + 1 + 1 gives 2.
            int expected = cache.BuiltCount
                + (cache.IdleCount(EffectCacheAsset.BLADE_EFFECT) == 0 ? 1 : 0)
                + (cache.IdleCount(EffectCacheAsset.BLOOD_EFFECT) == 0 ? 1 : 0);
            seen.Add(EffectPlayer.Instance.ShowBladeEffect(At));
            seen.Add(EffectPlayer.Instance.ShowBloodEffect(At, Vector3.Zero, 0));
            Assert.Equal(expected, cache.BuiltCount);
            host.RunSeconds(0.1f);
        }

        // Two seconds of life at ten hits a second: about twenty of each kind, then only reuse.
        Assert.InRange(cache.BuiltCount, 40, 44);
        // The set keeps distinct effects, so equal counts mean that each one built was also handed
        // out.
        Assert.Equal(cache.BuiltCount, seen.Count);
    }

    [Fact]
    public void Clearing_the_cache_forgets_idle_effects_so_the_next_hand_out_builds_a_new_one()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        EffectCacheAsset.ClearLoaded(); // nothing loaded yet: nothing to do, and no error
        BladeEffect before = EffectPlayer.Instance.ShowBladeEffect(At);
        // Lets the slash go idle first, so that the clearing has something to forget.
        host.RunSeconds(2.1f);

        EffectCacheAsset.ClearLoaded();

        Assert.Equal(0, EffectCacheAsset.Instance.IdleCount(EffectCacheAsset.BLADE_EFFECT));
        Assert.NotSame(before, EffectPlayer.Instance.ShowBladeEffect(At));
    }

    [Fact]
    public void A_returned_effect_is_pushed_once_even_when_its_end_runs_twice()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        BladeEffect effect = EffectPlayer.Instance.ShowBladeEffect(At);

        effect.Recycle();
        // A second push would put the same object on the stack twice, and two later hits would
        // then share one slash.
        effect.Recycle();

        Assert.Equal(1, EffectCacheAsset.Instance.IdleCount(EffectCacheAsset.BLADE_EFFECT));
    }

    [Fact]
    public void An_idle_effect_destroyed_with_its_scene_is_never_handed_out()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        BladeEffect gone = EffectPlayer.Instance.ShowBladeEffect(At);
        host.RunSeconds(2.1f);
        // Destroyed while its entry is still in the cache, so the next hand-out has to pass over
        // the dead entry and build a new one.
        EngineObject.DestroyImmediate(gone.GameObject);

        BladeEffect fresh = EffectPlayer.Instance.ShowBladeEffect(At);

        Assert.NotSame(gone, fresh);
        Assert.True(fresh.IsAlive());
    }

    [Fact]
    public void A_missing_template_is_an_error_that_names_it()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        var cache = EffectCacheAsset.Instance;

        // The failure comes at the hand-out itself and carries the template's path, so it can be
        // traced to the missing template.
        var error = Assert.Throws<InvalidOperationException>(() => cache.Pop<BladeEffect>("blade_effect", "Prefabs/Effect/Nowhere", play: true));

        Assert.Contains("Prefabs/Effect/Nowhere", error.Message);
    }
}
