/// <summary>One level file ("Levels/N"): the terrain to use and what spawns where and when.</summary>
public class LevelData
{
    public int id;
    public int vid = 1;
    public string terrainName = "";
    public List<MonsterInfo> monsterInfos = new();
    public List<BossInfo> bossInfos = new();
    public List<WarningPoint> warningPoints = new();
    public List<GenPointInfo> genBossPoints = new();
    public List<GenPointInfo> genPoints = new();

    // The last three are carried in the file only; play ignores them.
    public bool isInvincible;
    public int inSideDamage;
    public int outSideDamage;
}
