/// <summary>One row of the weapon table: entry 0 is the outer ring's weapon, 1..5 the heroes.</summary>
internal class WeaponInfo
{
    public int id;
    public string name = "weapon";

    /// <summary>For heroes, the level whose win unlocks the hero.</summary>
    public int unLockLevel;

    public string description = "";

    /// <summary>Row index = level (rows 0..100). Columns: 0 unused, 1 damage, 2 upgrade cost, 3 skin.</summary>
    public int[][] mLevelInfo = new int[100][];
}
