namespace Whirlblade.Engine.Audio;

/// <summary>What plays sound: the desktop's device, or nothing at all in a headless run.</summary>
public interface IAudioBackend
{
    /// <summary>Turns a WAV file into the backend's own form for <see cref="AudioClip.BackendData"/>; null when it keeps none.</summary>
    object? Prepare(string path, byte[] wav, in WavInfo info);

    /// <summary>Starts the clip at once with the given effective volume.</summary>
    IAudioVoice Start(AudioClip clip, float volume, bool loop);
}
