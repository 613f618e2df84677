using Whirlblade.Engine;
using Whirlblade.Engine.Diagnostics;

/// <summary>
/// Loads the current level file and hands out its spawn groups and warning points, each once, as the
/// scroll advances. One instance per runtime (process-wide in play; tests run side by side).
/// </summary>
public sealed class LevelManager
{
    public const string LEVEL_LOAD_PATH = "Levels/";

    internal LevelData? currentLevel;
    public readonly Dictionary<int, List<GenPointInfo>> GenPointDict = new();
    public readonly Dictionary<int, List<GenPointInfo>> GenBossPointDict = new();
    public readonly Dictionary<int, WarningPoint> WarningPointDict = new();


    public static LevelManager Instance => Runtime.Current.Services.GetOrAdd(static () => new LevelManager());

    public void EnterLevel() => LoadLevel(PlayerDataManager.Instance.MLevel);

    public void LoadLevel(int level)
    {
        string path = LEVEL_LOAD_PATH + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var text = Resources.Load<TextAsset>(path)
            ?? throw new InvalidOperationException($"Level file \"{path}\" is missing.");
        var data = JsonFile.ParseToObject<LevelData>(text.Text, path)
            ?? throw new JsonFileException(path, "(the whole file)", "is null, not a level");
        if (string.IsNullOrEmpty(data.terrainName)) throw new JsonFileException(path, "terrainName", "is missing or empty");
        LevelDataCheck.Validate(data, path, TerrainObjectBuilder.Load(data.terrainName));
        if (LevelDataCheck.CanBeWon(data, path) is { } never) Log.Warn(never);
        currentLevel = data;
        IndexGenPoints();
        IndexWarningPoints();
    }

    private void IndexGenPoints()
    {
        GenPointDict.Clear();
        GenBossPointDict.Clear();
        WarningPointDict.Clear();
        AppendByProgress(currentLevel!.genPoints, GenPointDict);
        AppendByProgress(currentLevel.genBossPoints, GenBossPointDict);
    }

    private static void AppendByProgress(List<GenPointInfo> points, Dictionary<int, List<GenPointInfo>> into)
    {
        foreach (var point in points)
        {
            if (!into.TryGetValue(point.genProgress, out var group))
                into[point.genProgress] = group = new List<GenPointInfo>();
            group.Add(point);
        }
    }

    private void IndexWarningPoints()
    {
        WarningPointDict.Clear();
        foreach (var point in currentLevel!.warningPoints)
            if (point.CheckPoint() && point.monsterPoint != GenPointKind.None)
                WarningPointDict.Add(point.posIndex, point);
    }

    /// <summary>The group released at this percentage, once; empty when absent or already handed out.</summary>
    public List<GenPointInfo>? GetGenPointsByPro(int percent) => Take(GenPointDict, percent);

    public List<GenPointInfo>? GetGenBossPointsByPro(int key) => Take(GenBossPointDict, key);

    public WarningPoint? GetWarningPointByIndex(int index) =>
        WarningPointDict.Remove(index, out var point) ? point : null;

    private static List<GenPointInfo>? Take(Dictionary<int, List<GenPointInfo>> from, int key) =>
        from.Remove(key, out var group) ? group : null;

    /// <summary>Every spawn point that will still release monsters; boss spawn points excluded.</summary>
    public List<GenPointInfo> GetAllGenPoint()
    {
        var all = new List<GenPointInfo>();
        foreach (var group in GenPointDict.Values) all.AddRange(group);
        foreach (var point in WarningPointDict.Values)
        {
            if (!point.CheckPoint()) continue;
            if (point.monsterPoint == GenPointKind.Monster) all.AddRange(point.genPoints);
            else if (point.monsterPoint == GenPointKind.Boss) all.AddRange(point.bossMonsters);
        }
        return all;
    }

    /// <summary>One entry per waypoint of the built path: the kind of the warning point still registered there.</summary>
    public List<GenPointKind> GetWarningPointTypeByIndex(int waypointCount)
    {
        var kinds = new List<GenPointKind>(waypointCount);
        for (int i = 0; i < waypointCount; i++)
            kinds.Add(WarningPointDict.TryGetValue(i, out var p) ? p.monsterPoint : GenPointKind.None);
        return kinds;
    }
}
