/*
 * Reports the input field's text together with the player's level, then leaves the dialog to
 * FeedbackThanks, which closes it.
 */
using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.UI;

/// <summary>The player's comment, sent to analytics on one line; an empty comment is thanked but not sent.</summary>
public class FeedBackDialog : Dialog
{
    public const string NAME = "FeedBackDialog";
    public const string EDIT_EVENT = "edit";

    internal GameObject? bodyPanel;
    public InputField? wordInputField { get; internal set; }
    internal Image? tankTextBg;
    internal Text? tankText;

    public static Dialog? ShowDialog() => DialogFactory.ShowDialog(NAME);

    public void OnSubmitClicked()
    {
        string text = wordInputField?.Value ?? "";
        if (text.Length > 0)
        {
            // Line feeds become spaces, so "good\ngame" is sent as "good game". The text is not
            // trimmed: a comment of spaces alone has a length and is sent too.
            AppConfig.PlatformAPI.ReportRealTimeEvent(EDIT_EVENT, PlayerDataManager.Instance.MLevel, text.Replace("\n", " ", StringComparison.Ordinal));
        }

        FeedbackThanks.Play(this, bodyPanel, tankTextBg, tankText);
    }

    public void OnCloseClicked() => Close();
}
