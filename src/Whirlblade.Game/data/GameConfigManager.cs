using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.Diagnostics;

/// <summary>
/// Serves the weapon and hero table "GameConfig", read once on first use.
/// Without a table (the text was empty or absent; the error is logged) the game still starts, and
/// every lookup answers as if the entry were blank: damage 0, cost 0 (so upgrades are free but do
/// nothing), no hero ever unlocks (-1), no hero id is valid, names and descriptions are empty.
/// </summary>
public class GameConfigManager
{
    public const string CONFIG_PATH = "GameConfig";

    private readonly GameConfig? config;

    internal GameConfigManager(string? text)
    {
        config = ReadConfig(text);
    }

    public static GameConfigManager Instance =>
        Runtime.Current.Services.GetOrAdd(static () => new GameConfigManager(Resources.Load<TextAsset>(CONFIG_PATH)?.Text));

    public bool HasTable => config is not null;

    public int WeaponCount => config?.mWeaponInfos.Length ?? 0;

    public void SaveConfig()
    {
        // The table is design data: the game never writes it back.
    }

    /// <summary>The first hero (index 1 upwards; the outer weapon never counts) that unlocks at <paramref name="level"/>, else -1.</summary>
    public int CheckUnlockHero(int level)
    {
        if (config is null)
        {
            return -1;
        }

        WeaponInfo?[] infos = config.mWeaponInfos;
        for (int i = 1; i < infos.Length; i++)
        {
            if (infos[i] is { } info && info.unLockLevel == level)
            {
                return i;
            }
        }

        return -1;
    }

    public int GetWeaponUnLockLevel(int id) => Entry(id)?.unLockLevel ?? 0;

    public string GetWeaponName(int id) => Entry(id)?.name ?? "";

    public string GetWeaponDescription(int id) => Entry(id)?.description ?? "";

    /// <summary>Row <paramref name="level"/>, column 1. No range check: every reachable level has a row.</summary>
    public int GetWeaponDamage(int id, int level) => Column(id, level, 1);

    /// <summary>Coins to go from <paramref name="level"/> to the next; 0 outside 1..99.</summary>
    public int GetWeaponCost(int id, int level) => level < 1 || level >= PlayerDataManager.TOP_WEAPON_LEVEL ? 0 : Column(id, level, 2);

    public int GetWeaponSkin(int id, int level) => Column(id, level, 3);

    public bool IsRightHeroId(int id) => config is not null && id > 0 && id < config.mWeaponInfos.Length;

    private static GameConfig? ReadConfig(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Log.Error("配置数据读取失败");
            return null;
        }

        GameConfig config = JsonFile.ParseToObject<GameConfig>(text, CONFIG_PATH)
            ?? throw new JsonFileException(CONFIG_PATH, "(the whole file)", "is null, not a table");
        GameConfigCheck.Validate(config, CONFIG_PATH);
        return config;
    }

    private WeaponInfo? Entry(int id) => config?.mWeaponInfos[id];

    private int Column(int id, int level, int column)
    {
        if (config is null)
        {
            return 0;
        }

        WeaponInfo info = config.mWeaponInfos[id]
            ?? throw new InvalidOperationException($"{CONFIG_PATH} has no entry {id}.");
        return info.mLevelInfo[level][column];
    }
}
