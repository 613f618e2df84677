/// <summary>
/// What the weapon and hero table must hold before play: six entries (the outer weapon and five
/// heroes), each with its texts and rows 0 to 100 of damage, upgrade cost and skin, none negative.
/// </summary>
internal static class GameConfigCheck
{
    public const int ENTRIES = PlayerDataManager.MAXHeroId;
    public const int ROWS = PlayerDataManager.TOP_WEAPON_LEVEL + 1;
    public const int COLUMNS = 4;
    public const int MAX_VALUE = 1_000_000_000;

    /// <summary>Throws <see cref="JsonFileException"/> naming the file and the field of the first fault.</summary>
    public static void Validate(GameConfig config, string resourceName)
    {
        var rules = new ContentRules(resourceName);
        rules.Count(config.mWeaponInfos, "mWeaponInfos", ENTRIES, ENTRIES);
        for (int i = 0; i < config.mWeaponInfos.Length; i++)
        {
            string field = ContentRules.Item("mWeaponInfos", i);
            WeaponInfo info = config.mWeaponInfos[i]!;
            rules.NotNull(info.name, field + ".name");
            rules.NotNull(info.description, field + ".description");
            rules.Range(info.unLockLevel, field + ".unLockLevel", 0, MAX_VALUE);
            rules.Count(info.mLevelInfo, field + ".mLevelInfo", ROWS, ROWS);
            for (int row = 0; row < ROWS; row++)
            {
                string rowField = ContentRules.Item(field + ".mLevelInfo", row);
                int[] columns = info.mLevelInfo[row];
                rules.Count(columns, rowField, COLUMNS, COLUMNS);
                for (int c = 1; c < COLUMNS; c++) rules.Range(columns[c], ContentRules.Item(rowField, c), 0, MAX_VALUE);
            }
        }
    }
}
