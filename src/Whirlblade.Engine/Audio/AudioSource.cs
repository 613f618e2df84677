namespace Whirlblade.Engine.Audio;

/// <summary>
/// Plays one clip (<see cref="Play"/>) plus any number of one-shots on top. Volume, mute, pause and
/// stop act on all of them; <see cref="IsPlaying"/> is about the main clip only. Sounds run in real
/// time, unaffected by the time scale.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<OneShot> oneShots = new();
    private AudioSystem? system;
    private IAudioVoice? main;
    private float volume = 1f;
    private bool mute;
    private bool paused;

    public AudioClip? Clip { get; set; }

    /// <summary>Applied when the main clip starts.</summary>
    public bool Loop { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == volume) return;
            volume = clamped;
            ApplyVolume();
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            if (mute == value) return;
            mute = value;
            ApplyVolume();
        }
    }

    /// <summary>True while the main clip plays; false once it ends, while paused, and after Stop.</summary>
    public bool IsPlaying => main is not null && main.State == VoiceState.Playing;

    private AudioSystem System => system ??= AudioSystem.Of(GameObject.Runtime);

    /// <summary>Starts <see cref="Clip"/> from the beginning, replacing the main clip if it was playing.</summary>
    public void Play()
    {
        StopMain();
        paused = false;
        ResumeOneShots();
        if (Clip is null) return;
        main = System.Backend.Start(Clip, Gain(1f), Loop);
    }

    /// <summary>Plays a clip once over whatever plays; <paramref name="volumeScale"/> multiplies the source volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        PruneOneShots();
        if (clip is null) return;
        var scale = Math.Max(volumeScale, 0f);
        var voice = System.Backend.Start(clip, Gain(scale), loop: false);
        if (paused) voice.Pause();
        oneShots.Add(new OneShot(voice, scale));
    }

    public void Pause()
    {
        paused = true;
        main?.Pause();
        foreach (var shot in oneShots) shot.Voice.Pause();
    }

    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        main?.Resume();
        ResumeOneShots();
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        paused = false;
        StopMain();
        foreach (var shot in oneShots)
        {
            shot.Voice.Stop();
            shot.Voice.Dispose();
        }
        oneShots.Clear();
    }

    protected internal override void OnEnable() => System.Add(this);

    protected internal override void OnDisable()
    {
        Stop();
        System.Remove(this);
    }

    internal void ApplyVolume()
    {
        if (main is not null) main.Volume = Gain(1f);
        foreach (var shot in oneShots) shot.Voice.Volume = Gain(shot.Scale);
    }

    private float Gain(float scale) => mute ? 0f : Math.Clamp(volume * scale * System.ListenerVolume, 0f, 1f);

    private void StopMain()
    {
        if (main is null) return;
        main.Stop();
        main.Dispose();
        main = null;
    }

    private void ResumeOneShots()
    {
        foreach (var shot in oneShots) shot.Voice.Resume();
    }

    private void PruneOneShots()
    {
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (oneShots[i].Voice.State != VoiceState.Stopped) continue;
            oneShots[i].Voice.Dispose();
            oneShots.RemoveAt(i);
        }
    }

    private readonly record struct OneShot(IAudioVoice Voice, float Scale);
}
