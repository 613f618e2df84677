using Whirlblade.Engine;
using Whirlblade.Engine.UI;

namespace Whirlblade.Desktop.Native;

/// <summary>
/// A toast on screen: fades in, holds, fades out, then hides its canvas. It runs on real time, so a
/// stopped game clock (an advert, the pause aid) does not keep it on screen.
/// </summary>
internal sealed class ToastView : Behaviour
{
    public const float FadeInSeconds = 0.2f;
    public const float HoldSeconds = 1.5f;
    public const float FadeOutSeconds = 0.3f;
    public const float ShownSeconds = FadeInSeconds + HoldSeconds + FadeOutSeconds;

    public CanvasGroup? group;
    public Text? message;
    private float shownFor;

    public string Message => message?.Value ?? "";

    public float Alpha => group?.Alpha ?? 0f;

    /// <summary>Shows <paramref name="text"/> from the start of the fade, replacing a toast still on screen.</summary>
    public void Show(string text)
    {
        message!.Value = text;
        shownFor = 0f;
        group!.Alpha = AlphaAt(0f);
        GameObject.SetActive(true);
    }

    /// <summary>Opacity <paramref name="seconds"/> after the toast appeared.</summary>
    public static float AlphaAt(float seconds)
    {
        if (seconds < FadeInSeconds) return seconds / FadeInSeconds;
        if (seconds < FadeInSeconds + HoldSeconds) return 1f;
        return Math.Clamp((ShownSeconds - seconds) / FadeOutSeconds, 0f, 1f);
    }

    protected override void Update()
    {
        shownFor += Time.UnscaledDeltaTime;
        if (shownFor >= ShownSeconds)
        {
            GameObject.SetActive(false);
            return;
        }
        group!.Alpha = AlphaAt(shownFor);
    }
}
