using Microsoft.Xna.Framework.Audio;
using Whirlblade.Engine;
using Whirlblade.Engine.Audio;
using Whirlblade.Engine.Diagnostics;

namespace Whirlblade.Desktop.Audio;

/// <summary>
/// Sound through MonoGame (OpenAL): each clip a SoundEffect made from its WAV, each play a
/// SoundEffectInstance. Without an audio device every clip keeps only its length and the game runs
/// silent, which the log says once.
/// The mix keeps headroom: every voice plays at <see cref="MasterGain"/>, and at most
/// <see cref="MaxVoicesPerClip"/> copies of one clip and <see cref="MaxOneShots"/> one-shots sound at
/// once, the oldest giving way. Copies of one clip started together add up in phase, so without the
/// limit a ring of knives hitting a crowd would clip.
/// </summary>
internal sealed class MonoGameAudioBackend : IAudioBackend
{
    /// <summary>−6 dB on every voice: music at full volume leaves room for the effects over it.</summary>
    public const float MasterGain = 0.5f;

    public const int MaxVoicesPerClip = 2;

    public const int MaxOneShots = 8;

    private readonly Clock clock;
    private readonly List<MonoGameVoice> voices = new();

    private static Task<bool>? earlyProbe;

    public MonoGameAudioBackend(Clock clock)
    {
        this.clock = clock;
        var probe = Interlocked.Exchange(ref earlyProbe, null);
        if (!(probe?.GetAwaiter().GetResult() ?? OpensDevice())) GoSilent();
    }

    /// <summary>
    /// Opens the audio device on a worker (OpenAL's start, tens of milliseconds when it has to try its
    /// backends) while the window is being made; the next backend made takes the answer.
    /// </summary>
    public static void ProbeEarly() => earlyProbe ??= Task.Run(OpensDevice);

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
            if (!loop) MakeRoomFor(effect);
            instance = effect.CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = Mixed(volume);
            instance.Play();
        }
        catch (InstancePlayLimitException)
        {
            // Every hardware voice is busy: this sound is dropped, as a phone would drop it.
            return new TimedVoice(clock, 0f, false);
        }
        var voice = new MonoGameVoice(instance, effect, this);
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

    /// <summary>The device volume of a voice the game plays at <paramref name="volume"/>.</summary>
    internal static float Mixed(float volume) => Math.Clamp(volume, 0f, 1f) * MasterGain;

    // Stops the oldest one-shots while the clip, or the mix, has no free voice.
    private void MakeRoomFor(SoundEffect effect)
    {
        while (true)
        {
            MonoGameVoice? oldestOfClip = null;
            MonoGameVoice? oldest = null;
            int ofClip = 0, oneShots = 0;
            foreach (var voice in voices)
            {
                if (voice.IsLooped || voice.State != VoiceState.Playing) continue;
                oneShots++;
                oldest ??= voice;
                if (voice.Effect != effect) continue;
                ofClip++;
                oldestOfClip ??= voice;
            }
            var victim = ofClip >= MaxVoicesPerClip ? oldestOfClip : oneShots >= MaxOneShots ? oldest : null;
            if (victim is null) return;
            victim.Stop();
        }
    }

    private static bool OpensDevice()
    {
        try
        {
            // The first SoundEffect opens the device; a tiny silent one tells at start whether there is one.
            using var probe = new SoundEffect(new byte[64], 8000, AudioChannels.Mono);
            return true;
        }
        catch (Exception ex) when (ex is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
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
