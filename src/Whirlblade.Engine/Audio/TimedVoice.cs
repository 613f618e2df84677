namespace Whirlblade.Engine.Audio;

/// <summary>
/// A voice with no sound behind it: playing until the clip's length has passed on the runtime's real
/// time clock, so code that waits for a sound to end behaves the same without an audio device.
/// </summary>
public sealed class TimedVoice : IAudioVoice
{
    private readonly Clock clock;
    private readonly float length;
    private readonly bool loop;
    private double startedAt;
    private double pausedAt;
    private VoiceState state = VoiceState.Playing;

    public TimedVoice(Clock clock, float length, bool loop)
    {
        this.clock = clock;
        this.length = length;
        this.loop = loop;
        startedAt = clock.RealtimeSinceStartup;
    }

    public VoiceState State
    {
        get
        {
            if (state == VoiceState.Playing && !loop && clock.RealtimeSinceStartup - startedAt >= length) state = VoiceState.Stopped;
            return state;
        }
    }

    public float Volume { get; set; }

    public void Pause()
    {
        if (State != VoiceState.Playing) return;
        state = VoiceState.Paused;
        pausedAt = clock.RealtimeSinceStartup;
    }

    public void Resume()
    {
        if (state != VoiceState.Paused) return;
        startedAt += clock.RealtimeSinceStartup - pausedAt;
        state = VoiceState.Playing;
    }

    public void Stop() => state = VoiceState.Stopped;

    public void Dispose() => state = VoiceState.Stopped;
}
