using Microsoft.Xna.Framework.Audio;
using Whirlblade.Engine;
using Whirlblade.Engine.Audio;
using Whirlblade.Engine.Diagnostics;

namespace Whirlblade.Desktop.Audio;

/// <summary>
/// Sound through MonoGame (OpenAL): each clip a SoundEffect made from its WAV, each play a
/// SoundEffectInstance. Without an audio device every clip keeps only its length and the game runs
/// silent, which the log says once.
/// </summary>
internal sealed class MonoGameAudioBackend : IAudioBackend
{
    private readonly Clock clock;
    private readonly List<MonoGameVoice> voices = new();

    public MonoGameAudioBackend(Clock clock)
    {
        this.clock = clock;
        Silent = !ProbeDevice();
    }

    public bool Silent { get; private set; }

    public object? Prepare(string path, byte[] wav, in WavInfo info)
    {
        if (Silent) return null;
        try
        {
            using var stream = new MemoryStream(wav, writable: false);
            return SoundEffect.FromStream(stream);
        }
        catch (NoAudioHardwareException)
        {
            GoSilent();
            return null;
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or InvalidOperationException)
        {
            throw new InvalidDataException(ex.Message, ex);
        }
    }

    public IAudioVoice Start(AudioClip clip, float volume, bool loop)
    {
        if (clip.BackendData is not SoundEffect effect || effect.IsDisposed) return new TimedVoice(clock, clip.Length, loop);
        SoundEffectInstance instance;
        try
        {
            instance = effect.CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.Play();
        }
        catch (InstancePlayLimitException)
        {
            // Every hardware voice is busy: this sound is dropped, as a phone would drop it.
            return new TimedVoice(clock, 0f, false);
        }
        var voice = new MonoGameVoice(instance, this);
        voices.Add(voice);
        return voice;
    }

    /// <summary>Holds every playing sound while the application is in the background, and resumes them after.</summary>
    public void Suspend(bool suspended)
    {
        foreach (var voice in voices)
        {
            if (suspended) voice.Suspend();
            else voice.Restore();
        }
    }

    internal void Forget(MonoGameVoice voice) => voices.Remove(voice);

    private bool ProbeDevice()
    {
        try
        {
            // The first SoundEffect opens the device; a tiny silent one tells at start whether there is one.
            using var probe = new SoundEffect(new byte[64], 8000, AudioChannels.Mono);
            return true;
        }
        catch (Exception ex) when (ex is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
            GoSilent();
            return false;
        }
    }

    private void GoSilent()
    {
        if (Silent) return;
        Silent = true;
        Log.Warn("No audio device: the game runs silent.");
    }
}
