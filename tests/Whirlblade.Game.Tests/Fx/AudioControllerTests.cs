/*
 * Checks AudioController against a recording backend, which keeps a voice for each sound started,
 * and against assets that count lookups and reads. A test builds an audio host, stores preferences
 * if it needs any, creates the controller and then compares voices, volumes and stored settings.
 * Music, ordinary effects and special sounds have separate controls, while the listener's volume
 * covers them all. Playback and fades move on only when the host is stepped.
 */
using Whirlblade.Engine;
using Whirlblade.Engine.Audio;
using Whirlblade.Engine.Testing;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Fx;

public class AudioControllerTests
{
    /// <summary>
    /// Null leaves the key unset, which counts as on. Of the stored values only 1 is on, so 2 and
    /// -1 switch off just as 0 does.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData(1, 1, true, true)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 0, true, false)]
    [InlineData(2, -1, false, false)]
    public void Settings_are_on_when_their_preference_is_absent_or_exactly_one(int? bgmStored, int? effectsStored, bool musicOn, bool soundOn)
    {
        using var audio = GameTestHost.Create().WithAudio(SoundNames.HomeBGM).WithGame().Build();
        if (bgmStored is int bgm)
        {
            audio.Prefs.SetInt(AudioController.BGM_ON_KEY, bgm);
        }

        if (effectsStored is int effects)
        {
            // MUSIC_ON_KEY holds the setting for sound effects, despite its name; the background
            // music uses BGM_ON_KEY. Swapping them would exchange the player's two settings.
            audio.Prefs.SetInt(AudioController.MUSIC_ON_KEY, effects);
        }

        // Created after the preferences are written, since the controller's initial state,
        // including whether the music starts, depends on them.
        AudioController controller = audio.CreateController();

        Assert.Same(controller, AudioController.Instance);
        Assert.Equal(musicOn, controller.IsBgMusicOn);
        Assert.Equal(soundOn, controller.IsSoundOn);
        // The music source's own clip starts at once only when music is on.
        Assert.Equal(musicOn, controller.backgroundMusic.IsPlaying);
        Assert.Equal(musicOn ? 1 : 0, audio.Backend.CountOf("background"));
    }

    [Fact]
    public void With_music_stored_off_the_music_plays_muted_and_unmuting_resumes_the_same_track()
    {
        using var audio = GameTestHost.Create().WithAudio().WithGame().Build();
        audio.Prefs.SetInt(AudioController.BGM_ON_KEY, 0);
        AudioController controller = audio.CreateController();

        // With the setting off the track is started all the same, only muted. That is why unmuting
        // needs no new voice: the same one goes from volume 0 to 1.
        controller.PlayBackgroundMusic(SoundNames.GameBGM, 1f, fadeIn: false);
        audio.Host.RunSeconds(2f);

        RecordingAudioBackend.StartedVoice music = Assert.Single(audio.Backend.Started);
        Assert.True(music.Loop);
        Assert.True(controller.backgroundMusic.Mute);
        Assert.True(controller.backgroundMusic.IsPlaying);
        Assert.Equal(0f, music.LastVolume);

        controller.MuteBackgroundMusic(false);

        Assert.Single(audio.Backend.Started);
        Assert.Equal(1f, music.LastVolume);
        Assert.Equal(VoiceState.Playing, music.State);
    }

