/*
 * Guards play against level files the spawning code could not run. LevelManager.LoadLevel calls
 * Validate before it keeps or indexes the level, and only then CanBeWon, whose answer it just
 * logs. Validate walks the three point lists and stops at the first fault by throwing. Spawn
 * points from each list go through CheckGenPoint, which hands back their count so that Validate
 * can cap the level's total. CanBeWon does no null or range checks of its own, so it must run
 * after Validate has passed.
 */
using System.Globalization;

/// <summary>
/// What a level file must hold before play (<see cref="Validate"/>): every field the game reads
/// present and in range, known monster and boss kinds, warning points on waypoints of the terrain's
/// path. <see cref="CanBeWon"/> adds what a shipped level needs beyond that: the last waypoint
/// releases a wave with monsters in it, or a boss.
/// </summary>
internal static class LevelDataCheck
{
    /// <summary>
    /// Caps one spawn point's genCount, and its dropCount too; MAX_LEVEL_MONSTERS caps the sum over
    /// the level.
    /// </summary>
    public const int MAX_GEN_COUNT = 500;
    public const int MAX_LEVEL_MONSTERS = 5000;
    /// <summary>
    /// Applies to each list separately, nested ones included. With MAX_GEN_COUNT it keeps the int
    /// total from overflowing: 1000 warning points × 2 lists × 1000 points × 500 is 1,000,000,000,
    /// plus 500,000 from genPoints.
    /// </summary>
    public const int MAX_POINTS = 1000;
    public const int MAX_HP = 100_000_000;
    public const int MAX_STAGE = 100;
    public const float MAX_SPEED = 100f;
    public const int MAX_SCALE = 20;
    public const float MAX_DELAY = 600f;

    /// <summary>Throws <see cref="JsonFileException"/> naming the file and the field of the first fault.</summary>
    /// <param name="terrain">
    /// The level's terrain, already checked, whose path and patrol lines the level's indices must fit; without
    /// it (no terrain file: the scene fails to build it later) the indices are checked against the level's own counts.
    /// </param>
    public static void Validate(LevelData level, string resourceName, TerrainData? terrain)
    {
        var rules = new ContentRules(resourceName);
        if (string.IsNullOrEmpty(level.terrainName)) throw rules.Refuse("terrainName", "is missing or empty");
        int monsters = 0;
        rules.Count(level.genPoints, "genPoints", 0, MAX_POINTS);
        for (int i = 0; i < level.genPoints.Count; i++)
        {
            string field = ContentRules.Item("genPoints", i);
            monsters += CheckGenPoint(rules, level.genPoints[i], field, terrain);
            // Here genProgress is the scroll percentage that releases the group, hence 0 to 100.
            // For genBossPoints it is a plain group key, so the next loop leaves it unchecked.
            rules.Range(level.genPoints[i].genProgress, field + ".genProgress", 0, 100);
        }
        rules.Count(level.genBossPoints, "genBossPoints", 0, MAX_POINTS);
        // The returned count is dropped: these bosses do not use up the level's monster limit.
        for (int i = 0; i < level.genBossPoints.Count; i++)
            CheckGenPoint(rules, level.genBossPoints[i], ContentRules.Item("genBossPoints", i), terrain);
        monsters += CheckWarningPoints(rules, level, terrain);
        // The field named in this error is the sum over the level, not the genCount of a single
        // point.
        rules.Range(monsters, "genCount", 0, MAX_LEVEL_MONSTERS);
    }

    /// <summary>Null when the level, already valid, can be won; else why not, naming the field.</summary>
    public static string? CanBeWon(LevelData level, string resourceName)
    {
        WarningPoint? end = null;
        // Waypoints count from 0, so with totalPoint 5 the end is posIndex 4. Validate refuses two
        // active points on one waypoint, so at most one point matches.
        foreach (var point in level.warningPoints)
            if (point.monsterPoint != GenPointKind.None && point.posIndex == point.totalPoint - 1) end = point;
        if (end is null) return $"{resourceName}: warningPoints has no point on the last waypoint; the level could never be won";
        int released = 0;
        // A boss point at the end draws on the level's genBossPoints, where only group 0 counts;
        // otherwise the point's own wave counts in full. Points with a genCount of 0 add nothing.
        foreach (var p in end.monsterPoint == GenPointKind.Boss ? level.genBossPoints : end.genPoints)
            if (end.monsterPoint != GenPointKind.Boss || p.genProgress == 0) released += p.genCount;
        if (released > 0) return null;
        return end.monsterPoint == GenPointKind.Boss
            ? $"{resourceName}: genBossPoints has no boss in group 0 for the boss point at the end; the level could never be won"
            : $"{resourceName}: the last warning point releases no monster; the level could never be won";
    }

