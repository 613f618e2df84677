using System.Globalization;
using Core;
using Core.Events;
using Events;
using Whirlblade.Engine;
using Whirlblade.Engine.Diagnostics;

/// <summary>
/// The one in-memory copy of the player's record: currencies and level here, heroes and weapons in
/// PlayerDataManager_Heroes, the energy meter and the coin box in PlayerDataManager_Meters. Every change
/// is written through to <see cref="PrefsStore"/> (flushed by <see cref="SaveData"/> or the meter
/// operations) and announced by one of the four change events.
/// </summary>
public partial class PlayerDataManager
{
    public const string DEBUG_SCENE = "CheckData";

    /// <summary>The last level of the game; also the last row of the level files.</summary>
    public const int LAST_LEVEL = 49;

    public const string KEY_DIAMOND = "mDiamond";
    public const string KEY_COIN = "mCoin";
    public const string KEY_LEVEL = "mLevel";
    public const string KEY_FIRST_LOGIN = "mFirstLogin";
    public const string KEY_LAST_FULL_ENERGY_TIME = "mLastFullEnergyTime";
    public const string KEY_CURRENT_COLLISION_DATA_TIME = "mCurrentCollisionDataTime";
    public const string KEY_FREE_ENERGY_DATE = "mFreeEneryDate";

    /// <summary>The top level of the outer weapon and of every hero (the last row of the weapon table).</summary>
    public const int TOP_WEAPON_LEVEL = 100;


    private readonly int maxLevel = LAST_LEVEL;
    private int mDiamond;
    private int mCoin;
    private int mLevel = 1;
    private DateTime mLastFullEnergyTime;
    private bool mFirstLogin = true;
    private DateTime mCurrentCollisionDataTime;

    private PlayerDataManager()
    {
        BringLevelsIntoRange();
        energy = new RefillMeter(KEY_ENERGY, ENERGY_TIMER_KEY, ENERGY_COUNTDOWN, ADD_ENERGY_SECONDS, halfAway: false,
            RefreshEnergyAction, TimerEvents.EnergyFillEvent)
        { Top = MAX_ENERGY };
        coinBox = new RefillMeter(KEY_COIN_COLLECTION_COUNT, COIN_TIMER_KEY, COIN_COUNTDOWN, ADD_COIN_SECONDS, halfAway: true,
            RefreshCollectionCoinAction, TimerEvents.CoinFillEvent);
        RefreshNoSaveData();
        LoadCollisionConfig();
        mDiamond = PrefsStore.GetInt(KEY_DIAMOND, 0);
        mCoin = PrefsStore.GetInt(KEY_COIN, 0);
        energy.Load(MAX_ENERGY);
        coinBox.Load(0);
        mIsOnlineCoinCollection = PrefsStore.GetBool(KEY_IS_ONLINE_COIN_COLLECTION, false);
        mLevel = PrefsStore.GetInt(KEY_LEVEL, 1);
        mWeaponOneLevel = PrefsStore.GetInt(KEY_WEAPON_ONE_LEVEL, 1);
        mWeaponTwoId = PrefsStore.GetInt(KEY_WEAPON_TWO_ID, 0);
        RefreshCollisionConfig();
        RefreshNoSaveData();
        // The debug editor must not move the timers or the record while it is being inspected.
        if (SceneManager.ActiveSceneName != DEBUG_SCENE)
        {
            SetIsOnlineCoinCollection(false);
        }
    }

    public static PlayerDataManager Instance => Runtime.Current.Services.GetOrAdd(static () => new PlayerDataManager());

    public GameEvent<int> RefreshDiamondAction { get; } = new();

    public GameEvent<int> RefreshGoldAction { get; } = new();

    public GameEvent<int> RefreshEnergyAction { get; } = new();

    public GameEvent<int> RefreshCollectionCoinAction { get; } = new();

    public int MaxLevel => maxLevel;

    /// <summary>
    /// The next level to play, never past the last one: winning the last level keeps replaying it.
    /// While a level asked for on the command line is in force, that level; the first change the game
    /// makes (a win) ends it and is stored as usual.
    /// </summary>
    public int MLevel
    {
        get => Math.Min(LevelForRun.Get() ?? mLevel, maxLevel);
        set
        {
            LevelForRun.End();
            mLevel = value;
            PrefsStore.SetInt(KEY_LEVEL, value);
        }
    }

