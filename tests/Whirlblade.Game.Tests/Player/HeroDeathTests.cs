/*
 * Kills the hero by laying a monster on it and checks what follows: a mark on the killer, slowed
 * time, a death sound and quieter music, and how a revive or leaving the level ends them. The
 * nested Scene prepares a running level with one motionless monster and music already playing, and
 * its Touch causes the death. Volumes are read before Touch, as the later values are compared with
 * them.
 */
using System.Numerics;
using Core.Scenes;
using Whirlblade.Engine;
using Whirlblade.Engine.Audio;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Player;

/// <summary>A death the player can read: the killer marked, a slow moment, a sound, the music ducked; all undone by a revive.</summary>
public class HeroDeathTests
{
    /// <summary>
    /// Speed 0 keeps the monster off the hero until a test moves it, and the huge hp lets it
    /// survive the rings' cuts.
    /// </summary>
    private const string OneStillMonster = $$"""
    { "id": 7, "terrainName": "{{FixtureLevels.TerrainName}}",
      "genPoints": [ { "genProgress": 0, "monsterInfo": { "type": "Straight", "hp": [100000, 100000], "stage": [3, 3], "speed": [0, 0] }, "genCount": 1 } ] }
    """;

    private sealed class Scene : IDisposable
    {
        public readonly GameTestHost play = GameTestHost.Create().WithAudio().WithLevel(OneStillMonster).Build();
        public readonly RecordingAudioBackend backend;
        public readonly AudioController audio;

        public Scene()
        {
            backend = play.Backend;
            audio = play.CreateController();
            audio.PlayBackgroundMusic(SoundNames.GameBGM, 1f, false);
            // The finger is never lifted, so the pause aid, which slows time after a release,
            // cannot disturb the time scale these tests read.
            play.Host.Pointer.Press(new Vector2(540, 1700));
            play.Host.RunUntil(() => play.Registry.monsters.Count == 1, 1, "spawned");
            // Gives the hero time to finish its opening before anything may hit it.
            play.Host.RunSeconds(1.1f);
        }

        /// <summary>
        /// Only moves the monster; the hit comes from the physics contact in the steps that follow,
        /// and must arrive within 0.2 s. Returns the killer for comparison with the mark's target.
        /// </summary>
        public MonsterBase Touch()
        {
            var monster = play.Registry.monsters[0];
            monster.Transform.Position = play.Hero.Transform.Position;
            play.Host.RunUntil(() => play.Hero.isGameOver, 0.2f, "hit");
            return monster;
        }

        public void Dispose() => play.Dispose();
    }

    [Fact]
    public void The_killer_is_marked_the_game_slows_a_moment_and_the_death_is_heard_over_ducked_music()
    {
        using var s = new Scene();
        var host = s.play.Host;

        float musicBefore = s.audio.backgroundMusic.Volume;
        var monster = s.Touch();

        var mark = EngineObject.FindObjectOfType<KillerMark>();
        Assert.NotNull(mark);
        Assert.Same(monster.Transform, mark!.target);
        Assert.Equal(monster.Transform.Position2D, mark.Transform.Position2D);
        Assert.Equal(HeroLife.DEATH_TIME_SCALE, Time.TimeScale);
        Assert.Equal(1, s.backend.CountOf(SoundNames.HeroDie));
        // The squash waits for the slow moment to pass.
        Assert.Equal(Vector3.One, s.play.Hero.Transform.LocalScale);

        // Runs just past the slow moment, by when time must be back to normal and the squash
        // begun.
        host.RunSeconds(HeroLife.DEATH_SLOW_SECONDS + 0.05f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(HeroLife.MUSIC_DUCK_SHARE * musicBefore, s.audio.backgroundMusic.Volume, 2);
        Assert.NotEqual(Vector3.One, s.play.Hero.Transform.LocalScale);
        // The mark outlasts the slow moment, so the player can still see the killer at full speed.
        Assert.True(mark.IsAlive());
    }

    [Fact]
    public void A_revive_clears_the_mark_and_brings_the_music_back()
    {
        using var s = new Scene();
        var host = s.play.Host;
        float musicBefore = s.audio.backgroundMusic.Volume;
        s.Touch();
        // Adds up the stages from the hit to the lost level, with 0.1 s to spare, because the
        // revive is tested from the Over state.
        host.RunSeconds(HeroLife.DEATH_SLOW_SECONDS + 0.8f + HeroLife.LOSE_DELAY + 0.1f);
        Assert.Equal(GameState.Over, s.play.Controller.gameState);

        s.play.Controller.OnRevive();
        // The music needs MUSIC_RETURN_TIME to come back, so its volume is compared only after
        // that.
        host.RunSeconds(HeroLife.MUSIC_RETURN_TIME + 0.1f);

        Assert.Null(EngineObject.FindObjectOfType<KillerMark>());
        Assert.Equal(musicBefore, s.audio.backgroundMusic.Volume, 2);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(s.play.Hero.isGameOver);
    }

    [Fact]
    public void Leaving_the_level_during_the_slow_moment_leaves_the_game_at_full_speed()
    {
        using var s = new Scene();
        s.Touch();
        // Confirms that time is slowed at the moment of leaving; otherwise the last check would
        // pass without testing anything.
        Assert.Equal(HeroLife.DEATH_TIME_SCALE, Time.TimeScale);

        s.play.Controller.GoHome();
        s.play.Host.Step(3);

        Assert.Equal(1f, Time.TimeScale);
    }
}