    [Fact]
    public void Ten_hit_sounds_within_a_twentieth_of_a_second_play_once_and_the_next_only_after_more_than_a_tenth()
    {
        using var audio = GameTestHost.Create().WithAudio().WithGame().Build();
        AudioController controller = audio.CreateController();
        audio.Host.Step();
        // The first hit below is played before the next step, so this is also the time at which it
        // sounds.
        float firstPlayed = Time.RealtimeSinceStartup;

        for (int i = 0; i < 10; i++)
        {
            controller.PlayIntervalSound(SoundNames.AttackSound, 0.7f, 0.1f);
            // Steps after the fourth and the eighth call, which spreads the ten calls over three
            // frames. Calls within one frame and calls in later frames must both be held back.
            if (i % 4 == 3)
            {
                audio.Host.Step();
            }
        }

        Assert.True(Time.RealtimeSinceStartup - firstPlayed <= 0.05f);
        Assert.Equal(1, audio.Backend.CountOf("blade"));

        // NaN marks that no second hit has played yet and keeps the loop going. If none plays
        // within 20 frames, the comparisons below are false for NaN and the test fails.
        float secondPlayed = float.NaN;
        for (int frame = 0; frame < 20 && float.IsNaN(secondPlayed); frame++)
        {
            audio.Host.Step();
            controller.PlayIntervalSound(SoundNames.AttackSound, 0.7f, 0.1f);
            if (audio.Backend.CountOf("blade") == 2)
            {
                secondPlayed = Time.RealtimeSinceStartup;
            }
        }

        Assert.True(secondPlayed - firstPlayed > 0.1f, $"second hit after {secondPlayed - firstPlayed} s");
        // The hit can come only on a frame, so it may be late by up to one frame time; the small
        // addition allows for float rounding.
        Assert.True(secondPlayed - firstPlayed <= 0.1f + TestHost.FrameTime + 1e-4f, $"second hit after {secondPlayed - firstPlayed} s");
    }

    /// <summary>
    /// Each name returns one frame later, well inside its own interval, and still plays. The
    /// interval holds back only a direct repeat of the same sound; another name in between lifts
    /// it. A limit kept for each name would fail here.
    /// </summary>
    [Fact]
    public void Bonus_coins_and_hit_sounds_alternating_every_frame_both_play_every_time()
    {
        using var audio = GameTestHost.Create().WithAudio().WithGame().Build();
        AudioController controller = audio.CreateController();

        for (int frame = 0; frame < 30; frame++)
        {
            controller.PlayIntervalSound(SoundNames.BonusCoins, 1f, 0.075f);
            controller.PlayIntervalSound(SoundNames.AttackSound, 0.7f, 0.1f);
            audio.Host.Step();
        }

        Assert.Equal(30, audio.Backend.CountOf("coins_bonus"));
        Assert.Equal(30, audio.Backend.CountOf("blade"));
    }

    /// <summary>
    /// A miss is not remembered, so each call looks the file up again, and a clip that appears
    /// later is found without a restart. It is silent in the log as well.
    /// </summary>
    [Fact]
    public void A_name_without_a_clip_plays_nothing_reports_nothing_and_is_looked_up_again_next_time()
    {
        using var audio = GameTestHost.Create().WithAudio().WithGame().Build();
        AudioController controller = audio.CreateController();

        controller.PlaySound(SoundNames.FlyEnter, out AudioClip? flyClip);
        controller.PlaySpecialSound(SoundNames.FlyEnter);
        controller.PlayBackgroundMusic(SoundNames.FlyEnter, 1f, fadeIn: true);

        Assert.Null(flyClip);
        Assert.Empty(audio.Backend.Started);
        Assert.Empty(audio.Host.Log.Entries);
        // One lookup for each of the three ways to play.
        Assert.Equal(3, audio.Assets.Lookups("Sounds/.wav"));

        // Makes an existing clip look absent for two calls, then visible again, to show that the
        // earlier misses do not stick.
        audio.Assets.Hidden.Add("Sounds/level_up.wav");
        controller.PlaySound(SoundNames.LevelUp);
        controller.PlaySound(SoundNames.LevelUp);
        Assert.Equal(2, audio.Assets.Lookups("Sounds/level_up.wav"));
        Assert.Equal(0, audio.Backend.CountOf("level_up"));

        audio.Assets.Hidden.Clear();
        controller.PlaySound(SoundNames.LevelUp);
        Assert.Equal(1, audio.Backend.CountOf("level_up"));
    }

    /// <summary>
    /// The cache is shared by PlaySound, PlaySpecialSound and GetAudioClip: three sounds are
    /// started, yet the file is read once and the same clip object comes back.
    /// </summary>
    [Fact]
    public void A_found_clip_is_read_once_and_served_from_the_cache_afterwards()
    {
        using var audio = GameTestHost.Create().WithAudio().WithGame().Build();
        AudioController controller = audio.CreateController();

        controller.PlaySound(SoundNames.Warning, out AudioClip? first, 0.7f);
        controller.PlaySound(SoundNames.Warning, out AudioClip? second, 0.7f);
        controller.PlaySpecialSound(SoundNames.Warning);

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Same(first, controller.GetAudioClip(SoundNames.Warning));
        Assert.Equal(1, audio.Assets.Reads("Sounds/warning.wav"));
        Assert.Equal(3, audio.Backend.CountOf("warning"));
    }

