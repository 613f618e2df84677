/*
 * Checks chain lightning from two sides: the bolt that is drawn, and the strike that runs from
 * monster to monster. The drawing tests make a bare bolt with NewBolt and read its line's
 * vertices; the strike tests place motionless monsters in an empty level and call TryLightning on
 * one of them. Each test builds its host first and moves game time with Step and RunSeconds, so a
 * strike's delay or a bolt's end is reached by running just past it. The two sides meet in the
 * scene's shared bolt, whose start and target show the latest link of the chain.
 */
using System.Numerics;
using global::Core;
using global::Core.Events;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Skills;

public class ChainLightningTests
{
    /// <summary>
    /// The line renderer goes on before the bolt component, because a test reads lineRenderer right
    /// after this returns, with no frame run in between. The ends differ in both x and y, and
    /// neither lies at the origin, so a wrong end vertex cannot pass by chance.
    /// </summary>
    private static UVChainLightning NewBolt(out Transform a, out Transform b)
    {
        a = new GameObject("A").Transform;
        b = new GameObject("B").Transform;
        a.Position = new Vector3(-2, 0, 0);
        b.Position = new Vector3(3, 1, 0);
        var o = new GameObject("Bolt");
        o.AddComponent<LineRenderer>();
        return o.AddComponent<UVChainLightning>();
    }

    /// <summary>
    /// The line has 16 segments, so vertex 0 is the start and vertex 16 the target. Four frames are
    /// stepped before the two runs of 0.1 s, which carries the clock past the 0.2 s of the bolt.
    /// </summary>
    [Fact]
    public void The_bolt_has_17_vertices_from_start_to_target_raised_by_the_offset_and_goes_when_its_time_is_up()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        var bolt = NewBolt(out var a, out var b);
        bolt.yOffset = 0.5f;
        var line = bolt.lineRenderer!;
        Assert.Same(bolt, UVChainLightning.Instance);
        Assert.Equal(0, line.PositionCount);

        bolt.ShowLightning(a, b, 0.2f);
        host.Step(2);

        Assert.Equal(17, line.PositionCount);
        Assert.Equal(a.Position + new Vector3(0, 0.5f, 0), line.GetPosition(0));
        Assert.Equal(b.Position + new Vector3(0, 0.5f, 0), line.GetPosition(16));
        // Vertex 8 lies halfway along. It must move although both ends stand still, which shows
        // that the path is drawn anew while the bolt is up.
        Vector3 middle = line.GetPosition(8);
        host.Step(2);
        Assert.NotEqual(middle, line.GetPosition(8));
        float alphaEarly = line.StartColor.A;

