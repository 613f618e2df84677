/*
 * Checks the 49 committed levels and their terrains against the rules of play: geometry, warning
 * points, spawn numbers, and the way difficulty and new monsters build up. Most tests run once per
 * level from Levels and read the files through ContentFiles; the progression tests walk through
 * the levels in order and compare them with each other. Two tests use data built in code instead,
 * for the knife-hit count and for the JSON form of a monster. Path, obstacle, wall and patrol
 * points are stored relative to a position, which must be added before they are compared with the
 * outline.
 */
using System.Numerics;
using System.Text.Json;

namespace Whirlblade.Game.Tests.Content;

public sealed class LevelContentTests
{
    /// <summary>
    /// Turns path length into playing time: the 55 to 150 seconds allowed below mean a path of
    /// 68.75 to 187.5 units.
    /// </summary>
    private const float ScrollSpeed = 1.25f;

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (int n = 1; n <= 49; n++) data.Add(n);
        return data;
    }

    /// <summary>
    /// Joins the level's own ordinary and boss points with both lists of each warning point. A
    /// check that must hold for all spawns has to go through here, because level.genPoints alone
    /// misses those at the stops.
    /// </summary>
    private static IEnumerable<GenPointInfo> AllSpawnPoints(LevelData level) =>
        level.genPoints.Concat(level.genBossPoints)
            .Concat(level.warningPoints.SelectMany(w => w.genPoints.Concat(w.bossMonsters)));

    private static float PathLength(TerrainData terrain)
    {
        // The line's position is left out because it shifts both ends of a segment alike. Fewer
        // than two points give 0.
        float length = 0;
        for (int i = 1; i < terrain.pathLine.points.Count; i++) length += Vector2.Distance(terrain.pathLine.points[i - 1], terrain.pathLine.points[i]);
        return length;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void LevelHasItsTerrainAndAPathOnTheGround(int n)
    {
        LevelData level = ContentFiles.Level(n);
        Assert.Equal(n, level.id);
        Assert.True(File.Exists(Path.Combine(ContentFiles.Assets, "LevelTerrains", level.terrainName + ".json")), "no terrain " + level.terrainName);
        TerrainData terrain = ContentFiles.Terrain(level.terrainName);
        Assert.Equal(level.terrainName, terrain.name);
        Assert.True(terrain.pathLine.points.Count >= 2);

        // The inside test skips edges flatter than 0.05 in y; only exactly level ones are safe to skip.
        for (int i = 0; i < terrain.outline.Count; i++)
        {
            // The modulo closes the outline by joining the last point to the first. A height
            // difference of 0 or of 0.05 and more passes, while 0.03 fails.
            float dy = MathF.Abs(terrain.outline[(i + 1) % terrain.outline.Count].Y - terrain.outline[i].Y);
            Assert.False(dy > 0 && dy < 0.05f, $"outline edge {i} of level {n} is nearly but not exactly level");
        }

        var path = terrain.pathLine.points.Select(p => p + terrain.pathLine.position).ToList();
        // Samples each segment in steps of 5 %, because two waypoints on the ground can still have
        // a wall between them.
        for (int i = 0; i + 1 < path.Count; i++)
            for (float t = 0; t <= 1f; t += 0.05f)
            {
                Vector2 p = Vector2.Lerp(path[i], path[i + 1], t);
                Assert.True(ContentFiles.IsInsideOutline(p, terrain.outline), $"path point {p} of level {n} is off the ground");
            }

        float seconds = PathLength(terrain) / ScrollSpeed;
        Assert.InRange(seconds, 55f, 150f);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void NothingBlocksThePathAndEveryPieceIsOnTheGround(int n)
    {
        TerrainData terrain = ContentFiles.Terrain(ContentFiles.Level(n).terrainName);
        var path = terrain.pathLine.points.Select(p => p + terrain.pathLine.position).ToList();
        // Shortest distance from a point to the path, taken over its segments. The point is
        // projected on the segment and t is clamped to its ends: for a segment from (0,0) to (4,0)
        // and the point (6,0), t is 24/16 = 1.5, clamped to 1, and the distance is 2. Neighbouring
        // waypoints must differ, or the division is 0 by 0.
        float DistanceToPath(Vector2 p)
        {
            float best = float.MaxValue;
            for (int i = 0; i + 1 < path.Count; i++)
            {
                Vector2 ab = path[i + 1] - path[i];
                float t = Math.Clamp(Vector2.Dot(p - path[i], ab) / ab.LengthSquared(), 0, 1);
                best = MathF.Min(best, Vector2.Distance(p, path[i] + ab * t));
            }
            return best;
        }

        foreach (TerrainShape o in terrain.obstacles)
        {
            Assert.Equal("Obstacle", o.layer);
            Assert.True(ContentFiles.IsInsideOutline(o.position, terrain.outline), $"obstacle at {o.position} is in the wall");
            // A circle is described by its radius, so its four outermost points along the axes
            // stand in for corners. Other shapes use their own points, moved to the shape's
            // position.
            var corners = o.kind == TerrainShapeKind.Circle
                ? new[] { o.position + new Vector2(o.radius, 0), o.position - new Vector2(o.radius, 0), o.position + new Vector2(0, o.radius), o.position - new Vector2(0, o.radius) }
                : o.points.Select(p => p + o.position).ToArray();
            foreach (Vector2 c in corners)
                Assert.True(DistanceToPath(c) >= 1.6f, $"obstacle at {o.position} crowds the path of level {n}");
        }
        foreach (TerrainShape w in terrain.walls)
        {
            Assert.Equal("Wall", w.layer);
            // Fewer than three points enclose no area.
            Assert.True(w.points.Count >= 3);
            foreach (Vector2 c in w.points.Select(p => p + w.position))
                Assert.True(DistanceToPath(c) >= 2.2f, $"wall piece at {w.position} crowds the path of level {n}");
        }
        foreach (TerrainLine loop in terrain.patrolLines)
        {
            Assert.True(loop.points.Count >= 2);
            foreach (Vector2 p in loop.points)
                Assert.True(ContentFiles.IsInsideOutline(p + loop.position, terrain.outline), $"patrol point {p + loop.position} is in the wall");
        }
        // There must be one patrol line per waypoint, so a change in the path's length needs a
        // matching change here.
        Assert.Equal(path.Count, terrain.patrolLines.Count);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void WarningPointsAreValidUniqueAndEndTheLevel(int n)
    {
        LevelData level = ContentFiles.Level(n);
        int waypoints = ContentFiles.Terrain(level.terrainName).pathLine.points.Count;
        var seen = new HashSet<int>();
        foreach (WarningPoint w in level.warningPoints)
        {
            // Each warning point repeats the waypoint count of the terrain, so a path that gains
            // or loses a point makes the level file wrong until both agree.
            Assert.Equal(waypoints, w.totalPoint);
            Assert.True(w.CheckPoint(), $"warning point {w.posIndex} of level {n} is outside the path");
            Assert.NotEqual(GenPointKind.None, w.monsterPoint);
            // Add returns false for an index already present, which is how a duplicate shows up.
            Assert.True(seen.Add(w.posIndex), $"two warning points at waypoint {w.posIndex} of level {n}");
            // The kind limits the rest of the entry: a boss stop must be the last waypoint, and a
            // monster stop must have something to spawn.
            if (w.monsterPoint == GenPointKind.Boss) Assert.True(w.IsBossPoint(), "a boss point must be the last waypoint");
            if (w.monsterPoint == GenPointKind.Monster) Assert.NotEmpty(w.genPoints);
        }
        // Indexes start at 0, so with 12 waypoints a warning point must stand at 11. Without one
        // the level has no end, which the loader's content check reports as a level that could
        // never be won.
        Assert.Contains(waypoints - 1, seen);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void BossPointsHaveBossSpawnGroupZero(int n)
    {
        LevelData level = ContentFiles.Level(n);
        bool bossLevel = level.warningPoints.Exists(w => w.IsBossPoint());
        // Boss stops and boss spawns must come together: a level without the stop may not list
        // spawns, and a level with it must have at least one.
        if (!bossLevel)
        {
            Assert.Empty(level.genBossPoints);
            return;
        }
        Assert.NotEmpty(level.genBossPoints);
        foreach (GenPointInfo p in level.genBossPoints)
        {
            Assert.True(p.isBoss);
            // Boss spawns all belong to progress 0, unlike ordinary spawns, which may be released
            // anywhere from 0 to 100.
            Assert.Equal(0, p.genProgress);
            Assert.NotNull(p.bossInfo);
            Assert.True(p.genCount >= 1);
            Assert.Equal(2, p.bossInfo!.hp.Length);
            Assert.True(p.bossInfo.hp[0] > 0);
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void SpawnPointsHaveSaneNumbers(int n)
    {
        LevelData level = ContentFiles.Level(n);
        // The percentage rule covers the level's own spawn points. Those attached to a warning
        // point are left out here and join in the loop below.
        foreach (GenPointInfo p in level.genPoints)
        {
            Assert.Equal(GenProgressType.Percent, p.genProgressType);
            Assert.InRange(p.genProgress, 0, 100);
        }
        foreach (GenPointInfo p in AllSpawnPoints(level))
        {
            Assert.True(p.genCount >= 1);
            // No more drops than monsters: a group of 3 may have 0 to 3.
            Assert.InRange(p.dropCount, 0, p.genCount);
            Assert.True(p.genDelay >= 0 && p.genInterval >= 0);
            // Boss entries carry bossInfo, so the monster checks below do not apply to them.
            if (p.isBoss) continue;
            MonsterInfo info = p.monsterInfo!;
            Assert.Equal(info.GetMonsterName(), p.monsterName);
            // The upper hp bound is exclusive when a monster draws its value, so equal bounds
            // would leave nothing to draw. Stage and speed may have equal bounds.
            Assert.True(info.hp[0] > 0 && info.hp[1] > info.hp[0], $"{p.monsterName}: hp {info.hp[0]}..{info.hp[1]}");
            Assert.InRange(info.stage[0], 0, 7);
            Assert.InRange(info.stage[1], info.stage[0], 7);
            Assert.True(info.speed[0] > 0 && info.speed[1] >= info.speed[0]);
            // A Path monster picks its patrol line by index, so the index must exist in the
            // terrain of this level. Other kinds are not checked for it.
            if (info.type == MonsterType.Path)
                Assert.InRange(p.patrolPathIndex, 0, ContentFiles.Terrain(level.terrainName).patrolLines.Count - 1);
        }
    }

    [Fact]
    public void KindsArriveOneByOneAndEveryBossAppears()
    {
        var firstLevel = new Dictionary<MonsterType, int>();
        var bossLevels = new Dictionary<BossType, List<int>>();
        for (int n = 1; n <= 49; n++)
        {
            LevelData level = ContentFiles.Level(n);
            foreach (GenPointInfo p in AllSpawnPoints(level))
            {
                // Levels are visited in ascending order and TryAdd keeps the value already there,
                // so firstLevel ends up with the earliest level of each kind. The boss lists get
                // one entry per spawn point and may name a level twice.
                if (p.isBoss) { bossLevels.TryAdd(p.bossInfo!.type, new List<int>()); bossLevels[p.bossInfo.type].Add(n); }
                else firstLevel.TryAdd(p.monsterInfo!.type, n);
            }
        }
        // Kinds arrive one per level (the speed-boost prop comes along with the first fast monsters).
        foreach (var group in firstLevel.Where(k => k.Key != MonsterType.Prop).GroupBy(k => k.Value))
            Assert.True(group.Count() == 1, $"level {group.Key} introduces {string.Join(", ", group.Select(g => g.Key))}");
        // Straight is left out because it opens level 1, and Prop because it may share a level.
        // The other kinds seen by level 11 must number seven.
        Assert.Equal(7, firstLevel.Count(k => k.Value <= 11 && k.Key != MonsterType.Prop && k.Key != MonsterType.Straight));
        Assert.Equal(1, firstLevel[MonsterType.Straight]);
        Assert.Equal(3, bossLevels.Count);
        Assert.Contains(40, bossLevels[BossType.Dragon]);
    }

    [Fact]
    public void HitPointsAndSpeedsRiseWithTheLevel()
    {
        // Compares the lower hp bound of the first Straight entry at a few levels. Each level
        // sampled must list that kind, or First throws.
        int Hp(int n) => ContentFiles.Level(n).monsterInfos.First(i => i.type == MonsterType.Straight).hp[0];
        Assert.True(Hp(1) < Hp(12) && Hp(12) < Hp(30) && Hp(30) < Hp(49));
        float Speed(int n) => ContentFiles.Level(n).monsterInfos.First(i => i.type == MonsterType.Straight).speed[0];
        Assert.True(Speed(1) < Speed(49));
    }

    [Fact]
    public void EachOrdinaryLevelOfABossCycleAsksForMoreKnifeHitsThanTheOneBefore()
    {
        // A cycle runs from the level after a boss level to the next boss level; the first level is the gentle one.
        var flat = new List<string>();
        float before = 0;
        // Starts at 2 so that level 1 is not used as a yardstick.
        for (int n = 2; n <= 49; n++)
        {
            LevelData level = ContentFiles.Level(n);
            if (level.genBossPoints.Count > 0)
            {
                // A boss level is not measured. Resetting to 0 lets the next level start lower
                // than the one before the boss; it needs just more than 0 hits.
                before = 0;
                continue;
            }
            float hits = Whirlblade.ContentGen.Levels.Balance.KnifeHits(level);
            // An equal count is also a failure. The levels are gathered so that one run shows
            // every flat spot in the curve.
            if (hits <= before) flat.Add($"level {n}: {hits:0} knife hits after {before:0}");
            before = hits;
        }
        Assert.True(flat.Count == 0, string.Join("; ", flat));
    }

    [Fact]
    public void KnifeHitsCountOrdinaryMonstersOnly()
    {
        var straight = new MonsterInfo(MonsterType.Straight, new[] { 100, 126 }, new[] { 7, 7 }, new[] { 2f, 2.6f });
        // Given far more hit points than the others so that counting it would show: the two props
        // would add 1000 and turn 62.5 hits into 187.5.
        var prop = new MonsterInfo(MonsterType.Prop, new[] { 500, 626 }, new[] { 7, 7 }, new[] { 2f, 2.6f });
        var level = new LevelData { id = 1 };
        level.genPoints.Add(new GenPointInfo { monsterInfo = straight, genCount = 3 });
        level.genPoints.Add(new GenPointInfo { monsterInfo = prop, genCount = 2 });
        // Spawns at a stop, from both of its lists, must count as well: 3 + 1 + 1 gives the five
        // monsters. The sum uses the lower hp bound of 100, not 126.
        var stop = new WarningPoint();
        stop.genPoints.Add(new GenPointInfo { monsterInfo = straight, genCount = 1 });
        stop.bossMonsters.Add(new GenPointInfo { monsterInfo = straight, genCount = 1 });
        level.warningPoints.Add(stop);
        // Five monsters of 100 against the first level's expected 8 per hit.
        Assert.Equal(500f / 8f, Whirlblade.ContentGen.Levels.Balance.KnifeHits(level), 3);
    }

    [Fact]
    public void MonsterInfoRoundTripsWithTheDefaultsOfTheFileFormat()
    {
        // The text gives just the type, so the scale of 3 can come from nowhere but the defaults.
        MonsterInfo info = Whirlblade.ContentGen.Data.ContentJson.Deserialize<MonsterInfo>("{\"type\":\"Fast\"}");
        Assert.Equal(3, info.scale);
        Assert.Equal(MonsterType.Fast, info.type);
        string text = Whirlblade.ContentGen.Data.ContentJson.Serialize(new MonsterInfo(MonsterType.Path, new[] { 5, 8 }, new[] { 1, 3 }, new[] { 2f, 3f }));
        using JsonDocument doc = JsonDocument.Parse(text);
        var keys = doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        // The array comparison covers order as well as names, so reordering, adding or renaming a
        // written property fails here. The type must be written as its name, not as a number.
        Assert.Equal(new[] { "index", "type", "hp", "stage", "speed", "scale", "isDropOut" }, keys);
        Assert.Equal("Path", doc.RootElement.GetProperty("type").GetString());
    }
}
