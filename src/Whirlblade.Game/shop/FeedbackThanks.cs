/*
 * Swaps a dialog's body for its thank-you background and text, then closes the dialog. The closing
 * step hangs on the end of the text's two-second fade, not the background's, so without a text the
 * dialog closes at once.
 */
using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;
using Whirlblade.Engine.UI;

/// <summary>The thank-you both feedback dialogs show: its background and text fade out, then the dialog closes.</summary>
internal static class FeedbackThanks
{
    public const float FADE_DURATION = 2f;

    public static void Play(Dialog dialog, GameObject? body, Image? thanksBg, Text? thanks)
    {
        body?.SetActive(false);
        thanksBg?.GameObject.SetActive(true);
        thanksBg?.DoFade(0f, FADE_DURATION).SetUpdate(true).SetTarget(dialog);
        if (thanks is null)
        {
            dialog.Close();
            return;
        }

        thanks.DoFade(0f, FADE_DURATION).SetUpdate(true).SetTarget(dialog).OnComplete(() =>
        {
            dialog.Close();
            if (dialog.background is not null) dialog.background.GameObject.SetActive(false);
            body?.SetActive(false);
        });
    }
}
