/*
 * Checks what the shared boss base does on hits, death, recovery and game events, using a probe
 * subclass that logs the calls it receives. Spawn builds a boss with its hero, label and registry,
 * and needs a host with services to exist first. A boss ignores hits until Available is called, so
 * tests that expect damage call it before Injured. Time-based changes and object removal show only
 * once the host has been stepped.
 */
using System.Numerics;
using Core;
using Core.Events;
using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Bosses;

public class BossBaseTests
{
    /// <summary>A boss that records what the base does with it.</summary>
    private sealed class ProbeBoss : BossBase
    {
        public readonly List<string> calls = new();
        /// <summary>
        /// The hit and death overrides log first and then call the base, so its own work still
        /// happens; Pause and UnPause only log.
        /// </summary>
        protected override void Injuring(PlayerItem hero, GameObject source) { calls.Add("hit sound"); base.Injuring(hero, source); }
        protected override void ShowInjuringEffect(PlayerItem hero, Vector3 at, KnifeEffectType effect) { calls.Add("hit effect"); base.ShowInjuringEffect(hero, at, effect); }
        protected override void ShowDieEffect(GameObject? source) { calls.Add("death effect"); base.ShowDieEffect(source); }
        public override void Pause() => calls.Add("pause");
        public override void UnPause() => calls.Add("unpause");
    }

    /// <summary>
    /// The hp pair [hp, hp + 1] starts the boss at exactly hp, which the tests' sums rely on. The
    /// label is attached before Init, and GenBoss enters the boss in the registry. Each call makes
    /// a new registry and hero.
    /// </summary>
    private static (ProbeBoss boss, PlayerItem hero, GameObject knife, MonsterManager registry) Spawn(int hp)
    {
        var registry = new GameObject("MonsterManager").AddComponent<MonsterManager>();
        var hero = new GameObject("Hero").AddComponent<PlayerItem>();
        var boss = new GameObject("Boss") { Tag = "Boss" }.AddComponent<ProbeBoss>();
        boss.bloodTxt = BossBloodLabel.Create(boss.Transform, Vector2.Zero);
        boss.Init(new BossInfo([hp, hp + 1]) { type = BossType.Blade }, hero, 0);
        registry.GenBoss(boss);
        return (boss, hero, new GameObject("MarginKnife"), registry);
    }

    /// <summary>
    /// Values below 1000 stay as they are; from there they are divided by 1000 and rounded to two
    /// decimals. 1234 gives 1.23k, while 9999 gives 9.999, which rounds up to 10k.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1k")]
    [InlineData(1234, "1.23k")]
    [InlineData(1500, "1.5k")]
    [InlineData(2000, "2k")]
    [InlineData(20000, "20k")]
    [InlineData(9999, "10k")]
    [InlineData(9990, "9.99k")]
    public void The_label_shortens_thousands_and_drops_trailing_zero_decimals(int value, string text) =>
        Assert.Equal(text, BossBase.FormatBlood(value));

    [Theory]
    [InlineData(false, 0, 10000, "10k")]
    [InlineData(true, 1, 9999, "10k")]
    [InlineData(true, 10, 9990, "9.99k")]
    public void Hits_count_only_once_the_boss_is_available(bool available, int damage, int blood, string label)
    {
        using var host = GameTestHost.Create().WithServices().Build();
        var (boss, hero, knife, _) = Spawn(10000);
        if (available) boss.Available();

        // The unavailable boss is hit for 500 instead of the row's 0, so its unchanged 10000 shows
        // that the hit was ignored. The other rows leave 10000 - 1 = 9999 and 10000 - 10 = 9990.
        boss.Injured(hero, knife, KnifeEffectType.None, available ? damage : 500);

        Assert.Equal(blood, boss.blood);
        Assert.Equal(label, boss.bloodTxt!.text!.Value);
        Assert.Equal(available, boss.bloodTxt.GameObject.ActiveSelf);
        Assert.Equal(available ? MonsterState.Injuring : MonsterState.Working, boss.state);
        Assert.Equal(available ? ["hit sound", "hit effect"] : [], boss.calls);
    }

    [Fact]
    public void A_killing_hit_shows_only_the_death_and_reports_the_kill_with_everything_else()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        var (boss, hero, knife, registry) = Spawn(100);
        var killed = new List<EventType>();
        EventCallback record = e => killed.Add(e.Type);
        AppConfig.EventDispatcher.AddEventListener(EventType.KILL_BOSS, record, 0);
        AppConfig.EventDispatcher.AddEventListener(EventType.KILL_ALL_MONSTER, record, 0);
        boss.Available();

        boss.Injured(hero, knife, KnifeEffectType.Fire, 150);
        // A second death call on a dead boss must add nothing: the lists below still hold one
        // death effect and one of each event.
        boss.Die(null);

        // 150 damage on 100 blood stops at 0 rather than going to -50.
        Assert.Equal(0, boss.blood);
        Assert.Equal(MonsterState.Deathing, boss.state);
        Assert.Equal(["death effect"], boss.calls);
        // The killing hit carried Fire, yet it leaves no mark on the boss.
        Assert.Equal(KnifeEffectType.None, boss.effectType);
        Assert.Equal([EventType.KILL_BOSS, EventType.KILL_ALL_MONSTER], killed);
        Assert.Empty(registry.currentBossList);
        Assert.True(registry.monsterBossDie);
        // Boss and label are gone only after a frame has run, so the checks above can still read
        // the boss.
        host.Step();
        Assert.False(boss.IsAlive());
        Assert.False(boss.bloodTxt.IsAlive());
    }

    [Fact]
    public void A_first_fire_hit_marks_the_boss_and_it_recovers_half_a_second_after_the_last_hit()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        var (boss, hero, knife, _) = Spawn(1000);
        boss.Available();
        boss.Injured(hero, knife, KnifeEffectType.Fire, 1);
        host.RunSeconds(0.3f);
        boss.Injured(hero, knife, KnifeEffectType.None, 1);
        host.RunSeconds(0.4f);
        // 0.7 s have passed since the first hit but only 0.4 s since the second, so the second hit
        // restarted the half second.
        Assert.Equal(MonsterState.Injuring, boss.state);
        host.RunSeconds(0.15f);
        // Now 0.4 + 0.15 = 0.55 s since the last hit. The fire mark outlasts both the later plain
        // hit and the recovery.
        Assert.Equal(MonsterState.Working, boss.state);
        Assert.Equal(KnifeEffectType.Fire, boss.effectType);
    }

    [Fact]
    public void The_heros_death_pauses_every_boss_and_a_revive_resumes_them()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        var first = Spawn(100).boss;
        var second = Spawn(100).boss;
        host.Step();

        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.GAME_END);
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.GAME_CONTINUE);

        // One entry per event shows that each boss heard both, in order, and reacted once.
        Assert.Equal(["pause", "unpause"], first.calls);
        Assert.Equal(["pause", "unpause"], second.calls);
    }
}
