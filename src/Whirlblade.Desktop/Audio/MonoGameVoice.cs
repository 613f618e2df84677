/*
 * Wraps one SoundEffectInstance as a voice whose members check for disposal before touching the
 * instance. A pause asked for by the game and a hold made by Suspend both pause the instance; the
 * suspended flag tells them apart, so Restore resumes only what Suspend held.
 */
using Microsoft.Xna.Framework.Audio;
using Whirlblade.Engine.Audio;

namespace Whirlblade.Desktop.Audio;

/// <summary>One SoundEffectInstance playing for an audio source.</summary>
internal sealed class MonoGameVoice(SoundEffectInstance instance, SoundEffect effect, MonoGameAudioBackend owner) : IAudioVoice
{
    private bool suspended;

    public SoundEffect Effect => effect;

    public bool IsLooped => !instance.IsDisposed && instance.IsLooped;

    public VoiceState State
    {
        get
        {
            if (instance.IsDisposed) return VoiceState.Stopped;
            // A held sound still reports Playing, although the instance itself is paused.
            if (suspended) return VoiceState.Playing;
            return instance.State switch
            {
                SoundState.Playing => VoiceState.Playing,
                SoundState.Paused => VoiceState.Paused,
                _ => VoiceState.Stopped,
            };
        }
    }

    public float Volume
    {
        set
        {
            if (!instance.IsDisposed) instance.Volume = MonoGameAudioBackend.Mixed(value);
        }
    }

    public void Pause()
    {
        // Clearing the flag keeps a later Restore from resuming a sound paused during the hold.
        suspended = false;
        if (!instance.IsDisposed) instance.Pause();
    }

    public void Resume()
    {
        if (!instance.IsDisposed && instance.State == SoundState.Paused) instance.Resume();
    }

    public void Stop()
    {
        suspended = false;
        if (!instance.IsDisposed) instance.Stop();
    }

    /// <summary>The application went to the background: hold a playing sound until it comes back.</summary>
    internal void Suspend()
    {
        // Paused and stopped sounds are left unmarked, so Restore skips them.
        if (instance.IsDisposed || instance.State != SoundState.Playing) return;
        instance.Pause();
        suspended = true;
    }

    internal void Restore()
    {
        if (!suspended) return;
        suspended = false;
        if (!instance.IsDisposed && instance.State == SoundState.Paused) instance.Resume();
    }

    public void Dispose()
    {
        // The owner drops this voice even when the instance is already disposed.
        owner.Forget(this);
        if (!instance.IsDisposed) instance.Dispose();
    }
}
