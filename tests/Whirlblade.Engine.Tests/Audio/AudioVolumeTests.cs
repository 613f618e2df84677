/*
 * Tests what an audio source asks of its backend, using a recording one that keeps each voice it
 * hands out. Voices are listed in the order they were started, so a test that plays the main clip
 * and then a one-shot finds them at 0 and 1. The tests read volume, state and disposal straight
 * from those voices, without stepping the host.
 */
using Whirlblade.Engine.Audio;
using Whirlblade.Engine.Testing;

namespace Whirlblade.Engine.Tests.Audio;

public sealed class AudioVolumeTests : IDisposable
{
    private readonly TestHost host = new(assets: new MemoryAssets().Add("Sounds/beep.wav", WavBytes.Pcm16(8000, 1, 800)));
    private readonly RecordingAudioBackend backend = new();
    private readonly AudioClip clip;
    private readonly AudioSource source;

    /// <summary>
    /// The backend is installed before the clip is loaded, because loading is when the backend
    /// prepares it.
    /// </summary>
    public AudioVolumeTests()
    {
        AudioSystem.Install(host.Runtime, backend);
        clip = Resources.Load<AudioClip>("Sounds/beep")!;
        source = new GameObject("audio").AddComponent<AudioSource>();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheBackendPreparesEachClipOnce()
    {
        Assert.Equal("prepared:Sounds/beep", clip.BackendData);
        Assert.Equal(0.1f, clip.Length, 4);
    }

    /// <summary>
    /// The product is clamped to 0..1: 0.5 * 0.7 gives 0.35, 0.8 * 2 is cut to 1, and a scale of -1
    /// gives 0. Mute wins over the rest.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, false, 1f)]
    [InlineData(0.5f, 0.7f, 1f, false, 0.35f)]
    [InlineData(0.8f, 2f, 1f, false, 1f)]
    [InlineData(0.5f, 1f, 0.5f, false, 0.25f)]
    [InlineData(1f, 1f, 1f, true, 0f)]
    [InlineData(1f, -1f, 1f, false, 0f)]
    public void OneShotGainIsSourceTimesScaleTimesListenerClampedAndMuted(float volume, float scale, float listener, bool mute, float expected)
    {
        source.Volume = volume;
        source.Mute = mute;
        AudioListener.Volume = listener;

        source.PlayOneShot(clip, scale);

        Assert.Equal(expected, backend.Voices[0].Volume, 4);
    }

    [Fact]
    public void VolumeMuteAndListenerChangesReachSoundsAlreadyPlaying()
    {
        source.Clip = clip;
        source.Loop = true;
        source.Play();
        source.PlayOneShot(clip, 0.5f);
        var (main, shot) = (backend.Voices[0], backend.Voices[1]);
        Assert.True(main.Loop);

        source.Volume = 0.5f;
        // The one-shot keeps its own scale of 0.5 after it starts, so a source volume of 0.5
        // brings it to 0.25.
        Assert.Equal((0.5f, 0.25f), (main.Volume, shot.Volume));
        AudioListener.Volume = 0f;
        Assert.Equal((0f, 0f), (main.Volume, shot.Volume));
        AudioListener.Volume = 1f;
        source.Mute = true;
        Assert.Equal((0f, 0f), (main.Volume, shot.Volume));
        source.Mute = false;
        // Unmuting brings back the earlier gains, so muting must not overwrite the stored volume
        // or scale.
        Assert.Equal((0.5f, 0.25f), (main.Volume, shot.Volume));
    }

    [Fact]
    public void PauseUnPauseAndStopActOnOneShotsToo()
    {
        source.Clip = clip;
        source.Play();
        source.PlayOneShot(clip);

        source.Pause();
        // A one-shot started on a paused source begins paused and waits for UnPause with the
        // others.
        source.PlayOneShot(clip);
        Assert.All(backend.Voices, v => Assert.Equal(VoiceState.Paused, v.State));
        source.UnPause();
        Assert.All(backend.Voices, v => Assert.Equal(VoiceState.Playing, v.State));
        source.Stop();
        Assert.All(backend.Voices, v => Assert.True(v.State == VoiceState.Stopped && v.Disposed));
    }

    /// <summary>
    /// Ending a voice doesn't by itself release it here; the next one-shot disposes the finished
    /// voice and leaves the new one alone.
    /// </summary>
    [Fact]
    public void FinishedOneShotsAreReleased()
    {
        source.PlayOneShot(clip);
        backend.Voices[0].End();

        source.PlayOneShot(clip);

        Assert.True(backend.Voices[0].Disposed);
        Assert.False(backend.Voices[1].Disposed);
    }

    [Fact]
    public void DisablingTheSourceStopsItsSounds()
    {
        source.Clip = clip;
        source.Play();
        source.PlayOneShot(clip);

        // Deactivating the object, not the component, must stop the main voice and the one-shot
        // alike.
        source.GameObject.SetActive(false);

        Assert.All(backend.Voices, v => Assert.Equal(VoiceState.Stopped, v.State));
        Assert.False(source.IsPlaying);
    }
}
