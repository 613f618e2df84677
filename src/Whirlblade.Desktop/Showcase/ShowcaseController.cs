using Whirlblade.Engine;
using Whirlblade.Engine.Audio;
using Whirlblade.Engine.Diagnostics;

namespace Whirlblade.Desktop.Showcase;

/// <summary>Starts the music, plays the sound now and then, and answers the back key.</summary>
internal sealed class ShowcaseController : Behaviour
{
    public const float SoundInterval = 1.5f;

    public AudioSource Music = null!;
    public AudioSource Effects = null!;
    private AudioClip? sound;
    private float nextSoundAt;
    private int backPresses;

    protected override void Start()
    {
        Music.Clip = Resources.Load<AudioClip>(ShowcaseScene.MusicPath);
        Music.Loop = true;
        Music.Volume = 0.5f;
        Music.Play();
        sound = Resources.Load<AudioClip>(ShowcaseScene.SoundPath);
        if (Music.Clip is null || sound is null) Log.Warn("The showcase's music or sound is missing from the assets.");
    }

    protected override void Update()
    {
        if (Time.UnscaledTime >= nextSoundAt)
        {
            Effects.PlayOneShot(sound);
            nextSoundAt = (float)Time.UnscaledTime + SoundInterval;
        }
        if (Engine.Input.GetKeyDown(KeyCode.Escape))
        {
            backPresses++;
            Log.Info($"Back key pressed ({backPresses}).");
        }
    }
}
