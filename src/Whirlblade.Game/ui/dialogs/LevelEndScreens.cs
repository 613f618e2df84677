/// <summary>The game controller's way to the level dialogs.</summary>
internal sealed class LevelEndScreens : ILevelEndScreens
{
    public const int FIRST_ANNOUNCED_HERO = 1;
    public const int LAST_ANNOUNCED_HERO = 2;

    public void ShowWin(int level, int rewardCoins, bool showTripleAd, Action goHome) =>
        WinDialog.ShowDialog(level, rewardCoins, showTripleAd, goHome);

    public void ShowLose(int level, int rewardCoins, bool showTripleAd, Action goHome) =>
        LoseDialog.ShowDialog(level, rewardCoins, showTripleAd, goHome);

    public void ShowRevive(int level, int rewardCoins, bool showReviveAd, bool showTripleAd, Action onRevive, Action goHome) =>
        ReviveDialog.ShowDialog(level, rewardCoins, showReviveAd, showTripleAd, onRevive, goHome);

    /// <summary>Heroes 1 and 2 are announced; the others unlock without a dialog. False when nothing was shown.</summary>
    public bool ShowNewHero(int heroId, int level, int rewardCoins, Action goHome, Action thenWin)
    {
        // The bounds are inclusive, so hero 2 passes and hero 3 returns false here. In that case
        // neither goHome nor thenWin is handed on, and the caller has to open the win dialog
        // itself.
        if (heroId < FIRST_ANNOUNCED_HERO || heroId > LAST_ANNOUNCED_HERO) return false;
        // The argument order matters, as both callbacks have the same type: goHome becomes the
        // context's reloadCallback and thenWin its OnCloseAction, which the dialog runs on
        // closing.
        NewHeroDialog.ShowDialog(heroId, level, rewardCoins, goHome, thenWin);
        return true;
    }

    /// <summary>
    /// Both dialogs are addressed by their registered names, not by a held reference.
    /// </summary>
    public void ClosePlayDialogs()
    {
        Dialog.CloseDialog(PauseDialog.NAME);
        Dialog.CloseDialog(NewbieDialog.NAME);
    }
}
