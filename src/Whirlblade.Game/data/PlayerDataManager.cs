using System.Globalization;
using Core;
using Core.Events;
using Events;
using Whirlblade.Engine;
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Engine.Prefs;

/// <summary>
/// The one in-memory copy of the player's record. Every change is written through to
/// <see cref="PrefsStore"/> (flushed by <see cref="SaveData"/> or the energy and coin-box operations)
/// and announced by one of the four change events.
/// </summary>
public partial class PlayerDataManager
{
    public const int MAXHeroId = 6;

    public const string DEBUG_SCENE = "CheckData";

    /// <summary>The last level of the game; also the last row of the level files.</summary>
    public const int LAST_LEVEL = 49;

    /// <summary>The top level of the outer weapon and of every hero (the last row of the weapon table).</summary>
    public const int TOP_WEAPON_LEVEL = 100;

    private const string HeroKeyPrefix = "mWeaponTwoLevel";
    private const int TopWeaponLevel = TOP_WEAPON_LEVEL;

    private readonly int maxLevel = LAST_LEVEL;
    private int mDiamond;
    private int mCoin;
    private int mEnergy;
    private readonly int mMaxEnergy = 60;
    private int mCoinCollectionCount;
    private int mCoinCollectionPerCount;
    private int mCoinCollectionTop;
    private bool mIsOnlineCoinCollection;
    private int mLevel = 1;
    private int mWeaponOneLevel = 1;
    private int mWeaponTwoId = 1;
    private int mWeaponOneDamage = 50;
    private int mWeaponTwoDamage = 50;
    private readonly int addEnergyTimer = 180;
    private readonly int addCoinTimer = 30;
    private DateTime mLastFullEnergyTime;
    private CollisionConfigAsset? mConfigAsset;
    private bool mFirstLogin = true;
    private DateTime mCurrentCollisionDataTime;

    private PlayerDataManager()
    {
        BringLevelsIntoRange();
        RefreshNoSaveData();
        LoadCollisionConfig();
        mDiamond = PrefsStore.GetInt("mDiamond", 0);
        mCoin = PrefsStore.GetInt("mCoin", 0);
        mEnergy = PrefsStore.GetInt("mEnergy", 60);
        mCoinCollectionCount = PrefsStore.GetInt("mCoinCollectionCount", 0);
        mIsOnlineCoinCollection = PrefsStore.GetBool("mIsOnlineCoinCollection", false);
        mLevel = PrefsStore.GetInt("mLevel", 1);
        mWeaponOneLevel = PrefsStore.GetInt("mWeaponOneLevel", 1);
        mWeaponTwoId = PrefsStore.GetInt("mWeaponTwoId", 0);
        RefreshCollisionConfig();
        RefreshNoSaveData();
        // The debug editor must not move the timers or the record while it is being inspected.
        if (SceneManager.ActiveSceneName != DEBUG_SCENE)
        {
            SetIsOnlineCoinCollection(false);
        }
    }