    [Fact]
    public void Sound_effects_switched_off_play_nothing_and_queue_nothing_until_switched_on()
    {
        using var audio = GameTestHost.Create().WithAudio().WithGame().Build();
        AudioController controller = audio.CreateController();
        controller.PlaySound(SoundNames.CoinsAppear);

        controller.StopSoundEffect();

        Assert.Equal(VoiceState.Stopped, audio.Backend.Started[0].State);
        Assert.False(controller.IsSoundOn);
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, audio.Prefs.GetInt(AudioController.MUSIC_ON_KEY, -1));
        controller.PlaySound(SoundNames.ButtonClick, out AudioClip? clip);
        controller.PlaySpecialSound(SoundNames.Accelerate, 0.55f);
        controller.PlayIntervalSound(SoundNames.BonusCoins, 1f, 0.075f);
        Assert.Null(clip);

        controller.ResumeSoundEffect();

        Assert.True(controller.IsSoundOn);
        Assert.Equal(1, audio.Prefs.GetInt(AudioController.MUSIC_ON_KEY, -1));
        // Still just the sound from before the switch: the three requests made while it was off
        // are dropped, not played late.
        Assert.Single(audio.Backend.Started);
        controller.PlaySound(SoundNames.ButtonClick);
        Assert.Equal(1, audio.Backend.CountOf("button_click"));
    }

    [Fact]
    public void Pausing_sound_effects_holds_the_playing_ones_and_resuming_continues_them()
    {
        using var audio = GameTestHost.Create().WithAudio().WithGame().Build();
        AudioController controller = audio.CreateController();
        controller.PlaySound(SoundNames.LevelFinish);
        RecordingAudioBackend.StartedVoice finish = audio.Backend.Started[0];

        controller.PauseSoundEffect();
        Assert.Equal(VoiceState.Paused, finish.State);
        // The same call that switches effects back on after a stop also continues paused voices.
        // The setting is on afterwards in both cases.
        controller.ResumeSoundEffect();

        Assert.Equal(VoiceState.Playing, finish.State);
        Assert.True(controller.IsSoundOn);
    }

    /// <summary>
    /// Stop differs from pause in that it stores the setting as off. Resuming from there does not
    /// return to the boss track: it switches to the game music, stores on and starts at volume 0.
    /// </summary>
    [Fact]
    public void Stopping_the_music_pauses_it_and_stores_off_resuming_stores_on_and_fades_the_game_music_in()
    {
        using var audio = GameTestHost.Create().WithAudio().WithGame().Build();
        AudioController controller = audio.CreateController();
        controller.PlayBackgroundMusic(SoundNames.BossBGM, 1f, fadeIn: false);

        controller.StopBackgroundMusic();

        Assert.False(controller.backgroundMusic.IsPlaying);
        Assert.False(controller.IsBgMusicOn);
        Assert.Equal(0, audio.Prefs.GetInt(AudioController.BGM_ON_KEY, -1));

        controller.ResumeBackgroundMusic();

        Assert.True(controller.IsBgMusicOn);
        Assert.Equal(1, audio.Prefs.GetInt(AudioController.BGM_ON_KEY, -1));
        Assert.Equal("background", controller.backgroundMusic.Clip?.Name);
        Assert.True(controller.backgroundMusic.IsPlaying);
        Assert.False(controller.backgroundMusic.Mute);
        Assert.Equal(0f, controller.backgroundMusic.Volume);
        // The fade has reached full volume by then; a shorter run could catch it halfway.
        audio.Host.RunSeconds(3.1f);
        Assert.Equal(1f, controller.backgroundMusic.Volume, 4);
    }

    /// <summary>
    /// After a mere pause the setting is still on, so resuming takes the other path: the same
    /// source plays on at its volume of 0.5, without a fade and without writing the preference.
    /// </summary>
    [Fact]
    public void Pausing_the_music_keeps_it_on_and_resuming_plays_the_source_again()
    {
        using var audio = GameTestHost.Create().WithAudio().WithGame().Build();
        AudioController controller = audio.CreateController();
        controller.PlayBackgroundMusic(SoundNames.GameBGM, 0.5f, fadeIn: false);

        controller.PauseBackgroundMusic();
        Assert.False(controller.backgroundMusic.IsPlaying);
        controller.ResumeBackgroundMusic();

        Assert.True(controller.backgroundMusic.IsPlaying);
        Assert.True(controller.IsBgMusicOn);
        Assert.Equal(0.5f, controller.backgroundMusic.Volume);
        Assert.False(audio.Prefs.HasKey(AudioController.BGM_ON_KEY));
    }

    [Fact]
    public void Setting_a_toggle_stores_it_without_muting_and_the_stored_value_holds_in_the_next_run()
    {
        // A folder of the test's own, shared by two hosts in turn, so that the second run sees
        // what the first one stored. The test deletes it itself, even when an assertion fails.
        string dataFolder = Path.Combine(Path.GetTempPath(), "whirlblade-audio-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var audio = GameTestHost.Create().WithDataFolder(dataFolder).WithAudio().WithGame().Build())
            {
                AudioController controller = audio.CreateController();
                controller.PlayBackgroundMusic(SoundNames.GameBGM, 1f, fadeIn: false);
                // Assigning the property only stores the choice and leaves the playing track
                // alone; stopping or muting needs its own call.
                controller.IsBgMusicOn = false;
                controller.IsSoundOn = false;

                Assert.False(controller.backgroundMusic.Mute);
                Assert.True(controller.backgroundMusic.IsPlaying);
                // Sent while the first host is still open. The second run can know the settings
                // only from what was written to the folder.
                audio.Host.Runtime.SendApplicationPause(true);
            }

            using (var audio = GameTestHost.Create().WithDataFolder(dataFolder).WithAudio().WithGame().Build())
            {
                AudioController controller = audio.CreateController();
                Assert.False(controller.IsBgMusicOn);
                Assert.False(controller.IsSoundOn);
            }
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    /// <summary>
    /// Voices are listed in the order they were started, so the first is the special sound and the
    /// second the ordinary one, which must play on.
    /// </summary>
    [Fact]
    public void Stopping_the_special_source_cuts_only_its_sound()
    {
        using var audio = GameTestHost.Create().WithAudio().WithGame().Build();
        AudioController controller = audio.CreateController();
        controller.PlaySpecialSound(SoundNames.Accelerate, 0.55f);
        controller.PlaySound(SoundNames.CoinsCollect);

        controller.StopSpecialSound();

        Assert.Equal(VoiceState.Stopped, audio.Backend.Started[0].State);
        Assert.Equal(0.55f, audio.Backend.Started[0].LastVolume, 4);
        Assert.Equal(VoiceState.Playing, audio.Backend.Started[1].State);
    }

    [Fact]
    public void The_prop_pick_up_plays_the_accelerate_sound_on_the_special_source()
    {
        using var audio = GameTestHost.Create().WithAudio().WithGame().Build();
        AudioController controller = audio.CreateController();

        HeroLook.PlayAccelerate();
        // Shows which source was used: as this call stops only the special source, the voice ends
        // only if it was playing there.
        controller.StopSpecialSound();

        var voice = Assert.Single(audio.Backend.Started);
        Assert.Equal(("accelerate", 0.55f), (voice.ClipName, voice.LastVolume));
        Assert.Equal(VoiceState.Stopped, voice.State);
    }

    /// <summary>
    /// Muting goes through the listener's volume, which scales music and effects alike. The voices
    /// keep running, so unmuting brings each back to its own volume, here 1.
    /// </summary>
    [Fact]
    public void Muting_the_sound_silences_every_source_through_the_listener()
    {
        using var audio = GameTestHost.Create().WithAudio().WithGame().Build();
        AudioController controller = audio.CreateController();
        controller.PlayBackgroundMusic(SoundNames.GameBGM, 1f, fadeIn: false);
        controller.PlaySound(SoundNames.SwitchRole);

        controller.MuteSound(true);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.All(audio.Backend.Started, voice => Assert.Equal(0f, voice.LastVolume));

        controller.MuteSound(false);
        Assert.Equal(1f, AudioListener.Volume);
        Assert.All(audio.Backend.Started, voice => Assert.Equal(1f, voice.LastVolume));
    }
}
