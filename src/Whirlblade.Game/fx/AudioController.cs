using System.Globalization;
using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.Audio;
using Whirlblade.Engine.Prefs;
using Whirlblade.Engine.Tweening;

/// <summary>
/// The one place that plays sound: music, one-shot effects and a "special" effect source that can be
/// cut short. Clips are loaded by name on first use and kept. The music and sound-effect settings live
/// in the runtime's preferences (1 = on, absent = on).
/// </summary>
public class AudioController : MonoSingleton<AudioController>
{
    public const string BGM_ON_KEY = "game_bgm_on";
    public const string MUSIC_ON_KEY = "game_music_on";
    public const string SOUND_PATH = "Sounds/{0}";
    public const float MUSIC_FADE_DURATION = 3f;

    // Set by the template.
    internal AudioSource backgroundMusic = null!;
    internal AudioSource soundEffect = null!;
    internal AudioSource specialEffect = null!;

    private readonly Dictionary<string, AudioClip> cacheAudioClips = new(StringComparer.Ordinal);
    private bool isBgmOn;
    private bool isMusicOn;
    private float lastPlayTimeStamp;
    private string lastIntervalClipName = "";

    public bool IsBgMusicOn
    {
        get => isBgmOn;
        set
        {
            if (isBgmOn == value)
            {
                return;
            }

            isBgmOn = value;
            Prefs.SetInt(BGM_ON_KEY, value ? 1 : 0);
        }
    }

    public bool IsSoundOn
    {
        get => isMusicOn;
        set
        {
            if (isMusicOn == value)
            {
                return;
            }

            isMusicOn = value;
            Prefs.SetInt(MUSIC_ON_KEY, value ? 1 : 0);
        }
    }

    private static PlatformPrefs Prefs => Runtime.Current.PlatformPrefs;

    protected override void Awake()
    {
        base.Awake();
        isBgmOn = Prefs.GetInt(BGM_ON_KEY, 1) == 1;
        if (isBgmOn)
        {
            backgroundMusic.Play();
            backgroundMusic.UnPause();
        }

        isMusicOn = Prefs.GetInt(MUSIC_ON_KEY, 1) == 1;
    }

    /// <summary>The cached clip, else "Sounds/{name}" loaded and kept; a missing clip is not kept, so the next call looks again.</summary>
    public AudioClip? GetAudioClip(string name)
    {
        if (cacheAudioClips.TryGetValue(name, out AudioClip? cached))
        {
            return cached;
        }

        AudioClip? clip = Resources.Load<AudioClip>(string.Format(CultureInfo.InvariantCulture, SOUND_PATH, name));
        if (clip is not null)
        {
            cacheAudioClips.Add(name, clip);
        }

        return clip;
    }

    public void PlaySound(string name, float volumeScale = 1f) => PlaySound(name, out _, volumeScale);

    /// <summary>Plays once on the effect source; <paramref name="clip"/> is null when effects are off or the clip is missing.</summary>
    public void PlaySound(string name, out AudioClip? clip, float volumeScale = 1f)
    {
        clip = null;
        if (!isMusicOn)
        {
            return;
        }

        clip = GetAudioClip(name);
        if (clip is not null)
        {
            soundEffect.PlayOneShot(clip, volumeScale);
        }
    }

    /// <summary>
    /// For sounds that would fire many times a frame: plays when the name differs from the last one,
    /// or when more than <paramref name="interval"/> real seconds have passed since the last one.
    /// </summary>
    public void PlayIntervalSound(string name, float volumeScale, float interval)
    {
        float now = Time.RealtimeSinceStartup;
        if (now - lastPlayTimeStamp > interval || !string.Equals(name, lastIntervalClipName, StringComparison.Ordinal))
        {
            PlaySound(name, volumeScale);
            lastPlayTimeStamp = now;
            lastIntervalClipName = name;
        }
    }

    public void PlaySpecialSound(string name, float volumeScale = 1f)
    {
        if (!isMusicOn)
        {
            return;
        }

        AudioClip? clip = GetAudioClip(name);
        if (clip is not null)
        {
            specialEffect.PlayOneShot(clip, volumeScale);
        }
    }

    public void StopSpecialSound() => specialEffect.Stop();

    /// <summary>
    /// Plays music; it plays muted while music is off, so switching it on resumes the track where it is.
    /// A fade-in restarts the clip even when it is already playing.
    /// </summary>
    public void PlayBackgroundMusic(string name, float volume, bool fadeIn)
    {
        AudioClip? clip = GetAudioClip(name);
        if (clip is null)
        {
            return;
        }

        MuteBackgroundMusic(!isBgmOn);
        if (fadeIn)
        {
            AudioFade.PlayWithFadeIn(backgroundMusic, clip, volume, MUSIC_FADE_DURATION);
            return;
        }

        backgroundMusic.Volume = volume;
        if (backgroundMusic.Clip != clip)
        {
            backgroundMusic.Clip = clip;
            backgroundMusic.Play();
        }
    }

    public void MuteBackgroundMusic(bool mute)
    {
        if (backgroundMusic.Mute != mute)
        {
            backgroundMusic.Mute = mute;
        }
    }

    /// <summary>
    /// Fades the music, playing on, to <paramref name="volume"/> over real seconds (the hero's death ducks
    /// it); a fade still running, such as the level's fade-in, gives way.
    /// </summary>
    public void FadeBackgroundMusicTo(float volume, float duration)
    {
        Tween.Manager.KillTarget(backgroundMusic);
        AudioFade.StopWithFadeOut(backgroundMusic, volume, duration).SetUpdate(true);
    }

    /// <summary>Fades the music to silence; it keeps playing.</summary>
    public void BackgroundMusicFadeDown() => AudioFade.StopWithFadeOut(backgroundMusic, 0f, MUSIC_FADE_DURATION);

    public void StopBackgroundMusic()
    {
        backgroundMusic.Pause();
        IsBgMusicOn = false;
    }

    public void PauseBackgroundMusic() => backgroundMusic.Pause();

    public void ResumeBackgroundMusic()
    {
        if (isBgmOn)
        {
            backgroundMusic.Play();
            return;
        }

        IsBgMusicOn = true;
        PlayBackgroundMusic(SoundNames.GameBGM, 1f, true);
    }

    public void StopSoundEffect()
    {
        soundEffect.Stop();
        IsSoundOn = false;
    }

    public void PauseSoundEffect() => soundEffect.Pause();

    public void ResumeSoundEffect()
    {
        if (isMusicOn)
        {
            soundEffect.UnPause();
            return;
        }

        soundEffect.Play();
        IsSoundOn = true;
    }

    /// <summary>Silences or restores every source at once through the listener.</summary>
    public void MuteSound(bool mute) => AudioListener.Volume = mute ? 0f : 1f;
}
