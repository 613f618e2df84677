namespace Whirlblade.Engine.Audio;

/// <summary>Static view of the current runtime's listener: one master volume.</summary>
public static class AudioListener
{
    public static float Volume
    {
        get => AudioSystem.Of(Runtime.Current).ListenerVolume;
        set => AudioSystem.Of(Runtime.Current).ListenerVolume = value;
    }
}
