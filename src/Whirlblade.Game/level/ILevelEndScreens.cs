/// <summary>What the game controller opens at the end of a level: the win, lose and revive screens.</summary>
public interface ILevelEndScreens
{
    void ShowWin(int level, int rewardCoins, bool showTripleAd, Action goHome);

    void ShowLose(int level, int rewardCoins, bool showTripleAd, Action goHome);

    void ShowRevive(int level, int rewardCoins, bool showReviveAd, bool showTripleAd, Action onRevive, Action goHome);

    /// <summary>Closes the pause and tutorial screens when they are open.</summary>
    void ClosePlayDialogs();
}
