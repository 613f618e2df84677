/// <summary>What the game controller opens at the end of a level: the new-hero, win, lose and revive screens.</summary>
public interface ILevelEndScreens
{
    void ShowWin(int level, int rewardCoins, bool showTripleAd, Action goHome);

    void ShowLose(int level, int rewardCoins, bool showTripleAd, Action goHome);

    void ShowRevive(int level, int rewardCoins, bool showReviveAd, bool showTripleAd, Action onRevive, Action goHome);

    /// <summary>Announces a hero unlocked by the win, then <paramref name="thenWin"/>; false when this hero is not announced.</summary>
    bool ShowNewHero(int heroId, int level, int rewardCoins, Action goHome, Action thenWin);

    /// <summary>Closes the pause and tutorial screens when they are open.</summary>
    void ClosePlayDialogs();
}
