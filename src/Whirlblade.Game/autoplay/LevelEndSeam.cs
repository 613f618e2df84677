/// <summary>
/// Where the autoplayer meets the end of a level: it stands in for the win, lose and revive screens and
/// keeps what they were offered, so the player's answer is given through the same calls a tap on the
/// dialog makes (revive, go home). Coins earned are credited when the level is left, as the end screen does.
/// </summary>
public sealed class LevelEndSeam : ILevelEndScreens
{
    private Action? revive;
    private Action? goHome;

    public LevelOutcome Outcome { get; private set; }
    public bool ReviveOffered => revive is not null;
    public int RewardCoins { get; private set; }
    public int Deaths { get; private set; }
    public int Revives { get; private set; }

    public void ShowWin(int level, int rewardCoins, bool showTripleAd, Action goHome) => End(LevelOutcome.Won, rewardCoins, goHome);

    public void ShowLose(int level, int rewardCoins, bool showTripleAd, Action goHome)
    {
        Deaths++;
        End(LevelOutcome.Lost, rewardCoins, goHome);
    }

    public void ShowRevive(int level, int rewardCoins, bool showReviveAd, bool showTripleAd, Action onRevive, Action goHome)
    {
        Deaths++;
        RewardCoins = rewardCoins;
        revive = onRevive;
        this.goHome = goHome;
    }

    /// <summary>A new hero is not announced: the win screen follows at once.</summary>
    public bool ShowNewHero(int heroId, int level, int rewardCoins, Action goHome, Action thenWin) => false;

    public void ClosePlayDialogs() { }

    /// <summary>The revive screen's answer: revive, or give up (which ends the level as lost).</summary>
    public void AnswerRevive(bool take)
    {
        var r = revive;
        revive = null;
        if (r is null) return;
        if (take)
        {
            Revives++;
            r();
        }
        else Outcome = LevelOutcome.Lost;
    }

    /// <summary>Leaves the end screen: the coins go to the player's record and the game goes home.</summary>
    public void Leave()
    {
        if (RewardCoins > 0) PlayerDataManager.Instance.AddmGold(RewardCoins);
        PlayerDataManager.Instance.SaveData();
        var home = goHome;
        goHome = null;
        home?.Invoke();
    }

    private void End(LevelOutcome outcome, int coins, Action home)
    {
        Outcome = outcome;
        RewardCoins = coins;
        goHome = home;
    }
}