    /// <summary>Announces every assignment, changed or not.</summary>
    public int MDiamond
    {
        get => mDiamond;
        set
        {
            mDiamond = value;
            PrefsStore.SetInt(KEY_DIAMOND, value);
            RefreshDiamondAction.Invoke(value);
        }
    }

    /// <summary>Announces only a change.</summary>
    public int MCoin
    {
        get => mCoin;
        set
        {
            if (value == mCoin)
            {
                return;
            }

            mCoin = value;
            PrefsStore.SetInt(KEY_COIN, value);
            RefreshGoldAction.Invoke(value);
        }
    }

    public bool MFirstLogin
    {
        get => mFirstLogin;
        set
        {
            mFirstLogin = value;
            PrefsStore.SetBool(KEY_FIRST_LOGIN, value);
        }
    }

    public DateTime MLastFullEnergyTime
    {
        get
        {
            mLastFullEnergyTime = ReadDate(KEY_LAST_FULL_ENERGY_TIME) ?? GameClock.Now;
            return mLastFullEnergyTime;
        }
        set
        {
            mLastFullEnergyTime = value;
            PrefsStore.SetString(KEY_LAST_FULL_ENERGY_TIME, WriteDate(value));
        }
    }

    /// <summary>Absent or empty reads as the latest representable date-time.</summary>
    public DateTime MCurrentCollisionDataTime
    {
        get
        {
            if (ReadDate(KEY_CURRENT_COLLISION_DATA_TIME) is not DateTime stored)
            {
                return DateTime.MaxValue;
            }

            mCurrentCollisionDataTime = stored;
            return mCurrentCollisionDataTime;
        }
        set => mCurrentCollisionDataTime = value;
    }

    public void AddmGold(int n)
    {
        MCoin = mCoin + n;
        RefreshGoldAction.Invoke(mCoin);
    }

    /// <summary>False, changing nothing, when the coins do not cover <paramref name="n"/>.</summary>
    public bool Pay(int n)
    {
        if (mCoin < n)
        {
            return false;
        }

        MCoin = mCoin - n;
        RefreshGoldAction.Invoke(mCoin);
        return true;
    }

    public void SaveData() => PrefsStore.Flush();

    public void SetFreeEnergy(DateTime until) => PrefsStore.SetString(KEY_FREE_ENERGY_DATE, WriteDate(until));

    public void SetFreeEnergy() => SetFreeEnergy(GameClock.Now.AddMinutes(30));

    public bool CheckFreeEnergy() => ReadDate(KEY_FREE_ENERGY_DATE) is DateTime until && until > GameClock.Now;

    /// <summary>
    /// Before the record is read: stored levels outside the tables (a damaged or hand-edited record)
    /// are brought to the nearest level that exists and written back, so that the record always loads.
    /// </summary>
    private static void BringLevelsIntoRange()
    {
        KeepInRange(KEY_LEVEL, 1, 1, int.MaxValue, "the level");
        KeepInRange(KEY_WEAPON_ONE_LEVEL, 1, 1, TOP_WEAPON_LEVEL, "the weapon level");
        for (int hero = 1; hero < MAXHeroId; hero++)
        {
            // Owned heroes only; a level of 0 or below already reads as 0, a row the table has.
            if (PrefsStore.HasKey(HeroKey(hero)))
            {
                KeepInRange(HeroKey(hero), 0, int.MinValue, TOP_WEAPON_LEVEL, "the level of hero " + hero.ToString(CultureInfo.InvariantCulture));
            }
        }
    }

    private static void KeepInRange(string key, int absent, int min, int max, string what)
    {
        int stored = PrefsStore.GetInt(key, absent);
        int kept = Math.Clamp(stored, min, max);
        if (kept == stored)
        {
            return;
        }

        Log.Warn(string.Format(CultureInfo.InvariantCulture, "The record held {0} {1}, outside the tables; {2} is used.", what, stored, kept));
        PrefsStore.SetInt(key, kept);
    }

    // Round-trip text of a local time. Text that does not parse counts as absent.
    private static string WriteDate(DateTime value) => value.ToString("o", CultureInfo.InvariantCulture);

    private static DateTime? ReadDate(string key)
    {
        string text = PrefsStore.GetString(key, "");
        return text.Length > 0 && DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out DateTime value)
            ? value
            : null;
    }
}
