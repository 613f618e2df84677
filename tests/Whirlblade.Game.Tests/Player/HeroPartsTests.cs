/*
 * Tests the parts of the hero one by one in a real play scene: boost, revive with invulnerability,
 * body contacts, body follow and the pause aid. Ready builds a level, empty unless spawn points
 * are passed in, and runs it until the hero can be steered. Tests then call the hero directly or
 * move objects onto it, step the host, and read the hero's state or the events gathered by Hear.
 * Hear has to be called before the action whose events are wanted.
 */
using System.Numerics;
using Core;
using Core.Events;
using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Player;

/// <summary>The hero's boost, revive and invulnerability, its body's contacts and follow, and the pause aid, in a play scene.</summary>
public class HeroPartsTests
{
    /// <summary>
    /// The argument is pasted between the array's brackets, so the default empty text gives a level
    /// that spawns nothing and cannot hurt the hero.
    /// </summary>
    private static string Level(string genPoints = "") => $$"""{ "id": 7, "terrainName": "{{FixtureLevels.TerrainName}}", "genPoints": [ {{genPoints}} ] }""";

    /// <summary>A play scene whose hero has opened its rings and can be steered.</summary>
    private static GameTestHost Ready(string genPoints = "")
    {
        var scene = GameTestHost.Create().WithLevel(Level(genPoints)).Build();
        scene.Host.RunSeconds(1.1f);
        // Fails here, in the setup, if the opening takes longer than 1.1 s, rather than in some
        // later and less telling check.
        Assert.True(scene.Hero.playerMovement!.myIsCanMovement);
        return scene;
    }

    /// <summary>
    /// The returned list is live: the listener keeps adding to it, which is why tests note its
    /// count and compare it later.
    /// </summary>
    private static List<float> Hear(EventType type)
    {
        var heard = new List<float>();
        AppConfig.EventDispatcher.AddEventListener(type, e => heard.Add(e.GetValue<float>()), 0);
        return heard;
    }

    [Fact]
    public void A_boost_reports_the_share_left_each_step_restarts_in_full_on_a_second_prop_and_ends_at_zero()
    {
        using var scene = Ready();
        var hero = scene.Hero;
        var shares = Hear(EventType.UPDATE_HIGH_SPEED);
        float dt = Time.FixedDeltaTime;

        hero.ShowHighSpeedModel();
        scene.Host.RunSeconds(2f);
        Assert.Equal(HeroSpeedBoost.HIGH_SPEED_RATE, hero.Rings.rotateSpeedRate);
        Assert.True(hero.Boost.marginSpeed!.ActiveSelf);
        // The fixture's hero has no inner ring: only the outer visual shows.
        Assert.False(hero.Boost.insideSpeed!.ActiveSelf);
        // After 2 of 5 seconds the share left is 3 / 5 = 0.6; the bounds allow 0.05 s either way,
        // from 0.59 to 0.61.
        Assert.InRange(shares[^1], (5 - 2.05f) / 5, (5 - 1.95f) / 5);

        hero.ShowHighSpeedModel();
        // Taken right after the second prop, so shares[before] is the first report made by a step
        // of the restarted boost.
        int before = shares.Count;
        scene.Host.RunUntil(() => shares.Count > before, 0.1f, "a step");
        // One step into a full boost, the share is (5 - dt) / 5. The 3 s that were left are
        // replaced, not added.
        Assert.Equal((HeroSpeedBoost.SINGLE_HIGH_SPEED_TIME - dt) / HeroSpeedBoost.SINGLE_HIGH_SPEED_TIME, shares[before], 4);

        scene.Host.RunSeconds(HeroSpeedBoost.SINGLE_HIGH_SPEED_TIME + 0.1f);
        // The last report must be exactly 0, so that a listener showing the share does not stop at
        // a small remainder.
        Assert.Equal(0f, shares[^1]);
        Assert.Equal(1f, hero.Rings.rotateSpeedRate);
        Assert.False(hero.Boost.marginSpeed.ActiveSelf);
        // Once over, the boost must fall silent: half a second more may add no report.
        int ended = shares.Count;
        scene.Host.RunSeconds(0.5f);
        Assert.Equal(ended, shares.Count);
    }

