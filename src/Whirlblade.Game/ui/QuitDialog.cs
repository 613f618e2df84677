using Core;
using Whirlblade.Engine;

/// <summary>Asks before the game closes (Escape on the home screen); Escape again or "Stay" keeps playing.</summary>
internal class QuitDialog : Dialog
{
    public const string NAME = "QuitDialog";

    internal AnimatedButton? quitBtn;
    internal AnimatedButton? stayBtn;

    public static QuitDialog? ShowDialog() =>
        Dialog.CheckDialogShowing(NAME) ? null : DialogFactory.ShowDialog(NAME) as QuitDialog;

    public override void Show()
    {
        base.Show();
        quitBtn?.onClick.AddListener(OnQuitClick);
        stayBtn?.onClick.AddListener(Close);
    }

    public void OnQuitClick()
    {
        PrefsStore.Flush();
        Application.Quit();
    }
}
