namespace Whirlblade.Engine.Audio;

/// <summary>Silence: clips keep only their length and voices end when it has passed.</summary>
public sealed class NullAudioBackend(Clock clock) : IAudioBackend
{
    public object? Prepare(string path, byte[] wav, in WavInfo info) => null;

    public IAudioVoice Start(AudioClip clip, float volume, bool loop) => new TimedVoice(clock, clip.Length, loop) { Volume = volume };
}