    [Fact]
    public void A_revived_hero_pops_back_cannot_be_hit_for_two_seconds_blinking_and_then_can()
    {
        using var scene = Ready();
        var hero = scene.Hero;
        var continued = Hear(EventType.GAME_CONTINUE);
        hero.OnHeroHit();
        // Lets the slow moment and the death animation run out, so the revive starts from a
        // finished death.
        scene.Host.RunSeconds(HeroLife.DEATH_SLOW_SECONDS + 0.9f);
        var body = hero.playerCollider!.Transform;
        // Moves the body off centre, which the revive has to undo: the hero follows its body, so a
        // leftover offset would shift it.
        body.LocalPosition = new Vector3(0.3f, 0.2f, 0);

        hero.Revive();
        Assert.Equal(Vector3.Zero, body.LocalPosition);
        Assert.Equal(Vector3.Zero, hero.Transform.LocalScale);
        Assert.Equal(HeroInvulnerability.UNRIVALLED_TIME, hero.Invulnerability.unrivalledTime);
        // The revive is not finished at once: the hero starts at scale zero and still counts as
        // dead until it has popped back.
        Assert.True(hero.isGameOver);

        scene.Host.RunSeconds(0.35f);
        Assert.False(hero.isGameOver);
        // The continue event is sent exactly once per revive.
        Assert.Single(continued);
        Assert.Equal(1f, hero.Transform.LocalScale.X, 3);
        // This hit falls within the invulnerable time and must have no effect.
        hero.OnHeroHit();
        Assert.False(hero.isGameOver);
        scene.Host.RunSeconds(0.5f);
        // A blink passes through full opacity, so at an unlucky moment the alpha may be 1; a
        // running sequence is accepted as well.
        Assert.True(hero.look!.headAlpha < 1f || hero.Invulnerability.unrivalledSequence!.IsPlaying);

        // Half a second has passed since the pop, so a full UNRIVALLED_TIME more surely runs
        // beyond the end.
        scene.Host.RunSeconds(HeroInvulnerability.UNRIVALLED_TIME);
        Assert.Equal(0f, hero.Invulnerability.unrivalledTime);
        // The blinking must end at full opacity, not wherever it happened to be.
        Assert.Equal(1f, hero.look.headAlpha);
        hero.OnHeroHit();
        Assert.True(hero.isGameOver);
    }

    [Fact]
    public void A_prop_touching_the_body_starts_a_boost_and_is_gone()
    {
        using var scene = Ready("""{ "genProgress": 0, "monsterInfo": { "type": "Prop", "hp": [10, 10], "stage": [3, 3], "speed": [0, 0] }, "genCount": 1 }""");
        scene.Host.RunUntil(() => scene.Registry.monsters.Count == 1, 1, "prop spawned");
        var prop = (Monster_Prop)scene.Registry.monsters[0];

        prop.Transform.Position = scene.Hero.Transform.Position;
        scene.Host.Step(3);

        // The contact comes within three steps, so only a sliver of the 5 s may be used up; the
        // lower bound leaves 0.2 s.
        Assert.InRange(scene.Hero.Boost.highSpeedTime, 4.8f, 5f);
        Assert.False(scene.Hero.isGameOver);
        scene.Host.Step(2);
        // Gone means inactive or out of the registry; either one is enough.
        Assert.False(prop.GameObject.ActiveInHierarchy && scene.Registry.monsters.Contains(prop));
    }

    [Fact]
    public void An_ownerless_knife_touching_the_body_joins_the_outer_ring()
    {
        using var scene = Ready();
        var hero = scene.Hero;
        int knives = hero.Rings.marginKnives.Count;
        var knife = EngineObject.Instantiate(PlayTemplates.MARGIN_KNIFE).GetComponent<KnifeItem>()!;
        knife.Transform.Position = hero.Transform.Position;

        scene.Host.Step(3);

        Assert.Equal(knives + 1, hero.Rings.marginKnives.Count);
        // Owner and parent must change together with the count: the parent is what carries the
        // knife round with the ring.
        Assert.Same(hero, knife.playerItem);
        Assert.Same(hero.Rings.marginKnivesTransform, knife.Transform.Parent);
    }

