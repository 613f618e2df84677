using Whirlblade.Engine.Audio;
using Whirlblade.Engine.Tweening;

/// <summary>Volume fades of an audio source, as tweens on the main loop.</summary>
internal static class AudioFade
{
    /// <summary>Sets the clip, starts it from the beginning and fades the volume in from 0.</summary>
    public static Tween PlayWithFadeIn(AudioSource source, AudioClip clip, float volume, float duration)
    {
        ArgumentNullException.ThrowIfNull(source);
        source.Clip = clip;
        return PlayWithFadeIn(source, volume, duration);
    }

    /// <summary>
    /// Starts the source's clip from the beginning and fades the volume in from 0. The ear hears
    /// loudness in decibels, so a straight ramp would leave the first quarter second near silence
    /// (−22 dB): the fade rises fast and settles slowly.
    /// </summary>
    public static Tween PlayWithFadeIn(AudioSource source, float volume, float duration)
    {
        ArgumentNullException.ThrowIfNull(source);
        source.Volume = 0f;
        source.Play();
        return FadeTo(source, volume, duration).SetEase(Ease.OutCubic);
    }

    /// <summary>Fades the volume from where it is to <paramref name="targetVolume"/>; the source keeps playing.</summary>
    public static Tween StopWithFadeOut(AudioSource source, float targetVolume, float duration)
    {
        ArgumentNullException.ThrowIfNull(source);
        return FadeTo(source, targetVolume, duration);
    }

    private static Tween FadeTo(AudioSource source, float volume, float duration) =>
        Tween.To(source, () => source.Volume, v => source.Volume = v, volume, duration);
}
