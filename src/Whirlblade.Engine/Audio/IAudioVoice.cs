namespace Whirlblade.Engine.Audio;

/// <summary>One playing sound of a backend. Stopped is final; a stopped voice is disposed by its owner.</summary>
public interface IAudioVoice : IDisposable
{
    VoiceState State { get; }

    /// <summary>Effective gain 0..1, already multiplied by the source and listener volumes.</summary>
    float Volume { set; }

    void Pause();
    void Resume();
    void Stop();
}