    /// <summary>
    /// Deriving from a monster's movement gives access to DropKnife, so a knife can be dropped
    /// without killing a monster first.
    /// </summary>
    private sealed class AutoPickDropper : MonsterMove_Straight
    {
        public void Drop(Vector3 at, Vector3 from) => DropKnife(at, from, hasSource: true, autoPick: true);
    }

    [Fact]
    public void A_knife_dropped_with_auto_pick_joins_the_inner_ring_when_it_lands()
    {
        using var scene = Ready();
        var hero = scene.Hero;
        int knives = hero.Rings.insideKnives.Count;
        var dropper = new GameObject("Dropper").AddComponent<AutoPickDropper>();
        // Set by hand, as this dropper was not spawned by a level.
        dropper.player = hero;
        Vector3 at = hero.Transform.Position + new Vector3(2, 0, 0);

        // The source lies 0.01 to the left of the landing place, so the throw has a direction of
        // non-zero length.
        dropper.Drop(at, at - Vector3.UnitX * 0.01f);
        scene.Host.RunSeconds(KnifeItem.LAUNCH_TIME + 0.1f);

        var knife = dropper.dropKnifeItem!;
        Assert.Equal(knives + 1, hero.Rings.insideKnives.Count);
        Assert.Same(hero, knife.playerItem);
        // The type must match the ring it joined, here the inner one.
        Assert.Equal(KnifeType.Inside, knife.knife!.knifeType);
        Assert.Same(hero.Rings.insideKnivesTransform, knife.Transform.Parent);
    }

    [Fact]
    public void The_hero_follows_its_body_when_the_body_is_moved_off_centre()
    {
        using var scene = Ready();
        var hero = scene.Hero.Transform;
        var body = scene.Hero.playerCollider!.Transform;
        Vector2 start = hero.Position2D;

        body.LocalPosition = new Vector3(0.5f, -0.25f, 0);
        scene.Host.Step(2);

        // The hero takes over the body's offset and the body returns to zero. If it kept the
        // offset, the hero would move on by the same amount step after step.
        Assert.Equal(start + new Vector2(0.5f, -0.25f), hero.Position2D);
        Assert.Equal(Vector3.Zero, body.LocalPosition);
    }

    [Theory]
    // The finger lifted for a second while the monsters run: slowed to 5 % with the pause dialog, until the next touch.
    [InlineData(true, true, true)]
    // Never touched this level: the pause aid stays idle.
    [InlineData(false, true, false)]
    // Monsters paused (a boss entry, a dead hero): nothing to pause for.
    [InlineData(true, false, false)]
    public void The_pause_aid_slows_the_game_only_after_a_touch_while_the_monsters_run(bool touched, bool monstersRun, bool paused)
    {
        using var scene = Ready();
        var host = scene.Host;
        var aid = scene.Hero.GetComponent<PlayerPause>()!;
        // Despite its name, monsterPause is true while the monsters run and false while they are
        // halted.
        scene.Registry.monsterPause = monstersRun;
        if (touched)
        {
            host.Pointer.Press(new Vector2(540, 1500));
            // The press is held for two steps so that it is noticed before the release.
            host.Step(2);
            host.Pointer.Release();
        }

        host.RunSeconds(PlayerPause.RELEASE_LIMIT + 0.1f);

        Assert.Equal(paused ? PlayerPause.PAUSED_TIME_SCALE : 1f, Time.TimeScale);
        Assert.Equal(paused, Whirlblade.Engine.EngineObject.FindObjectOfType<PauseDialog>() is not null);
        // A new touch must restore full speed; in the rows that never slowed, it must leave the
        // speed alone.
        host.Pointer.Press(new Vector2(540, 1500));
        host.Step(2);
        Assert.Equal(1f, Time.TimeScale);
    }
}
