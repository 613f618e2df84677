/*
 * Exercises the special monster kinds as popped from the object pool, with the components their
 * templates give them. Scene must come first: it builds the host, registers the templates, creates
 * the registry and records the kill events in order. Pop then takes a monster out and initialises
 * it but does not register it, so a test about kills or a clear field calls HaveBirthOneMonster
 * itself. After that a test either calls the monster directly or lets the host run for a time, and
 * reads the monster, the registry or the recorded events.
 */
using System.Numerics;
using Core;
using Core.Events;
using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Monsters;

/// <summary>Treasure and split bursts, the prop's life, the cure aura, lightning and steering limits, on real templates.</summary>
public class MonsterVariantTests
{
    /// <summary>
    /// The type's name is the pool key, and the cast throws if the template there is of another
    /// kind. Equal range ends fix the drawn values, and the default speed of 0 keeps a monster
    /// where the test puts it. Init gets no hero.
    /// </summary>
    private static T Pop<T>(MonsterType type, int hp = 100, float speed = 0) where T : MonsterBase
    {
        var m = ObjectPool.Instance.PopItem(type.ToString());
        m.Init(new MonsterInfo(type, [hp, hp], [7, 7], [speed, speed]), 0, null);
        return (T)m;
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it. Both listeners write to one list, so
    /// a test can check the order of the events as well as their number.
    /// </summary>
    private static (GameTestHost scope, MonsterManager registry, List<EventType> events) Scene()
    {
        var host = GameTestHost.Create().WithServices().Build();
        PlayTemplates.RegisterAll();
        var registry = new GameObject("MonsterManager").AddComponent<MonsterManager>();
        var events = new List<EventType>();
        AppConfig.EventDispatcher.AddEventListener(EventType.KILL_MONSTER, _ => events.Add(EventType.KILL_MONSTER), 0);
        AppConfig.EventDispatcher.AddEventListener(EventType.KILL_ALL_MONSTER, _ => events.Add(EventType.KILL_ALL_MONSTER), 0);
        return (host, registry, events);
    }

    /// <summary>
    /// Either way of dying reports one kill and then a clear field; only the death by damage leaves
    /// props.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void A_treasure_monster_leaves_three_props_unless_the_boss_took_it(bool massKill, int props)
    {
        var (scope, registry, events) = Scene();
        using var _ = scope;
        var treasure = Pop<Monster_Treasure>(MonsterType.Treasure);
        treasure.Transform.Position = new Vector3(1, 2, 0);
        registry.HaveBirthOneMonster(treasure);

        if (massKill) registry.AllMonsterDie();
        else treasure.Injured(1000, false);
        // No frame runs in this test, so the check of the hit points is called by hand.
        if (!massKill) treasure.CheckLeftHp();

        // The props are looked up by tag because they are not in the registry: it is empty, and
        // the field counts as clear, while three of them lie there.
        var tagged = new List<GameObject>();
        GameObject.FindGameObjectsWithTag("Prop", tagged);
        var live = tagged.Select(o => o.GetComponent<Monster_Prop>()!).ToList();
        Assert.Equal(props, live.Count);
        Assert.All(live, p => Assert.Equal(new Vector2(1, 2), p.Transform.Position2D));
        Assert.Empty(registry.monsters);
        Assert.Equal([EventType.KILL_MONSTER, EventType.KILL_ALL_MONSTER], events);
    }

    /// <summary>
    /// The two fragments must be registered by the time the split monster's death is counted.
    /// Otherwise the registry would be empty for a moment and KILL_ALL_MONSTER would come after the
    /// first kill.
    /// </summary>
    [Fact]
    public void Killing_the_last_split_monster_leaves_its_fragments_registered_and_the_field_not_clear()
    {
        var (scope, registry, events) = Scene();
        using var _ = scope;
        var split = Pop<Monster_Split>(MonsterType.Split);
        registry.HaveBirthOneMonster(split);

        split.Injured(1000, false);
        split.CheckLeftHp();

        Assert.Equal([EventType.KILL_MONSTER], events);
        Assert.Equal(2, registry.monsters.Count);
        Assert.All(registry.monsters, m => Assert.Equal(MonsterType.SplitDerived, m.monsterInfo.type));
        // The loop runs over a copy, since each death takes a monster out of the registry. One
        // split monster and two fragments make three kills, and the field is clear only after the
        // third.
        foreach (var m in registry.monsters.ToArray()) { m.Injured(1000, false); m.CheckLeftHp(); }
        Assert.Equal([EventType.KILL_MONSTER, EventType.KILL_MONSTER, EventType.KILL_MONSTER, EventType.KILL_ALL_MONSTER], events);
    }

    /// <summary>
    /// A prop lives for 10 s, tested a tenth of a second to either side. In the last case it
    /// outlasts 20 s because the registry is paused, although the prop itself is not registered.
    /// </summary>
    [Theory]
    [InlineData(true, 9.9f, true)]
    [InlineData(true, 10.1f, false)]
    [InlineData(false, 20f, true)]
    public void A_prop_ages_only_while_the_monsters_run(bool running, float seconds, bool alive)
    {
        var (scope, registry, events) = Scene();
        using var _ = scope;
        var prop = Pop<Monster_Prop>(MonsterType.Prop);
        if (!running) registry.PauseMonster();

        scope.Host.RunSeconds(seconds);

        Assert.Equal(alive, prop.GameObject.ActiveSelf);
        Assert.Empty(events);
        // The one prop made is either out in play (0 idle + 1) or back in the pool (1 idle + 0),
        // so the sum also catches a prop returned twice or not at all.
        Assert.Equal(1, ObjectPool.Instance.IdleCount("Prop") + (alive ? 1 : 0));
    }

    /// <summary>
    /// Without the straight monster the prop is the last entry, so its going reports a clear field
    /// but still no kill. With it, no event comes at all.
    /// </summary>
    [Theory]
    [InlineData(false, new EventType[0])]
    [InlineData(true, new[] { EventType.KILL_ALL_MONSTER })]
    public void A_registered_prop_that_vanishes_leaves_the_registry_without_a_kill(bool lastOne, EventType[] expected)
    {
        var (scope, registry, events) = Scene();
        using var _ = scope;
        var straight = Pop<MonsterBase>(MonsterType.Straight);
        var prop = Pop<Monster_Prop>(MonsterType.Prop);
        if (!lastOne) registry.HaveBirthOneMonster(straight);
        registry.HaveBirthOneMonster(prop);

        prop.OnPickedUp();
        scope.Host.Step();

        Assert.DoesNotContain(prop, registry.monsters);
        Assert.Equal(expected, events);
        // A stale inactive entry would have made the field look clear while the straight one still runs.
        Assert.Equal(!lastOne, registry.IsHasActiveMonster);
    }

    /// <summary>
    /// Of a life of 10 s, 4.5 s left means an age of 5.5 s; the cases lie half a second before and
    /// after that.
    /// </summary>
    [Theory]
    [InlineData(5.0f, false)]
    [InlineData(6.0f, true)]
    public void A_prop_blinks_from_four_and_a_half_seconds_left(float aged, bool fading)
    {
        var (scope, _, _) = Scene();
        using var s = scope;
        var prop = Pop<Monster_Prop>(MonsterType.Prop);
        scope.Host.RunSeconds(aged);
        Assert.Equal(fading, prop.GetComponent<MonsterView>()!.fading);
    }

    [Fact]
    public void A_prop_touched_by_the_hero_is_gone_at_its_next_frame()
    {
        var (scope, _, _) = Scene();
        using var s = scope;
        var prop = Pop<Monster_Prop>(MonsterType.Prop);
        prop.OnPickedUp();
        scope.Host.Step();
        Assert.False(prop.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The healer is hurt too, so its blood staying at 50 shows that it does not heal itself. Five
    /// neighbours with 60 of 100 points compete for four places.
    /// </summary>
    [Fact]
    public void The_aura_heals_at_most_four_damaged_neighbours_a_point_a_step_and_never_its_healer()
    {
        var (scope, _, _) = Scene();
        using var s = scope;
        var cure = Pop<Monster_Cure>(MonsterType.Cure);
        cure.Injured(50, false);
        var hurt = new List<MonsterBase>();
        for (int i = 0; i < 5; i++)
        {
            var m = Pop<MonsterMove_Straight>(MonsterType.Straight);
            // The five stand in a row at x = -0.6 to 0.6, one unit above the healer, all within
            // its aura.
            m.Transform.Position = new Vector3(0.3f * i - 0.6f, 1f, 0);
            m.Injured(40, false);
            hurt.Add(m);
        }
        scope.Host.Step(3);
        var aura = cure.cureRange!;

        Assert.Equal(4, aura.roudMonster.Count);
        Assert.Equal(50, cure.blood);
        // Which of the five is left out is not fixed, so it is looked up; Single also fails if it
        // is not exactly one.
        var waiting = hurt.Single(m => !aura.roudMonster.Contains(m.GameObject));
        Assert.Equal(60, waiting.blood);
        var healed = hurt.First(m => aura.roudMonster.Contains(m.GameObject));
        int before = healed.blood;
        scope.Host.RunSeconds(0.2f);
        // 0.2 s is ten physics steps.
        Assert.InRange(healed.blood, before + 9, before + 11);
        Assert.True(healed.GetComponent<MonsterView>()!.cureMarker!.Enabled);

        // Back at full health the marker and the beam go at the next step, and the waiting monster gets the slot.
        scope.Host.RunSeconds(1f);
        // At a point a step the missing 40 points take 40 physics steps, or 0.8 s, which the 1.2 s
        // run so far covers.
        Assert.All(hurt.Where(m => m != waiting), m => Assert.Equal(100, m.blood));
        Assert.Contains(waiting.GameObject, aura.roudMonster);
        Assert.All(hurt.Where(m => m != waiting), m => Assert.False(m.GetComponent<MonsterView>()!.cureMarker!.Enabled));
    }

    [Fact]
    public void A_target_that_leaves_the_aura_is_let_go_and_stops_healing()
    {
        var (scope, _, _) = Scene();
        using var s = scope;
        var cure = Pop<Monster_Cure>(MonsterType.Cure);
        var m = Pop<MonsterMove_Straight>(MonsterType.Straight);
        m.Transform.Position = new Vector3(0f, 1f, 0);
        m.Injured(40, false);
        scope.Host.Step(3);
        var aura = cure.cureRange!;
        Assert.Contains(m.GameObject, aura.roudMonster);

        m.Transform.Position = new Vector3(MonsterTemplates.CURE_AURA_RADIUS + 2f, 1f, 0);
        // The aura gets three frames to notice the departure before the blood is read, so points
        // gained up to then do not count. Ten more physics steps would add ten points if the
        // healing went on.
        scope.Host.Step(3);
        int away = m.blood;
        scope.Host.RunSeconds(0.2f);

        Assert.Empty(aura.roudMonster);
        Assert.Equal(away, m.blood);
        Assert.False(m.GetComponent<MonsterView>()!.cureMarker!.Enabled);
    }

    /// <summary>
    /// The first argument is the chain's number and the second its damage. A repeated number is
    /// refused and costs nothing, so the blood goes from 100 to 90 and only the second chain takes
    /// it to 80.
    /// </summary>
    [Fact]
    public void A_chain_strikes_a_monster_once_and_a_new_chain_again()
    {
        var (scope, _, _) = Scene();
        using var s = scope;
        var m = Pop<MonsterMove_Straight>(MonsterType.Straight, hp: 100);

        Assert.True(m.TryLightning(1, 10, 1));
        Assert.False(m.TryLightning(1, 10, 1));
        // The strike, then the chain looking on finds only this monster, already struck.
        scope.Host.RunSeconds(0.3f);
        Assert.Equal(90, m.blood);
        Assert.True(m.TryLightning(2, 10, 1));
        scope.Host.RunSeconds(0.3f);
        Assert.Equal(80, m.blood);
    }

    /// <summary>
    /// The strike takes exactly the 10 points the first monster has. If it died before handing the
    /// chain on, the second would not get the number 7.
    /// </summary>
    [Fact]
    public void A_killing_strike_passes_the_chain_on_before_the_death()
    {
        var (scope, _, _) = Scene();
        using var s = scope;
        var first = Pop<MonsterMove_Straight>(MonsterType.Straight, hp: 10);
        var second = Pop<MonsterMove_Straight>(MonsterType.Straight, hp: 100);
        second.Transform.Position = new Vector3(2, 0, 0);
        scope.Host.Step();

        first.TryLightning(7, 10, 1);
        // The number must have reached the second monster by 0.15 s, and its ten points must be
        // gone by 0.25 s.
        scope.Host.RunSeconds(0.15f);

        Assert.Equal(MonsterState.Deathing, first.state);
        Assert.Equal(7, second.lightningTag);
        scope.Host.RunSeconds(0.1f);
        Assert.Equal(90, second.blood);
    }

    /// <summary>
    /// At a speed of 3 the cap is the full 3 when working, half of it when injured, and 0 while
    /// entering or dying.
    /// </summary>
    [Theory]
    [InlineData(MonsterState.Working, 3f)]
    [InlineData(MonsterState.Injuring, 1.5f)]
    [InlineData(MonsterState.IsEntering, 0f)]
    [InlineData(MonsterState.Deathing, 0f)]
    public void A_steering_monster_is_capped_at_the_speed_of_its_state(MonsterState state, float cap)
    {
        var (scope, _, _) = Scene();
        using var s = scope;
        var seek = Pop<Monster_Seek>(MonsterType.Seek, speed: 3);
        seek.ChangeState(state);
        var body = seek.GetComponent<Whirlblade.Engine.Physics.Rigidbody2D>()!;
        body.Velocity = new Vector2(10, 0);
        // The body is set to 10, above every cap, and steered with no acceleration, so the cap
        // alone changes its speed.
        seek.seekUnit!.steeringBasics!.steer(Vector3.Zero);
        Assert.Equal(cap, body.Velocity.Length(), 3);
    }

    [Fact]
    public void A_path_monster_is_neither_pushed_nor_slowed_nor_paused()
    {
        var (scope, registry, _) = Scene();
        using var s = scope;
        var hero = new GameObject("Hero").AddComponent<PlayerItem>();
        var path = Pop<Monster_Path>(MonsterType.Path, hp: 1000, speed: 2);
        // Setup puts the monster on the first point, (0, 2), and it walks along y = 2 from there.
        path.Setup([new Vector3(0, 2, 0), new Vector3(10, 2, 0), new Vector3(10, 3, 0)]);
        path.player = hero;
        registry.HaveBirthOneMonster(path);
        registry.PauseMonster();

        path.Injured(hero, new GameObject("MarginKnife"), KnifeEffectType.None, 10);
        // A push would have turned it about the hero at the origin and off this spot.
        Assert.Equal(new Vector2(0, 2), path.Transform.Position2D);
        scope.Host.RunSeconds(1f);
        // A full second at speed 2 is 2 units. Half a second at half speed would leave it at 1.5,
        // and a pause at 0.
        Assert.InRange(path.Transform.Position2D.X, 1.95f, 2.05f);
        Assert.Equal(2, path.Transform.Position2D.Y, 4);
    }

    /// <summary>The spawner gives no loop when the terrain has none for it; a pooled monster has forgotten its last one.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_path_monster_without_a_loop_patrols_between_where_it_came_in_and_the_hero(bool hadALoopBefore)
    {
        var (scope, _, _) = Scene();
        using var s = scope;
        var hero = new GameObject("Hero").AddComponent<PlayerItem>();
        hero.Transform.Position = new Vector3(0, 1, 0);
        Monster_Path? earlier = null;
        if (hadALoopBefore)
        {
            // An earlier use leaves a loop behind and goes back to the pool, so the same object is
            // popped again and must not walk the old points.
            earlier = Pop<Monster_Path>(MonsterType.Path, hp: 1000, speed: 2);
            earlier.Setup([new Vector3(-5, -5, 0), new Vector3(-5, 5, 0)]);
            ObjectPool.Instance.PushItem(MonsterType.Path.ToString(), earlier);
        }
        var path = (Monster_Path)ObjectPool.Instance.PopItem(MonsterType.Path.ToString());
        if (earlier is not null) Assert.Same(earlier, path);
        path.Transform.Position = new Vector3(4, 1, 0);
        // Pop is not used here because it passes no hero to Init, and the hero's place is the far
        // end of this patrol.
        path.Init(new MonsterInfo(MonsterType.Path, [1000, 1000], [7, 7], [2, 2]), 0, hero);

        scope.Host.RunSeconds(1f);
        // From x = 4 at 2 units a second it is at x = 2 after one second. The next 3 units take it
        // 2 on to the hero at x = 0 and 1 back.
        Assert.InRange(Vector2.Distance(path.Transform.Position2D, new Vector2(2, 1)), 0f, 0.1f);
        // Past the hero's spot at 2 s, then back towards the entry.
        scope.Host.RunSeconds(1.5f);
        Assert.InRange(Vector2.Distance(path.Transform.Position2D, new Vector2(1, 1)), 0f, 0.1f);
        // pathIdx is the point being walked to; 0 is the place of entry.
        Assert.Equal(0, path.pathIdx);
    }

    /// <summary>
    /// The monster starts on point 0, so the first target is 1. A round is 2 + 2 + 2.83 units,
    /// about 1.7 s at speed 4, so 5 s leave ample time for the six targets checked.
    /// </summary>
    [Fact]
    public void A_three_point_patrol_goes_round_in_order()
    {
        var (scope, _, _) = Scene();
        using var s = scope;
        var path = Pop<Monster_Path>(MonsterType.Path, hp: 1000, speed: 4);
        path.Setup([new Vector3(0, 0, 0), new Vector3(2, 0, 0), new Vector3(2, 2, 0)]);
        var order = new List<int> { path.pathIdx };
        for (int i = 0; i < 60 * 5; i++)
        {
            scope.Host.Step();
            // A target stays the same for many frames, so only changes are noted.
            if (path.pathIdx != order[^1]) order.Add(path.pathIdx);
        }
        Assert.Equal([1, 2, 0, 1, 2, 0], order.Take(6));
    }
}
