/*
 * Runs a level and checks that events in play bring up the right effects in the right places: a
 * knife hit, a kill, the hero's death and its revival. Effects are found by searching the live
 * scene for their component type, or by object name where two of one type are on show. The last
 * test loads the play scene again to check that idle effects do not carry over.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Fx;

public class EffectsInPlayTests
{
    /// <summary>
    /// Two monsters spawn together with 100 hp at stage 3; each pair holds equal numbers, leaving
    /// no room for variation.
    /// </summary>
    private const string OneWave =
        """{ "id": 7, "terrainName": "fixture_corridor", "genPoints": [ { "genProgress": 0, "monsterInfo": { "type": "Straight", "hp": [100, 100], "stage": [3, 3], "speed": [1, 1] }, "genCount": 2, "genInterval": 0, "dropCount": 0 } ], "warningPoints": [] }""";

    /// <summary>
    /// Throws with the type's name, so a missing effect fails the test clearly and not as a null
    /// dereference later.
    /// </summary>
    private static T Shown<T>() where T : MonsterEffect =>
        EngineObject.FindObjectOfType<T>() ?? throw new Xunit.Sdk.XunitException($"No {typeof(T).Name} is shown.");

    [Fact]
    public void A_knife_hit_shows_a_slash_and_blood_toward_the_hero_and_a_kill_shows_the_death_ring_and_death_blood()
    {
        using var scene = GameTestHost.Create().WithLevel(OneWave).Build();
        var host = scene.Host;
        host.RunUntil(() => scene.Registry.monsters.Count == 2, 2, "both spawned");
        var monster = scene.Registry.monsters[0];
        var knife = scene.Hero.Rings.marginKnives[0].GameObject;

        // 60 of 100 hp leaves the monster alive at 40, so no death ring may show yet; the second
        // hit of 60 kills it.
        monster.Injured(scene.Hero, knife, KnifeEffectType.None, 60);
        // Read with no frame run since the hit, so the monster cannot have moved away from its
        // effects.
        Vector3 at = monster.Transform.Position;
        var blood = Shown<BloodEffect>();
        Assert.Equal(at, Shown<BladeEffect>().Transform.Position);
        Assert.Equal(at, blood.Transform.Position);
        Assert.Equal(monster.Stage, blood.stage);
        Vector2 toHero = Vector2.Normalize(new Vector2(scene.Hero.Transform.Position.X - at.X, scene.Hero.Transform.Position.Y - at.Y));
        // A dot product above 0.999 allows the blood to be about 2.5 degrees off the line to the
        // hero.
        Assert.True(Vector2.Dot(toHero, blood.Transform.Up) > 0.999f);
        Assert.Null(EngineObject.FindObjectOfType<DieArrowEffect>());

        monster.Injured(scene.Hero, knife, KnifeEffectType.None, 60);
        Assert.Equal(at, Shown<DieArrowEffect>().Transform.Position);
        // Looked up by name because the first hit's blood is still on show and has the same
        // component type.
        var deathBlood = GameObject.Find("DieBloodEffect")?.GetComponent<BloodEffect>();
        Assert.NotNull(deathBlood);
        Assert.Equal(at, deathBlood.Transform.Position);
        Assert.Equal(monster.currentStage, deathBlood.stage);
    }

    [Fact]
    public void The_hero_shows_its_ghost_where_it_died_and_the_shock_wave_where_it_revives()
    {
        using var scene = GameTestHost.Create().WithLevel(OneWave).Build();
        var host = scene.Host;
        Vector3 at = scene.Hero.Transform.Position;

        scene.Hero.OnHeroHit();
        // Together with the next run this brackets the ghost's arrival between 0.75 and 0.85
        // seconds after the slow-down period.
        host.RunSeconds(HeroLife.DEATH_SLOW_SECONDS + 0.75f);
        Assert.Null(EngineObject.FindObjectOfType<HeroDieEffect>());
        host.RunSeconds(0.1f);
        Assert.Equal(at, Shown<HeroDieEffect>().Transform.Position);

        scene.Hero.Revive();
        Assert.Equal(at, Shown<ReviveEffect>().Transform.Position);
    }

    [Fact]
    public void A_new_play_scene_starts_with_an_empty_effect_cache()
    {
        using var scene = GameTestHost.Create().WithLevel(OneWave).Build();
        EffectPlayer.Instance.ShowBladeEffect(Vector3.Zero);
        // Outlasts the slash's two seconds, so it is idle in the cache when the scene is loaded
        // again.
        scene.Host.RunSeconds(2.1f);
        Assert.Equal(1, EffectCacheAsset.Instance.IdleCount(EffectCacheAsset.BLADE_EFFECT));

        scene.Host.Runtime.Scenes.LoadNow("TerrainScene");

        Assert.Equal(0, EffectCacheAsset.Instance.IdleCount(EffectCacheAsset.BLADE_EFFECT));
        // A slash left over from the previous scene would fail this check, since its object went
        // with that scene.
        Assert.True(EffectPlayer.Instance.ShowBladeEffect(Vector3.Zero).IsAlive());
    }
}
