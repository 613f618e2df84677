/*
 * Tests how a runtime gets its audio system, either installed by the host or created on demand.
 * The runtime is built by hand over a temporary data folder.
 */
using Whirlblade.Engine.Audio;
using Whirlblade.Engine.Prefs;
using Whirlblade.Engine.Testing;
using Whirlblade.Engine.Tests.Prefs;

namespace Whirlblade.Engine.Tests.Audio;

/// <summary>A runtime whose host installed no audio gets a silent one on first use, clips loading through it.</summary>
public sealed class AudioSystemTests : IDisposable
{
    private readonly TempDirectory dir = new();
    private readonly DataFolder data;
    private readonly Runtime runtime;

    public AudioSystemTests()
    {
        data = DataFolder.Open(dir.Path);
        runtime = new Runtime(new MemoryAssets().Add("Sounds/beep.wav", WavBytes.Pcm16(8000, 1, 800)), 1, data);
        // Resource loading takes no runtime argument and works on the current one, so this must
        // come before a clip is loaded.
        runtime.MakeCurrent();
    }

    /// <summary>
    /// Torn down in reverse order of creation: the runtime uses the data folder, which lies in the
    /// temporary directory.
    /// </summary>
    public void Dispose()
    {
        runtime.Dispose();
        data.Dispose();
        dir.Dispose();
    }

    [Fact]
    public void The_first_use_installs_a_silent_backend_once_and_clips_load_through_it()
    {
        AudioSystem audio = AudioSystem.Of(runtime);

        Assert.IsType<NullAudioBackend>(audio.Backend);
        Assert.Same(audio, AudioSystem.Of(runtime));
        // 800 samples at 8000 per second give 0.1 s.
        Assert.Equal(0.1f, Resources.Load<AudioClip>("Sounds/beep")!.Length, 3);
    }

    [Fact]
    public void An_installed_backend_is_the_one_every_later_use_gets()
    {
        var backend = new RecordingAudioBackend();
        AudioSystem installed = AudioSystem.Install(runtime, backend);

        Assert.Same(installed, AudioSystem.Of(runtime));
        Assert.Same(backend, AudioSystem.Of(runtime).Backend);
    }
}
