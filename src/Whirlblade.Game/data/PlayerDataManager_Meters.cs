using Core;

/// <summary>
/// The energy meter and the coin box, two refill meters: one point of energy every 180 s up to 60,
/// one portion of coins every 30 s up to the band's top. Time away is converted at launch and at every
/// return to the foreground (coins at half rate).
/// </summary>
public partial class PlayerDataManager
{
    public const string KEY_ENERGY = "mEnergy";
    public const string KEY_COIN_COLLECTION_COUNT = "mCoinCollectionCount";
    public const string KEY_IS_ONLINE_COIN_COLLECTION = "mIsOnlineCoinCollection";
    public const string ENERGY_TIMER_KEY = "EnergyTimer";
    public const string COIN_TIMER_KEY = "CollectionCoinTimer";
    public const string ENERGY_COUNTDOWN = "energy_fill";
    public const string COIN_COUNTDOWN = "coin_fill";

    private const int MAX_ENERGY = 60;
    private const int ADD_ENERGY_SECONDS = 180;
    private const int ADD_COIN_SECONDS = 30;

    private readonly RefillMeter energy;
    private readonly RefillMeter coinBox;
    private bool mIsOnlineCoinCollection;
    private CollisionConfigAsset? mConfigAsset;

    public int MEnergy => energy.Count;

    public int MMaxEnergy => energy.Top;

    public int MCoinCollectionCount => coinBox.Count;

    public int MCoinCollectionPerCount => coinBox.Portion;

    public int MCoinCollectionTop => coinBox.Top;

    public bool MIsOnlineCoinCollection => mIsOnlineCoinCollection;

    public int AddCoinTimer => coinBox.TickSeconds;

    public int AddEnergyTimer => energy.TickSeconds;

    /// <summary>Adds without an upper bound (purchases and adverts may pass the maximum).</summary>
    public void AddEnergy(int n) => energy.Add(n);

    /// <summary>False, changing nothing, when the energy does not cover <paramref name="n"/>.</summary>
    public bool ReduceEnergy(int n) => energy.Spend(n, mIsOnlineCoinCollection);

    /// <summary>The player took the box's coins (the caller credits them).</summary>
    public void ClearCollectionCoin() => coinBox.Empty(mIsOnlineCoinCollection);

    /// <summary>Going to the background only clears the foreground flag; coming back catches up first.</summary>
    public void SetIsOnlineCoinCollection(bool paused)
    {
        if (mIsOnlineCoinCollection == !paused)
        {
            return;
        }

        // The flag is still false while a return to the foreground catches up, so time away counts half.
        if (!paused)
        {
            energy.CatchUp(mIsOnlineCoinCollection);
            coinBox.CatchUp(mIsOnlineCoinCollection);
        }

        mIsOnlineCoinCollection = !paused;
        PrefsStore.Flush();
    }

    // The band is chosen once, for the stored level: a level gained during a run counts at the next launch.
    private void LoadCollisionConfig() => mConfigAsset = JsonFile.LoadJsonFile<CollisionConfigAsset>(CollisionConfigAsset.RESOURCE_PATH);

    private void RefreshCollisionConfig()
    {
        CollisionconfigItem band = mConfigAsset?.FindBand(mLevel)
            ?? throw new InvalidOperationException($"\"{CollisionConfigAsset.RESOURCE_PATH}\" is missing or has no bands.");
        coinBox.Portion = band.perCount;
        coinBox.Top = band.coinTop;
    }
}
