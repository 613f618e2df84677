using Whirlblade.Engine;

/// <summary>
/// The player's record as the level flow sees it: the current level, hero unlocks, the save, and the
/// numbers of the analytics label. One per runtime; the player data store's owner registers its own.
/// </summary>
public class PlayProgress
{
    public int level = 1;
    public int weaponOneLevel = 1;
    public int heroId;
    public int heroLevel;
    public int energy = 60;
    public int diamond;
    public int coin;

    public static PlayProgress Current
    {
        get
        {
            var services = Runtime.Current.Services;
            var progress = services.Get<PlayProgress>();
            if (progress is null) services.Register(progress = new PlayProgress());
            return progress;
        }
        set => Runtime.Current.Services.Register(value);
    }

    public const int MAX_LEVEL = 49;

    /// <summary>The level to play: the stored one, capped at the last level.</summary>
    public virtual int MLevel
    {
        get => Math.Min(level, MAX_LEVEL);
        set => level = value;
    }

    /// <summary>The hero unlocked by finishing <paramref name="finished"/>, or −1.</summary>
    public virtual int CheckUnlockHero(int finished) => -1;

    public virtual void SaveData() { }

    /// <summary>"weapon level@hero level@energy@gems@coins" of the level reports.</summary>
    public virtual string ReportLabel() =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}@{1}@{2}@{3}@{4}",
            weaponOneLevel, heroId > 0 ? heroLevel : 0, energy, diamond, coin);
}
