/*
 * Tests loading clips and playing them through an audio source on a host with no audio device.
 * Nothing is heard, so playback is judged by the playing flag as the host steps through time. The
 * tests pick run times just short of and just past the clip's 0.5 s.
 */
using Whirlblade.Engine.Audio;
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Engine.Testing;

namespace Whirlblade.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// 4000 samples at 8000 per second make the beep 0.5 s long. The second asset exists but can't
    /// be parsed.
    /// </summary>
    private readonly TestHost host = new(assets: new MemoryAssets()
        .Add("Sounds/beep.wav", WavBytes.Pcm16(8000, 1, 4000))
        .Add("Sounds/broken.wav", "not a wav"u8.ToArray()));

    public void Dispose() => host.Dispose();

    private static AudioSource NewSource() => new GameObject("audio").AddComponent<AudioSource>();

    [Fact]
    public void ClipsLoadByResourcePathWithTheirLength()
    {
        var clip = Resources.Load<AudioClip>("Sounds/beep");

        Assert.NotNull(clip);
        Assert.Equal("beep", clip.Name);
        Assert.Equal(0.5f, clip.Length, 4);
        Assert.Null(clip.BackendData);
        // A second load returns the same object, so callers share one clip.
        Assert.Same(clip, Resources.Load<AudioClip>("Sounds/beep"));
    }

    /// <summary>
    /// An absent clip is silent, while one that exists but can't be read logs one warning with its
    /// path. Both load as null, which the source accepts.
    /// </summary>
    [Theory]
    [InlineData("Sounds/absent", 0)]
    [InlineData("Sounds/broken", 1)]
    public void MissingOrUnreadableClipIsNullAndPlaysNothing(string path, int warnings)
    {
        var source = NewSource();

        var clip = Resources.Load<AudioClip>(path);
        source.Clip = clip;
        source.Play();
        source.PlayOneShot(clip);

        Assert.Null(clip);
        Assert.False(source.IsPlaying);
        Assert.Equal(warnings, host.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains(path, StringComparison.Ordinal)));
    }

    [Fact]
    public void WithoutADeviceAClipPlaysForItsLengthInRealTime()
    {
        var source = NewSource();
        source.Clip = Resources.Load<AudioClip>("Sounds/beep");
        // With game time stopped, the clip must still end between 0.45 s and 0.55 s.
        Time.TimeScale = 0f;

        source.Play();
        host.RunSeconds(0.45f);
        Assert.True(source.IsPlaying);
        host.RunSeconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// The single clip counts 0.3 + 0.15 = 0.45 s and still plays, then reaches 0.55 s and ends;
    /// the paused second is left out. The looped one has by then run 1.55 s, about three lengths.
    /// </summary>
    [Fact]
    public void PausedTimeDoesNotCountAndLoopsNeverEnd()
    {
        var once = NewSource();
        var looped = NewSource();
        once.Clip = looped.Clip = Resources.Load<AudioClip>("Sounds/beep");
        looped.Loop = true;
        once.Play();
        looped.Play();

        host.RunSeconds(0.3f);
        once.Pause();
        Assert.False(once.IsPlaying);
        host.RunSeconds(1f);
        once.UnPause();
        Assert.True(once.IsPlaying);
        host.RunSeconds(0.15f);
        Assert.True(once.IsPlaying);
        host.RunSeconds(0.1f);

        Assert.False(once.IsPlaying);
        Assert.True(looped.IsPlaying);
        looped.Stop();
        Assert.False(looped.IsPlaying);
    }

    /// <summary>
    /// Without the restart, 0.4 + 0.4 = 0.8 s would be past the clip's end.
    /// </summary>
    [Fact]
    public void PlayRestartsTheMainClip()
    {
        var source = NewSource();
        source.Clip = Resources.Load<AudioClip>("Sounds/beep");
        source.Play();
        host.RunSeconds(0.4f);

        source.Play();
        host.RunSeconds(0.4f);

        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void OneShotsDoNotCountAsPlaying()
    {
        var source = NewSource();

        source.PlayOneShot(Resources.Load<AudioClip>("Sounds/beep"));

        Assert.False(source.IsPlaying);
    }
}
