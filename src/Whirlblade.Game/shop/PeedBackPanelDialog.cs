using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.UI;

/// <summary>Asks whether the player likes the game: a "like" is thanked, a "dislike" leads on to the comment dialog.</summary>
public class PeedBackPanelDialog : Dialog
{
    public const string NAME = "PeedBackPanelDialog";
    public const string FEEDBACK_EVENT = "feedback";
    public const string LIKE = "like";
    public const string DISLIKE = "dislike";

    internal AnimatedButton? btnLike;
    internal AnimatedButton? btnDislike;
    internal AnimatedButton? btnClose;
    internal GameObject? body;
    internal Text? tankText;
    internal Image? tankTextBg;

    public static Dialog? ShowDialog() => DialogFactory.ShowDialog(NAME);

    public void ClickLike()
    {
        AppConfig.PlatformAPI.ReportRealTimeEvent(FEEDBACK_EVENT, PlayerDataManager.Instance.MLevel, LIKE);
        if (background is not null) background.GameObject.SetActive(false);
        FeedbackThanks.Play(this, body, tankTextBg, tankText);
    }

    public void ClickDislike()
    {
        AppConfig.PlatformAPI.ReportRealTimeEvent(FEEDBACK_EVENT, PlayerDataManager.Instance.MLevel, DISLIKE);
        // Closed first: a close takes every dialog above this one off the stack.
        Close();
        FeedBackDialog.ShowDialog();
    }

    public void ClickClose() => Close();
}