    public static PlayerDataManager Instance
    {
        get
        {
            RuntimeSlot<PlayerDataManager> slot = RuntimeSlot<PlayerDataManager>.Current;
            return slot.Value ??= new PlayerDataManager();
        }
    }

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
            PrefsStore.SetInt("mLevel", value);
        }
    }

    /// <summary>Announces every assignment, changed or not.</summary>
    public int MDiamond
    {
        get => mDiamond;
        set
        {
            mDiamond = value;
            PrefsStore.SetInt("mDiamond", value);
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
            PrefsStore.SetInt("mCoin", value);
            RefreshGoldAction.Invoke(value);
        }
    }

    public int MEnergy => mEnergy;

    public int MMaxEnergy => mMaxEnergy;

    public int MCoinCollectionCount => mCoinCollectionCount;

    public int MCoinCollectionPerCount => mCoinCollectionPerCount;

    public int MCoinCollectionTop => mCoinCollectionTop;

    public bool MIsOnlineCoinCollection => mIsOnlineCoinCollection;

    public int AddCoinTimer => addCoinTimer;

    public int AddEnergyTimer => addEnergyTimer;

    public int MWeaponOneLevel
    {
        get => mWeaponOneLevel;
        set
        {
            mWeaponOneLevel = value;
            PrefsStore.SetInt("mWeaponOneLevel", value);
            RefreshNoSaveData();
        }
    }

    /// <summary>The equipped hero, 1..5; 0 = none.</summary>
    public int MWeaponTwoId
    {
        get => mWeaponTwoId;
        set
        {
            mWeaponTwoId = value;
            PrefsStore.SetInt("mWeaponTwoId", value);
            RefreshNoSaveData();
        }
    }

    public int MWeaponOneDamage
    {
        get => mWeaponOneDamage;
        set => mWeaponOneDamage = value;
    }

    public int MWeaponTwoDamage
    {
        get => mWeaponTwoDamage;
        set => mWeaponTwoDamage = value;
    }

    public bool MFirstLogin
    {
        get => mFirstLogin;
        set
        {
            mFirstLogin = value;
            PrefsStore.SetBool("mFirstLogin", value);
        }
    }

    public DateTime MLastFullEnergyTime
    {
        get
        {
            mLastFullEnergyTime = ReadDate("mLastFullEnergyTime") ?? GameClock.Now;
            return mLastFullEnergyTime;
        }
        set
        {
            mLastFullEnergyTime = value;
            PrefsStore.SetString("mLastFullEnergyTime", WriteDate(value));
        }
    }

    /// <summary>Absent or empty reads as the latest representable date-time.</summary>
    public DateTime MCurrentCollisionDataTime
    {
        get
        {
            if (ReadDate("mCurrentCollisionDataTime") is not DateTime stored)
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

    public static string HeroKey(int heroId) => HeroKeyPrefix + heroId.ToString(CultureInfo.InvariantCulture);

    /// <summary>0 for ids outside 1..5, heroes not owned, and stored levels that are not positive.</summary>
    public int GetWeaponTwoLevel(int heroId)
    {
        if (heroId < 1 || heroId > 5 || !PrefsStore.HasKey(HeroKey(heroId)))
        {
            return 0;
        }

        int level = PrefsStore.GetInt(HeroKey(heroId));
        return level > 0 ? level : 0;
    }

    public bool HasHero(int heroId) => PrefsStore.HasKey(HeroKey(heroId));

    public bool CheckUnlockHero(int level, out int heroId)
    {
        heroId = GameConfigManager.Instance.CheckUnlockHero(level);
        if (heroId == -1)
        {
            return false;
        }

        UnlockHero(heroId);
        return true;
    }

    public void GradeWeaponOneLevel()
    {
        MWeaponOneLevel = mWeaponOneLevel + 1;
        RefreshNoSaveData();
    }

    /// <summary>A step below 1 takes the hero away; any other step raises it by exactly one level.</summary>
    public void GradeWeaponTwoLevel(int heroId, int step)
    {
        if (step < 1)
        {
            PrefsStore.DeleteKey(HeroKey(heroId));
            return;
        }

        // The weapon table ends at the top level: a raise there keeps it.
        PrefsStore.SetInt(HeroKey(heroId), Math.Min(GetWeaponTwoLevel(heroId) + 1, TopWeaponLevel));
        RefreshNoSaveData();
    }

    /// <summary>Derives both ring damages from the weapon table; writes nothing.</summary>
    public void RefreshNoSaveData()
    {
        GameConfigManager config = GameConfigManager.Instance;
        mWeaponOneDamage = config.GetWeaponDamage(0, mWeaponOneLevel);
        // A stored id past the table (a damaged or hand-edited record) equips no hero rather than failing the start.
        mWeaponTwoDamage = mWeaponTwoId <= 0 || !config.IsRightHeroId(mWeaponTwoId)
            ? 0
            : config.GetWeaponDamage(mWeaponTwoId, GetWeaponTwoLevel(mWeaponTwoId));
    }

    public bool OutSideWeaponCanUpGrade()
    {
        if (mWeaponOneLevel >= TopWeaponLevel)
        {
            return false;
        }

        return mCoin >= GameConfigManager.Instance.GetWeaponCost(0, mWeaponOneLevel);
    }

    public bool HeroCanUpGrade(int heroId)
    {
        if (!HasHero(heroId))
        {
            return false;
        }

        int level = GetWeaponTwoLevel(heroId);
        if (level >= 1 && level <= 99)
        {
            return mCoin >= GameConfigManager.Instance.GetWeaponCost(heroId, level);
        }

        if (level == TopWeaponLevel)
        {
            return false;
        }

        Log.Error(string.Format(CultureInfo.InvariantCulture, "PlayerDataManager  获取英雄：id = {0}，{1}的等级信息！", heroId, level));
        return false;
    }

    public bool HeroCanUpGrade()
    {
        for (int id = 0; id <= 5; id++)
        {
            if (HeroCanUpGrade(id))
            {
                return true;
            }
        }

        return false;
    }

    public void SetFreeEnergy(DateTime until) => PrefsStore.SetString("mFreeEneryDate", WriteDate(until));

    public void SetFreeEnergy() => SetFreeEnergy(GameClock.Now.AddMinutes(30));

    public bool CheckFreeEnergy() => ReadDate("mFreeEneryDate") is DateTime until && until > GameClock.Now;

    private void UnlockHero(int heroId)
    {
        if (heroId <= 0)
        {
            return;
        }

        PrefsStore.SetInt(HeroKey(heroId), 1);
        if (heroId == 1)
        {
            MWeaponTwoId = 1;
        }
    }

    /// <summary>
    /// Before the record is read: stored levels outside the tables (a damaged or hand-edited record)
    /// are brought to the nearest level that exists and written back, so that the record always loads.
    /// </summary>
    private static void BringLevelsIntoRange()
    {
        KeepInRange("mLevel", 1, 1, int.MaxValue, "the level");
        KeepInRange("mWeaponOneLevel", 1, 1, TopWeaponLevel, "the weapon level");
        for (int hero = 1; hero < MAXHeroId; hero++)
        {
            // Owned heroes only; a level of 0 or below already reads as 0, a row the table has.
            if (PrefsStore.HasKey(HeroKey(hero)))
            {
                KeepInRange(HeroKey(hero), 0, int.MinValue, TopWeaponLevel, "the level of hero " + hero.ToString(CultureInfo.InvariantCulture));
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

    private static PlatformPrefs Stamps => Runtime.Current.PlatformPrefs;
}
