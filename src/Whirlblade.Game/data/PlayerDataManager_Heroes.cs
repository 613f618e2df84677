using System.Globalization;
using Core;
using Whirlblade.Engine.Diagnostics;

/// <summary>The outer-ring weapon, the owned heroes with their levels, and the ring damages derived from them.</summary>
public partial class PlayerDataManager
{
    public const int MAXHeroId = 6;

    public const string KEY_WEAPON_ONE_LEVEL = "mWeaponOneLevel";
    public const string KEY_WEAPON_TWO_ID = "mWeaponTwoId";

    private const string HeroKeyPrefix = "mWeaponTwoLevel";

    private int mWeaponOneLevel = 1;
    private int mWeaponTwoId = 1;
    private int mWeaponOneDamage = 50;
    private int mWeaponTwoDamage = 50;

    public int MWeaponOneLevel
    {
        get => mWeaponOneLevel;
        set
        {
            mWeaponOneLevel = value;
            PrefsStore.SetInt(KEY_WEAPON_ONE_LEVEL, value);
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
            PrefsStore.SetInt(KEY_WEAPON_TWO_ID, value);
            RefreshNoSaveData();
        }
    }

    public int MWeaponOneDamage => mWeaponOneDamage;

    public int MWeaponTwoDamage => mWeaponTwoDamage;

    public static string HeroKey(int heroId) => HeroKeyPrefix + heroId.ToString(CultureInfo.InvariantCulture);

    /// <summary>0 for ids outside 1..5, heroes not owned, and stored levels that are not positive.</summary>
    public int GetWeaponTwoLevel(int heroId)
    {
        if (heroId < 1 || heroId >= MAXHeroId || !PrefsStore.HasKey(HeroKey(heroId)))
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
        // The setter refreshes the damages.
        MWeaponOneLevel = mWeaponOneLevel + 1;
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
        PrefsStore.SetInt(HeroKey(heroId), Math.Min(GetWeaponTwoLevel(heroId) + 1, TOP_WEAPON_LEVEL));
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
        if (mWeaponOneLevel >= TOP_WEAPON_LEVEL)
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
        if (level >= 1 && level < TOP_WEAPON_LEVEL)
        {
            return mCoin >= GameConfigManager.Instance.GetWeaponCost(heroId, level);
        }

        if (level == TOP_WEAPON_LEVEL)
        {
            return false;
        }

        Log.Error(string.Format(CultureInfo.InvariantCulture, "PlayerDataManager  获取英雄：id = {0}，{1}的等级信息！", heroId, level));
        return false;
    }

    public bool HeroCanUpGrade()
    {
        for (int id = 0; id < MAXHeroId; id++)
        {
            if (HeroCanUpGrade(id))
            {
                return true;
            }
        }

        return false;
    }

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
}
