namespace Whirlblade.Engine.Audio;

/// <summary>
/// A sound loaded by resource path ("Sounds/warning" → assets/Sounds/warning.wav). The backend keeps
/// its own decoded form in <see cref="BackendData"/>; a headless run has only the length.
/// </summary>
public sealed class AudioClip(string path, float length, int channels, int frequency, object? backendData)
{
    public string Path { get; } = path;

    /// <summary>Last segment of the path, as the game names its clips.</summary>
    public string Name { get; } = path[(path.LastIndexOf('/') + 1)..];

    /// <summary>Duration in seconds.</summary>
    public float Length { get; } = length;

    public int Channels { get; } = channels;

    /// <summary>Sample rate in hertz.</summary>
    public int Frequency { get; } = frequency;

    public object? BackendData { get; } = backendData;
}
