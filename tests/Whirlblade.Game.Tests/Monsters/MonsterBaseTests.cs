/*
 * Checks what monsters have in common: stages, hits, the slow-down after a hit and the blood
 * label, and the random draws held by MonsterInfo. Tests that need game objects or draws build a
 * host first, and the using declaration disposes it when the test ends. Spawn then makes a
 * straight monster by hand instead of popping one from the pool, and the test calls its methods
 * directly. Only the slow-down test runs frames; the others read the result straight after the
 * call.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Testing;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Monsters;

public class MonsterBaseTests
{
    /// <summary>
    /// Both ends of each range are equal, so hit points, top stage and speed are fixed whatever the
    /// seed. The view is already on the object when the monster component is added and initialised.
    /// Init gets no hero; a test that needs one sets player itself.
    /// </summary>
    private static MonsterMove_Straight Spawn(int hp, int maxStage = 3, float speed = 3)
    {
        var o = new GameObject("Straight") { Tag = "Monster" };
        // Four stage sprites, as the stage arithmetic is clamped to their count.
        o.AddComponent<MonsterView>().sprites = new Whirlblade.Engine.Rendering.Sprite?[4];
        var m = o.AddComponent<MonsterMove_Straight>();
        m.Init(new MonsterInfo(MonsterType.Straight, [hp, hp], [maxStage, maxStage], [speed, speed]), 0, null);
        return m;
    }

    /// <summary>
    /// The cases pin rounding to the nearest stage: 50 of 100 points on a top stage of 3 is 1.5 and
    /// gives 2, while 16 of 100 is 0.48 and gives 0. Truncating would fail the middle case,
    /// rounding up the last.
    /// </summary>
    [Theory]
    [InlineData(100, 3)]
    [InlineData(50, 2)]
    [InlineData(16, 0)]
    public void The_stage_falls_with_the_hit_points(int left, int stage)
    {
        using var host = GameTestHost.Create().WithServices().Build();
        var m = Spawn(100);
        m.Injured(100 - left, false);
        // No frame runs here, so the stage is worked out by an explicit call after the hit.
        m.CalculateStage();

        Assert.Equal(stage, m.currentStage);
    }

    /// <summary>
    /// Below a thousand the number is written as it is; from there it is divided by 1000 and kept
    /// to two decimals, so 1234 becomes 1.23k.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1500, "1.50k")]
    [InlineData(1234, "1.23k")]
    public void The_blood_label_shortens_thousands(int value, string text) => Assert.Equal(text, MonsterBase.FormatBlood(value));

    /// <summary>
    /// A hit of 150 on 100 points leaves blood clamped at 0 while curBlood keeps the overshoot, 100
    /// - 150 = -50. The state, the hidden object and the registry must all be settled within the
    /// call.
    /// </summary>
    [Fact]
    public void A_killing_hit_leaves_zero_blood_negative_cur_blood_and_reports_the_kill()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        var registry = new GameObject("MonsterManager").AddComponent<MonsterManager>();
        var m = Spawn(100);
        registry.HaveBirthOneMonster(m);
        var hero = new GameObject("Hero").AddComponent<PlayerItem>();
        var knife = new GameObject("MarginKnife");
        Vector3 before = m.Transform.Position;

        m.Injured(hero, knife, KnifeEffectType.None, 150);

        Assert.Equal(0, m.blood);
        Assert.Equal(-50, m.curBlood);
        Assert.Equal(MonsterState.Deathing, m.state);
        Assert.False(m.GameObject.ActiveSelf);
        Assert.Empty(registry.monsters);
        Assert.Equal(before, m.Transform.Position);
    }

    /// <summary>
    /// The hero stands at the origin and the monster at (0, 3), an angle of 90 degrees. The margin
    /// ring must bring it to 88 and the inside ring to 92, with its distance of 3 unchanged.
    /// </summary>
    [Theory]
    [InlineData(KnifeType.Margin, -2f)]
    [InlineData(KnifeType.Inside, 2f)]
    public void A_hit_turns_the_monster_about_the_hero_with_the_ring(KnifeType ring, float degrees)
    {
        using var host = GameTestHost.Create().WithServices().Build();
        var hero = new GameObject("Hero").AddComponent<PlayerItem>();
        var m = Spawn(100);
        m.player = hero;
        m.Transform.Position = new Vector3(0, 3, 0);
        // The object's name does not decide the ring: a margin-named knife of the inner ring turns it counter-clockwise.
        var knife = new GameObject("MarginKnife").AddComponent<KnifeItem>();
        knife.knife = new Knife { knifeType = ring };

        m.Injured(hero, knife.GameObject, KnifeEffectType.None, 10);

        float angle = MathF.Atan2(m.Transform.Position.Y, m.Transform.Position.X) * 180 / MathF.PI;
        Assert.Equal(90 + degrees, angle, 3);
        Assert.Equal(3, m.Transform.Position2D.Length(), 4);
        Assert.Equal(MonsterState.Injuring, m.state);
    }

    [Fact]
    public void A_hit_slows_the_monster_to_half_speed_for_half_a_second()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        var m = Spawn(1000, speed: 3);
        // Speed is measured as the straight distance between two positions over the time, which
        // holds only while the monster keeps its heading.
        host.Step();
        Vector3 a = m.Transform.Position;
        host.RunSeconds(0.2f);
        float fullSpeed = (m.Transform.Position - a).Length() / 0.2f;

        m.Injured(new GameObject("Hero").AddComponent<PlayerItem>(), new GameObject("MarginKnife"), KnifeEffectType.None, 1);
        // Counted from the hit, the state is read at 0.3 s, the speed is measured from 0.3 to 0.4
        // s (half of 3 is 1.5), and by 0.6 s the half second is over.
        host.RunSeconds(0.3f);
        Assert.Equal(MonsterState.Injuring, m.state);
        Vector3 b = m.Transform.Position;
        host.RunSeconds(0.1f);
        Assert.InRange((m.Transform.Position - b).Length() / 0.1f, 1.4f, 1.6f);
        host.RunSeconds(0.2f);
        Assert.Equal(MonsterState.Working, m.state);
        Assert.InRange(fullSpeed, 2.9f, 3.1f);
    }

    /// <summary>
    /// A value is drawn at its first read and then kept. The clone is taken before that read, so it
    /// makes its own draw. The upper end of the hit points is exclusive: [5, 8] gives 5, 6 or 7.
    /// </summary>
    [Fact]
    public void Drawn_values_are_fixed_per_object_and_a_clone_draws_its_own()
    {
        using var host = GameTestHost.Create().WithSeed(5).WithServices().Build();
        var info = new MonsterInfo(MonsterType.Straight, [5, 8], [1, 3], [1, 2]);
        var clone = info.Clone();
        int hp = info.Hp;

        Assert.InRange(hp, 5, 7);
        for (int i = 0; i < 5; i++) Assert.Equal(hp, info.Hp);
        Assert.InRange(info.MaxStage, 1, 3);
        Assert.InRange(clone.Hp, 5, 7);
        // Cloned after the read, the copy carries the value already drawn.
        Assert.Equal(hp, info.Clone().Hp);
        // This one is not read itself, so its clones draw afresh; 200 of them are ample to meet
        // all three values.
        var unread = new MonsterInfo(MonsterType.Straight, [5, 8], [1, 3], [1, 2]);
        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++) seen.Add(unread.Clone().Hp);
        Assert.Equal([5, 6, 7], seen.Order());
        // With equal ends the exclusive upper bound leaves no span, and the lower end is the
        // result.
        Assert.Equal(5, new MonsterInfo(MonsterType.Straight, [5, 5], [1, 1], [1, 1]).Hp);
    }

    // Every field, the private draws of the base class included.
    private static List<(string, object?)> Fields(MonsterInfo info)
    {
        var values = new List<(string, object?)>();
        // Reflection on a derived type does not return the private fields of its bases, hence the
        // walk up. DeclaredOnly keeps inherited fields from being listed twice.
        for (var type = typeof(MonsterInfo); type is not null; type = type.BaseType)
            foreach (var f in type.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly))
                values.Add((type.Name + "." + f.Name, f.GetValue(info)));
        return values;
    }

    /// <summary>
    /// With a drawn template the record must take over its draws; with an undrawn one it must
    /// forget its own. Fields are compared rather than properties, because reading a property would
    /// make the draw and hide the difference.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kept_record_filled_from_a_template_is_what_a_clone_or_a_new_info_would_be(bool templateDrawn)
    {
        using var host = GameTestHost.Create().WithSeed(5).WithServices().Build();
        var template = new MonsterInfo(MonsterType.Seek, [5, 8], [1, 3], [1, 2]) { index = 4, scale = 2, isDropOut = true };
        if (templateDrawn) _ = (template.Hp, template.MaxStage, template.Speed);
        // A record that already served another monster, with its own draws made.
        var record = new MonsterInfo(MonsterType.Fast, [50, 80], [4, 6], [3, 4]) { index = 9 };
        _ = (record.Hp, record.MaxStage, record.Speed);

        Assert.Equal(Fields(template.Clone()), Fields(record.CopyFrom(template)));
        // Both infos get the same arrays, so these fields match even by reference. Renew must also
        // clear the index, scale and isDropOut that CopyFrom has just brought in.
        int[] hp = [1, 2], stage = [3, 4];
        float[] speed = [5, 6];
        Assert.Equal(Fields(new MonsterInfo(MonsterType.Prop, hp, stage, speed)), Fields(record.Renew(MonsterType.Prop, hp, stage, speed)));
    }
}
