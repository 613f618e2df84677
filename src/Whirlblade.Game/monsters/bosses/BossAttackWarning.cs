using Whirlblade.Engine;

/// <summary>Opens the boss warning: the registered dialog service, or the plain card while the dialogs are missing.</summary>
public static class BossAttackWarning
{
    public static void Show(Action onCompleteCallback, string tipsContext)
    {
        var dialog = Runtime.Current.Services.Get<IBossAttackDialog>() ?? PlainBossAttackDialog.Create();
        dialog.ShowDialog(onCompleteCallback, tipsContext);
    }
}