    /// <returns>The monsters of the warning points.</returns>
    private static int CheckWarningPoints(ContentRules rules, LevelData level, TerrainData? terrain)
    {
        rules.Count(level.warningPoints, "warningPoints", 0, MAX_POINTS);
        // Waypoints already claimed by an active point. LevelManager keys its dictionary by
        // posIndex with Add, which throws on a duplicate key.
        var taken = new HashSet<int>();
        int monsters = 0;
        for (int i = 0; i < level.warningPoints.Count; i++)
        {
            string field = ContentRules.Item("warningPoints", i);
            var point = level.warningPoints[i];
            // Without a terrain this is the point's own totalPoint, so the comparison below holds
            // trivially and posIndex is checked against that count alone.
            int waypoints = terrain?.pathLine.points.Count ?? point.totalPoint;
            rules.Range(point.totalPoint, field + ".totalPoint", 2, TerrainDataCheck.MAX_LINE_POINTS);
            if (point.totalPoint != waypoints)
                throw rules.Refuse(field + ".totalPoint", string.Format(CultureInfo.InvariantCulture,
                    "is {0}, but the path of terrain \"{1}\" has {2} waypoints", point.totalPoint, level.terrainName, waypoints));
            rules.Range(point.posIndex, field + ".posIndex", 0, waypoints - 1);
            rules.Defined(point.monsterPoint, field + ".monsterPoint");
            rules.Count(point.genPoints, field + ".genPoints", 0, MAX_POINTS);
            rules.Count(point.bossMonsters, field + ".bossMonsters", 0, MAX_POINTS);
            // Kept apart from the total because the wave's points are checked whatever the kind,
            // but counted only when the kind is Monster.
            int wave = 0;
            for (int j = 0; j < point.genPoints.Count; j++)
                wave += CheckGenPoint(rules, point.genPoints[j], ContentRules.Item(field + ".genPoints", j), terrain);
            for (int j = 0; j < point.bossMonsters.Count; j++)
                monsters += CheckGenPoint(rules, point.bossMonsters[j], ContentRules.Item(field + ".bossMonsters", j), terrain);
            if (point.monsterPoint == GenPointKind.Monster) monsters += wave;
            // Points of kind None are never indexed for play, so several may share a waypoint;
            // their fields have still been checked above.
            if (point.monsterPoint == GenPointKind.None) continue;
            if (!taken.Add(point.posIndex))
                throw rules.Refuse(field + ".posIndex", "is " + point.posIndex + ", a waypoint that already has a warning point");
        }

        return monsters;
    }

    /// <returns>How many monsters or bosses the point releases.</returns>
    private static int CheckGenPoint(ContentRules rules, GenPointInfo point, string field, TerrainData? terrain)
    {
        rules.Defined(point.genProgressType, field + ".genProgressType");
        rules.Defined(point.direction, field + ".direction");
        // TotalCount is a member of the enum, so the Defined check alone does not rule it out.
        if (point.direction == MoveDirection.TotalCount) throw rules.Refuse(field + ".direction", "is TotalCount, which is not a direction");
        rules.Range(point.genCount, field + ".genCount", 0, MAX_GEN_COUNT);
        // May exceed genCount: PickDroppers takes the smaller of the two, so 5 drops among 3
        // monsters means all 3 drop.
        rules.Range(point.dropCount, field + ".dropCount", 0, MAX_GEN_COUNT);
        rules.Range(point.genDelay, field + ".genDelay", 0f, MAX_DELAY);
        rules.Range(point.genInterval, field + ".genInterval", 0f, MAX_DELAY);
        // isBoss decides which record the spawner reads, so only that one must be present; the
        // other may be null.
        if (point.isBoss)
        {
            var boss = rules.NotNull(point.bossInfo, field + ".bossInfo");
            rules.Defined(boss.type, field + ".bossInfo.type");
            CheckRanges(rules, boss, field + ".bossInfo");
        }
        else
        {
            var monster = rules.NotNull(point.monsterInfo, field + ".monsterInfo");
            rules.Defined(monster.type, field + ".monsterInfo.type");
            CheckRanges(rules, monster, field + ".monsterInfo");
            // A point that spawns nothing may carry any patrol index, and without a terrain there
            // are no lines to check against.
            if (monster.type == MonsterType.Path && point.genCount > 0 && terrain is not null)
            {
                // Must come before the lookup below. A terrain with no patrol lines makes the
                // upper bound -1, so every index is refused.
                rules.Range(point.patrolPathIndex, field + ".patrolPathIndex", 0, terrain.patrolLines.Count - 1);
                if (terrain.patrolLines[point.patrolPathIndex].points.Count < 2)
                    throw rules.Refuse(field + ".patrolPathIndex", "names a patrol line of fewer than 2 points");
            }
        }
        return point.genCount;
    }

    /// <summary>
    /// hp, stage and speed are each a low and high pair. The length is checked first so that both
    /// entries can be read, and the low entry then serves as the minimum of the high one: hp 50, 20
    /// is refused, while 50, 50 passes. Stage and speed may start at 0, but hp must be at least 1.
    /// </summary>
    private static void CheckRanges(ContentRules rules, SpawnInfo info, string field)
    {
        rules.Count(info.hp, field + ".hp", 2, 2);
        rules.Range(info.hp[0], field + ".hp[0]", 1, MAX_HP);
        rules.Range(info.hp[1], field + ".hp[1]", info.hp[0], MAX_HP);
        rules.Count(info.stage, field + ".stage", 2, 2);
        rules.Range(info.stage[0], field + ".stage[0]", 0, MAX_STAGE);
        rules.Range(info.stage[1], field + ".stage[1]", info.stage[0], MAX_STAGE);
        rules.Count(info.speed, field + ".speed", 2, 2);
        rules.Range(info.speed[0], field + ".speed[0]", 0f, MAX_SPEED);
        rules.Range(info.speed[1], field + ".speed[1]", info.speed[0], MAX_SPEED);
        rules.Range(info.scale, field + ".scale", 1, MAX_SCALE);
    }
}
