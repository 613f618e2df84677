/*
 * Checks the dragon boss by itself, on a level without monster waves, so that the monsters in the
 * registry are the ones it spat. A shared helper builds the scene, creates and registers the
 * dragon, and hands both to the test. Three tests call Attack directly to examine the attack
 * cycle, the strength of the spat monsters and the cancelling of pending spits. The last leaves
 * the calls to the animation and checks that they wait for the warning card to be dismissed.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Bosses;

public class DragonHeadTests
{
    /// <summary>
    /// The caller owns the returned scene and must dispose it, which the tests do with a using
    /// declaration. Init comes before GenBoss, so the dragon has its blood and its target hero when
    /// it enters the registry.
    /// </summary>
    private static (GameTestHost scene, DragonHead dragon) Dragon(int level)
    {
        var scene = GameTestHost.Create().WithLevel("""{ "id": 1, "terrainName": "fixture_corridor", "genPoints": [], "warningPoints": [] }""", level).Build();
        BossLevels.RegisterDragonDerivedStandIn();
        var dragon = EngineObject.Instantiate(BossTemplates.DRAGON).GetComponent<DragonHead>()!;
        dragon.Transform.Position = new Vector3(3, 9, 0);
        dragon.Init(new BossInfo([5000, 5001]) { type = BossType.Dragon }, scene.Hero, 0);
        scene.Registry.GenBoss(dragon);
        return (scene, dragon);
    }

    [Fact]
    public void The_attacks_repeat_in_a_cycle_of_five_and_a_burst_uses_the_angle_at_each_spit()
    {
        var (scene, dragon) = Dragon(20);
        using var _ = scene;
        // The helper placed the dragon at x = 3; setting it up moves it to the middle and keeps
        // its height of 9.
        Assert.Equal(new Vector3(0, 9, 0), dragon.Transform.Position);
        var registry = scene.Registry;
        var spat = new List<int>();
        // Six calls show the wrap-around: the first five spit 5, 5, 5, 7 and 6 monsters, and the
        // sixth gives 5 again. The 2.6 seconds after a call let its delayed spits finish before
        // they are counted.
        for (int call = 0; call < 6; call++)
        {
            int before = registry.monsters.Count;
            dragon.Attack();
            scene.Host.RunSeconds(2.6f);
            spat.Add(registry.monsters.Count - before);
        }
        Assert.Equal([5, 5, 5, 7, 6, 5], spat);

        int start = registry.monsters.Count;
        // This seventh call is the second attack of the cycle, a burst: it sets the angle at once
        // but spits its first monster about half a second later.
        dragon.Attack();
        Assert.Equal(180, dragon.targetAngle);
        Assert.Equal(start, registry.monsters.Count);
        scene.Host.RunSeconds(0.51f);
        Assert.Equal(start + 1, registry.monsters.Count);
        var burst = registry.monsters[^1];
        Assert.Equal(MonsterType.DragonDerived, burst.monsterInfo.type);
        Assert.Equal(180, burst.direction);
        // The next attack begins while four spits of the burst are still pending. Both finish,
        // adding 5 + 5 monsters, and the last one flies at the new angle of 240 instead of 180.
        dragon.Attack();
        scene.Host.RunSeconds(2.1f);
        Assert.Equal(start + 5 + 5, registry.monsters.Count);
        Assert.Equal(240, registry.monsters[^1].direction);
    }

    [Theory]
    [InlineData(40, 800, 899)]
    [InlineData(20, 120, 179)]
    [InlineData(39, 120, 179)]
    public void Spat_monsters_are_much_tougher_on_level_forty(int level, int min, int max)
    {
        var (scene, dragon) = Dragon(level);
        using var _ = scene;
        // Six calls in a row without a frame between them set off the whole cycle, so monsters
        // from all five attacks are checked together.
        for (int i = 0; i < 6; i++) dragon.Attack();
        scene.Host.RunSeconds(2.6f);

        Assert.All(scene.Registry.monsters, m => Assert.InRange(m.birthBlood, min, max));
        Assert.All(scene.Registry.monsters, m => Assert.Equal(7, m.monsterInfo.MaxStage));
        Assert.All(scene.Registry.monsters, m => Assert.InRange(m.monsterInfo.Speed, 2, 3));
    }

    [Fact]
    public void After_the_last_boss_dies_pending_spits_produce_nothing()
    {
        var (scene, dragon) = Dragon(20);
        using var _ = scene;
        dragon.Attack();
        dragon.Attack();
        scene.Host.RunSeconds(0.6f);
        // The first attack has spat its fan of five and the second, a burst, has spat one, which
        // leaves four spits pending.
        Assert.Equal(6, scene.Registry.monsters.Count);

        scene.Registry.KillBoss(scene.Registry.currentBossList[0]);
        scene.Host.RunSeconds(2.5f);

        Assert.Empty(scene.Registry.monsters);
        // The six monsters went back to the pool, and the four cancelled spits added none, neither
        // to the scene nor to the pool.
        Assert.Equal(6, ObjectPool.Instance.IdleCount(DragonHead.DERIVED_KEY));
    }

    [Fact]
    public void The_animation_enters_then_waits_for_the_warning_then_spits_and_breathes_gas()
    {
        var (scene, dragon) = Dragon(20);
        using var _ = scene;
        scene.Host.RunUntil(() => BossLevels.Find<BossAttackDialog>() is not null, 3, "warning after the entrance");
        Assert.False(dragon.animator!.Enabled);
        // Three seconds with the card open and the animator disabled must bring no attack; they
        // also outlast the card's entrance, so the press below can close it.
        scene.Host.RunSeconds(3);
        Assert.Empty(scene.Registry.monsters);

        scene.Host.Pointer.Release();
        scene.Host.Step();
        scene.Host.Pointer.Press(new Vector2(540, 1500));
        // The extra 0.1 second carries the animation just past its attack moment, so one fan of
        // five has been spat.
        scene.Host.RunSeconds(BossTemplates.DRAGON_ATTACK_AT + 0.1f);

        Assert.True(dragon.isAvailable);
        Assert.Equal(5, scene.Registry.monsters.Count);
        Assert.All(dragon.gasList, gas => Assert.Equal("Play", gas.CurrentStateName));
    }
}
