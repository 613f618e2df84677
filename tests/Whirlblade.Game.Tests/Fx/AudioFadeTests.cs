/*
 * Checks how the background music's volume moves over time and when a clip is started anew. Each
 * test builds its own host, creates a controller from the persistent services, issues play or fade
 * calls, and runs the host forward before reading the music source. Volume comes from the
 * controller's source, while the number of starts comes from the recording backend, so a restart
 * shows up even when the volume looks right.
 */
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Fx;

public class AudioFadeTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.7f)]
    public void Music_fades_in_from_silence_to_its_volume_over_three_seconds_and_down_again_while_playing(float volume)
    {
        using var audio = GameTestHost.Create().WithAudio().WithGame().Build();
        AudioController controller = audio.CreateController();

        controller.PlayBackgroundMusic(SoundNames.GameBGM, volume, fadeIn: true);

        Assert.Equal(0f, controller.backgroundMusic.Volume);
        Assert.True(controller.backgroundMusic.IsPlaying);
        audio.Host.RunSeconds(1.5f);
        // For a volume of 0.7 this accepts 0.05 to 0.65, so it shows only that the fade is under
        // way, not the shape of its curve.
        Assert.InRange(controller.backgroundMusic.Volume, 0.05f, volume - 0.05f);
        audio.Host.RunSeconds(1.5f);
        // One more frame lets a ramp whose end lands just past the three seconds settle before the
        // close comparison.
        audio.Host.Step();
        Assert.Equal(volume, controller.backgroundMusic.Volume, 4);

        controller.BackgroundMusicFadeDown();
        audio.Host.RunSeconds(1.5f);
        Assert.InRange(controller.backgroundMusic.Volume, 0.05f, volume - 0.05f);
        // The two runs add up to 3.1 seconds, a tenth past the fade, so the volume can be compared
        // with exactly zero.
        audio.Host.RunSeconds(1.6f);

        Assert.Equal(0f, controller.backgroundMusic.Volume);
        Assert.True(controller.backgroundMusic.IsPlaying);
        // Fading down leaves the source playing in silence, and the clip has still been started
        // only once.
        Assert.Equal(1, audio.Backend.CountOf("background"));
    }

    [Fact]
    public void Faded_in_music_is_loud_within_a_quarter_second_instead_of_starting_with_a_quiet_gap()
    {
        using var audio = GameTestHost.Create().WithAudio().WithGame().Build();
        AudioController controller = audio.CreateController();

        controller.PlayBackgroundMusic(SoundNames.GameBGM, 1f, fadeIn: true);
        // A quarter second is one twelfth of the fade, so a straight ramp would reach only about
        // 0.083 and miss the lower bound of 0.2.
        audio.Host.RunSeconds(0.25f);

        // −10 dB or louder; a straight ramp would be at −22 dB here.
        Assert.InRange(controller.backgroundMusic.Volume, 0.2f, 0.5f);
    }

    [Fact]
    public void A_fade_in_right_after_a_fade_down_restarts_the_track_and_ends_at_its_own_volume()
    {
        using var audio = GameTestHost.Create().WithAudio().WithGame().Build();
        AudioController controller = audio.CreateController();
        controller.PlayBackgroundMusic(SoundNames.GameBGM, 1f, fadeIn: false);
        audio.Host.RunSeconds(1f);

        controller.BackgroundMusicFadeDown();
        // No frame runs between the two calls, so the fade down is still pending here; if it kept
        // control of the volume, the music would end at 0 instead of 0.7.
        controller.PlayBackgroundMusic(SoundNames.GameBGM, 0.7f, fadeIn: true);
        audio.Host.RunSeconds(3.1f);

        // One start comes from the plain play and one from the fade in, although the clip is the
        // same both times.
        Assert.Equal(2, audio.Backend.CountOf("background"));
        Assert.Equal(0.7f, controller.backgroundMusic.Volume, 4);
    }

    [Fact]
    public void Without_a_fade_the_same_track_keeps_playing_at_the_new_volume_and_another_one_starts()
    {
        using var audio = GameTestHost.Create().WithAudio().WithGame().Build();
        AudioController controller = audio.CreateController();
        controller.PlayBackgroundMusic(SoundNames.GameBGM, 1f, fadeIn: false);

        // Both sound names lead to the clip "background", so the count stays at 1 and only the
        // volume changes, at once.
        controller.PlayBackgroundMusic(SoundNames.HomeBGM, 0.4f, fadeIn: false);
        Assert.Equal(1, audio.Backend.CountOf("background"));
        Assert.Equal(0.4f, controller.backgroundMusic.Volume);

        controller.PlayBackgroundMusic(SoundNames.BossBGM, 1f, fadeIn: false);
        Assert.Equal(1, audio.Backend.CountOf("background_boss"));
        Assert.Equal("background_boss", controller.backgroundMusic.Clip?.Name);
        Assert.True(controller.backgroundMusic.IsPlaying);
    }
}
