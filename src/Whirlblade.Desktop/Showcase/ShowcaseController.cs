/*
 * Animates a scene whose parts are handed to it through public fields, which must be set before
 * Start because Start uses them straight away. Start loads the two clips and subscribes to the
 * controls; Update then derives the panel's fade, both fills and the timed sound from unscaled
 * time, while the handlers answer the widgets. OnDestroy takes back the subscriptions made in
 * Start.
 */
using System.Globalization;
using Whirlblade.Engine;
using Whirlblade.Engine.Audio;
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Engine.UI;

namespace Whirlblade.Desktop.Showcase;

/// <summary>
/// Runs the showcase: music from the start, the sound on every button click and now and then by
/// itself, the fills sweeping, the slider setting the music volume, the back key answered, and
/// pause, resume and quit noted in the log.
/// </summary>
internal sealed class ShowcaseController : Behaviour
{
    public const float SoundInterval = 1.5f;
    public const float MusicVolume = 0.6f;
    private const float FadeInSeconds = 0.4f;
    private const float SweepSeconds = 4f;

    public AudioSource Music = null!;
    public AudioSource Effects = null!;
    public CanvasGroup PanelGroup = null!;
    public Image Bar = null!;
    public Image Dial = null!;
    public Button SoundButton = null!;
    public Image SoundButtonImage = null!;
    public Text Counter = null!;
    public Slider VolumeSlider = null!;
    public InputField NameField = null!;

    private AudioClip? sound;
    /// <summary>
    /// Unscaled time at which the next automatic sound is due. It starts at zero, so the first
    /// Update plays one; clicks leave it alone.
    /// </summary>
    private float nextSoundAt;
    private int clicks;
    private int backPresses;

    protected override void Start()
    {
        Music.Clip = Resources.Load<AudioClip>(ShowcaseScene.MusicPath);
        Music.Loop = true;
        Music.Volume = MusicVolume;
        Music.Play();
        sound = Resources.Load<AudioClip>(ShowcaseScene.SoundPath);
        if (Music.Clip is null || sound is null) Log.Warn("The showcase's music or sound is missing from the assets.");
        SoundButton.Click += OnSoundClick;
        SoundButton.PointerDown += OnSoundDown;
        SoundButton.PointerUp += OnSoundUp;
        VolumeSlider.ValueChanged += OnVolume;
        NameField.EndEdit += OnNameEntered;
        // Hides the panel until the first Update works out its alpha.
        PanelGroup.Alpha = 0f;
    }

    protected override void Update()
    {
        var time = Time.UnscaledTime;
        PanelGroup.Alpha = Math.Min(time / FadeInSeconds, 1f);
        // Sweep back and forth so both fills are seen partly filled most of the time.
        var phase = time % SweepSeconds / SweepSeconds;
        // A triangle wave from 0.15 up to 0.95 and back: phase 0 gives 0.15, 0.25 gives 0.55, 0.5
        // gives 0.95 and 0.75 gives 0.55 again.
        var sweep = 0.15f + 0.8f * (phase < 0.5f ? phase * 2f : 2f - phase * 2f);
        // Squeezes the same sweep into 0.44 to 0.92, so the bar moves in step with the dial but
        // over a shorter range.
        Bar.FillAmount = 0.35f + sweep * 0.6f;
        Dial.FillAmount = sweep;

        if (time >= nextSoundAt)
        {
            Effects.PlayOneShot(sound);
            // Counted from now, not from the missed due time, so a long stall is followed by one
            // sound and not a burst.
            nextSoundAt = time + SoundInterval;
        }
        if (Engine.Input.GetKeyDown(KeyCode.Escape))
        {
            backPresses++;
            Log.Info($"Back key pressed ({backPresses}).");
        }
    }

    protected override void OnApplicationPause(bool paused) => Log.Info(paused ? "Showcase paused." : "Showcase resumed.");

    protected override void OnApplicationQuit() => Log.Info("Showcase quit.");

    protected override void OnDestroy()
    {
        SoundButton.Click -= OnSoundClick;
        SoundButton.PointerDown -= OnSoundDown;
        SoundButton.PointerUp -= OnSoundUp;
        VolumeSlider.ValueChanged -= OnVolume;
        NameField.EndEdit -= OnNameEntered;
    }

    private void OnSoundClick()
    {
        clicks++;
        Counter.Value = "Clicks: " + clicks.ToString(CultureInfo.InvariantCulture);
        Effects.PlayOneShot(sound);
    }

    private void OnSoundDown() => SoundButtonImage.Color = SoundButtonImage.Color with { A = 0.75f };

    private void OnSoundUp() => SoundButtonImage.Color = SoundButtonImage.Color with { A = 1f };

    private void OnVolume(float value) => Music.Volume = value;

    private void OnNameEntered(string name) => Log.Info($"Name entered: \"{name}\".");
}