        host.RunSeconds(0.1f);
        Assert.True(line.StartColor.A < alphaEarly, "the bolt fades");
        host.RunSeconds(0.1f);
        Assert.False(bolt.isShowing);
        Assert.Equal(0, line.PositionCount);
    }

    /// <summary>
    /// The second bolt starts at 0.1 s and so ends at 0.3 s. The checks fall a little after 0.25 s,
    /// when the first one's time is over, and after 0.35 s, when both are.
    /// </summary>
    [Fact]
    public void A_second_bolt_within_the_time_replaces_the_first_for_its_own_full_time()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        var bolt = NewBolt(out var a, out var b);
        var c = new GameObject("C").Transform;
        c.Position = new Vector3(0, -4, 0);

        bolt.ShowLightning(a, b, 0.2f);
        host.RunSeconds(0.1f);
        bolt.ShowLightning(a, c, 0.2f);
        host.Step(2);
        Assert.Equal(c.Position, bolt.lineRenderer!.GetPosition(16));

        // The first would have ended 0.2 s after its start; the second still shows.
        host.RunSeconds(0.15f);
        Assert.True(bolt.isShowing);
        Assert.Equal(c.Position, bolt.lineRenderer.GetPosition(16));
        host.RunSeconds(0.1f);
        Assert.False(bolt.isShowing);
    }

    /// <summary>
    /// The target is destroyed while the bolt is up. Its end vertex then falls to zero instead of
    /// keeping the last position (3, 1, 0), and the start still follows its own object.
    /// </summary>
    [Fact]
    public void A_bolt_to_a_destroyed_object_runs_to_the_origin()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        var bolt = NewBolt(out var a, out var b);
        bolt.ShowLightning(a, b, 0.2f);
        host.Step();
        EngineObject.Destroy(b.GameObject);
        host.Step(2);

        Assert.Equal(Vector3.Zero, bolt.lineRenderer!.GetPosition(16));
        Assert.Equal(a.Position, bolt.lineRenderer.GetPosition(0));
    }

    /// <summary>
    /// The first monster has 10 blood and takes 50, so its own strike kills it. The listener notes
    /// the second monster's tag at the moment of the kill: 77 there means the chain had moved on
    /// already, while 0 would mean the death came first.
    /// </summary>
    [Fact]
    public void A_killing_strike_passes_the_chain_on_before_the_death()
    {
        using var scene = GameTestHost.Create().WithLevel(FixtureLevels.EmptyLevel).WithHero(1).Build();
        var first = scene.Place(new Vector2(0, 3), 10);
        var second = scene.Place(new Vector2(2, 3), 1000);
        scene.Host.Step();
        int secondTagAtDeath = 0;
        EventCallback onKill = e => secondTagAtDeath = second.lightningTag;
        AppConfig.EventDispatcher.AddEventListener(global::Core.Events.EventType.KILL_MONSTER, onKill, 0);

        // The arguments are the chain's tag, the damage and the link's place in the chain, counted
        // from 1. A monster that already carries the tag refuses it, which keeps a chain from
        // coming back to it.
        Assert.True(first.TryLightning(77, 50, 1));
        Assert.False(first.TryLightning(77, 50, 1));
        scene.Host.RunSeconds(MonsterBase.LIGHTNING_STRIKE_DELAY + 0.05f);

        Assert.Equal(MonsterState.Deathing, first.state);
        Assert.Equal(77, secondTagAtDeath);
        Assert.Same(first.Transform, scene.Bolt.start);
        Assert.Same(second.Transform, scene.Bolt.target);
        // The second monster was tagged when the first was hit, but its damage lands one strike
        // delay later: 1000 - 50 = 950.
        scene.Host.RunSeconds(MonsterBase.LIGHTNING_STRIKE_DELAY);
        Assert.Equal(950, second.blood);
        AppConfig.EventDispatcher.RemoveEventListener(global::Core.Events.EventType.KILL_MONSTER, onKill);
    }

    /// <summary>
    /// Eight monsters stand in a zigzag, x from -3.5 to 3.5 and y 3 or 4, so neighbours are about
    /// 1.41 apart. That leaves two candidates over when the chain ends at its sixth link.
    /// </summary>
    [Fact]
    public void A_chain_strikes_six_monsters_once_each_for_the_full_damage_and_stops()
    {
        using var scene = GameTestHost.Create().WithLevel(FixtureLevels.EmptyLevel).WithHero(1).Build();
        var monsters = new List<MonsterBase>();
        for (int i = 0; i < 8; i++) monsters.Add(scene.Place(new Vector2(-3.5f + i, 3 + (i % 2)), 1000));
        scene.Host.Step();

        Assert.True(monsters[0].TryLightning(5, 40, 1));
        scene.Host.RunSeconds(2f);

        Assert.Equal(6, monsters.Count(m => m.lightningTag == 5));
        Assert.All(monsters.Where(m => m.lightningTag == 5), m => Assert.Equal(960, m.blood));
        Assert.All(monsters.Where(m => m.lightningTag != 5), m => Assert.Equal(1000, m.blood));

        // A new chain strikes the same monster again.
        Assert.True(monsters[0].TryLightning(6, 40, 6));
        scene.Host.RunSeconds(0.5f);
        Assert.Equal(920, monsters[0].blood);
        Assert.Equal(6, monsters.Count(m => m.blood < 1000));
    }

    /// <summary>
    /// Place 6 keeps the strike on this one monster, and 50 damage against 10 blood kills it while
    /// its flash is attached. The idle count follows the flash: 1 after the death, 0 while the next
    /// monster wears it, 1 again once its duration has passed.
    /// </summary>
    [Fact]
    public void A_struck_monster_that_dies_hands_its_flash_back_to_the_pool_and_the_next_strike_reuses_it()
    {
        using var scene = GameTestHost.Create().WithLevel(FixtureLevels.EmptyLevel).WithHero(1).Build();
        var monster = scene.Place(new Vector2(0, 3), 10);
        scene.Host.Step();
        monster.TryLightning(1, 50, 6);
        scene.Host.RunSeconds(MonsterBase.LIGHTNING_STRIKE_DELAY + 0.05f);

        Assert.Equal(1, EffectCacheAsset.Instance.IdleCount(EffectCacheAsset.LIGHTNING_EFFECT));
        var next = scene.Place(new Vector2(0, 3), 1000);
        var flash = EffectPlayer.Instance.ShowLightningEffect(next.Transform, null, true);
        Assert.Equal(0, EffectCacheAsset.Instance.IdleCount(EffectCacheAsset.LIGHTNING_EFFECT));
        Assert.Same(next.Transform, flash.Transform.Parent);
        Assert.True(flash.IsActiveAndEnabled);
        scene.Host.RunSeconds(flash.duration + 0.05f);
        Assert.False(flash.GameObject.ActiveSelf);
        Assert.Equal(1, EffectCacheAsset.Instance.IdleCount(EffectCacheAsset.LIGHTNING_EFFECT));
    }
}
