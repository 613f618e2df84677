using Whirlblade.Engine.Diagnostics;

namespace Whirlblade.Engine.Audio;

/// <summary>
/// The runtime's audio service: the backend, the listener volume, and the loader of clips by
/// resource path. A runtime without one gets a silent one on first use.
/// </summary>
public sealed class AudioSystem
{
    private const string SoundExtension = ".wav";

    private readonly Runtime runtime;
    private readonly List<AudioSource> sources = new();
    private float listenerVolume = 1f;

    private AudioSystem(Runtime runtime, IAudioBackend backend)
    {
        this.runtime = runtime;
        Backend = backend;
    }

    public IAudioBackend Backend { get; }

    /// <summary>Master gain over every source, 0..1.</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == listenerVolume) return;
            listenerVolume = clamped;
            foreach (var source in sources) source.ApplyVolume();
        }
    }

    /// <summary>Makes <paramref name="backend"/> the runtime's audio and lets resources load clips through it.</summary>
    public static AudioSystem Install(Runtime runtime, IAudioBackend backend)
    {
        var system = Create(runtime, backend);
        runtime.Services.Register(system);
        return system;
    }

    /// <summary>The runtime's audio; without one installed, a silent backend is installed on first use.</summary>
    public static AudioSystem Of(Runtime runtime) =>
        runtime.Services.GetOrAdd(runtime, static r => Create(r, new NullAudioBackend(r.Clock)));

    private static AudioSystem Create(Runtime runtime, IAudioBackend backend)
    {
        var system = new AudioSystem(runtime, backend);
        runtime.Resources.RegisterLoader(system.LoadClip);
        return system;
    }

    internal void Add(AudioSource source) => sources.Add(source);

    internal void Remove(AudioSource source) => sources.Remove(source);

    /// <summary>A missing file or one that is not a readable WAV gives no clip: nothing plays.</summary>
    private AudioClip? LoadClip(string path)
    {
        var file = path + SoundExtension;
        var assets = runtime.Resources.Assets;
        if (!assets.Exists(file)) return null;
        var bytes = assets.ReadAllBytes(file);
        WavInfo info;
        object? data;
        try
        {
            info = WavInfo.Parse(bytes);
            data = Backend.Prepare(path, bytes, info);
        }
        catch (InvalidDataException ex)
        {
            Log.Warn($"The sound \"{path}\" is not a readable WAV file ({ex.Message}); it plays nothing.");
            return null;
        }
        return new AudioClip(path, info.Duration, info.Channels, info.SampleRate, data);
    }
}
