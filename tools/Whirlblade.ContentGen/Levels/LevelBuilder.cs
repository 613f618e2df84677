/*
 * Builds the LevelData of one plan row from that row, the Balance curves and the waypoints of its
 * terrain. Build first lays out percentage spawns over the path, then the stops at waypoints, then
 * the closing stop with a final wave or bosses. Every group gets its size from Count and its
 * timing from Spawn, and groups of one monster type share a single MonsterInfo. One seeded
 * generator serves all steps, so a draw added, removed or moved changes everything drawn after it
 * in that level.
 */
using System.Numerics;
using Whirlblade.ContentGen.Data;

namespace Whirlblade.ContentGen.Levels;

/// <summary>Turns a plan row and its terrain into a level file.</summary>
public static class LevelBuilder
{
    /// <summary>The share of its hit points alone that the boss opening a fight another joins has.</summary>
    public const float OPENER_HP_SHARE = 0.45f;

    public static LevelData Build(LevelPlanRow row, TerrainData terrain)
    {
        // The terrain has a generator of its own with another seed, so a changed draw there
        // reaches this sequence only through the waypoints.
        var rng = new SeededRandom(5000UL + (ulong)row.Level);
        var path = terrain.pathLine.points;
        int total = path.Count;
        var level = new LevelData { id = row.Level, vid = 1, terrainName = terrain.name };
        var catalogue = new Dictionary<MonsterType, MonsterInfo>();

        // Makes the entry for a type on first use and hands out the same object afterwards, so
        // monsterInfos lists each type once, in order of first appearance, and editing an entry
        // changes every group that uses it.
        MonsterInfo Info(MonsterType type)
        {
            if (!catalogue.TryGetValue(type, out MonsterInfo? info))
            {
                int hp = Balance.MonsterHp(type, row.Level);
                // The second hit point value is a quarter higher, rounded to 5, plus 1: Straight
                // at level 1 gives 35 and 46.
                info = new MonsterInfo(type, new[] { hp, Balance.RoundTo(hp * 1.25f, 5) + 1 },
                    Balance.MonsterStages(row.Level), Balance.MonsterSpeed(type, row.Level))
                { index = 1 };
                catalogue.Add(type, info);
                level.monsterInfos.Add(info);
            }
            return info;
        }

        float[] cumulative = Cumulative(path);
        float length = cumulative[^1];

        // Percentage spawns over the whole run, mostly of the level's own kind.
        int groups = 6 + row.Level / 6;
        for (int g = 0; g < groups; g++)
        {
            // Groups are spread evenly with a jitter of 0 to 2: with 6 groups the last one falls
            // at 2 + 460 / 6 = 78 to 80.
            int percent = Math.Min(94, 2 + g * 92 / groups + rng.Range(0, 3));
            // The single-kind test comes before the draw because Kinds[1] does not exist then;
            // otherwise the index runs from 1 to the last kind.
            MonsterType type = g % 3 == 0 || row.Kinds.Length == 1 ? row.Kinds[0] : row.Kinds[1 + rng.Range(0, row.Kinds.Length - 1)];
            int count = Count(type, row, rng, 2, 5);
            var point = Spawn(Info(type), count, rng, g == 0 ? MoveDirection.Forward : RandomDirection(rng));
            point.genProgressType = GenProgressType.Percent;
            point.dropCount = g % 2 == 0 ? Math.Min(count, 1 + row.Level / 20) : 0;
            point.patrolPathIndex = WaypointAhead(cumulative, length * percent / 100f);
            // A patrol loop is fixed in the world when its monsters spawn, so they spawn as the scroll reaches
            // the loop's waypoint: ahead of it, the loop would lie outside the view for good.
            if (type == MonsterType.Path) percent = Math.Max(1, (int)(cumulative[point.patrolPathIndex] / length * 100f));
            // For a patrol group this can be above 94, up to 100 at the last waypoint, so
            // genPoints is not necessarily sorted by progress.
            point.genProgress = percent;
            level.genPoints.Add(point);
            if (row.Props && g % 3 == 1)
            {
                var prop = Spawn(Info(MonsterType.Prop), 1, rng, RandomDirection(rng));
                prop.genProgressType = GenProgressType.Percent;
                prop.genProgress = percent;
                // Replaces the delay Spawn drew, so the prop trails the start of the group it
                // shares a percentage with.
                prop.genDelay = 1.5f;
                level.genPoints.Add(prop);
            }
        }

        // Stops on the way: the first one of a new kind shows the banner; every other one waits for a clear field.
        for (int wv = 0; wv < row.Waves; wv++)
        {
            // Stops divide the path evenly by waypoint number, not by distance: 9 waypoints and 2
            // waves give 3 and 5. The clamp keeps them off the first and last waypoint and throws
            // if the path has fewer than 3.
            int index = Math.Clamp((int)MathF.Round((wv + 1) * (total - 1) / (float)(row.Waves + 1)), 1, total - 2);
            // Two waves that round to the same waypoint make one stop, so a level can have fewer
            // stops than Waves. Indexes only grow with wv, which leaves warningPoints in path
            // order.
            if (level.warningPoints.Exists(p => p.posIndex == index)) continue;
            var stop = new WarningPoint
            {
                posIndex = index,
                totalPoint = total,
                monsterPoint = GenPointKind.Monster,
                isWarningPoint = wv == 0 || wv % 2 == 1,
                isNeedClear = wv % 2 == 1,
            };
            int parts = 1 + Math.Min(2, row.Kinds.Length - 1);
            for (int k = 0; k < parts; k++)
            {
                // Each stop starts one kind further on: with three kinds, stop 1 brings kinds 1, 2
                // and 0.
                MonsterType type = row.Kinds[(wv + k) % row.Kinds.Length];
                int count = Count(type, row, rng, 3, 7);
                var point = Spawn(Info(type), count, rng, k == 0 ? MoveDirection.Forward : RandomDirection(rng));
                point.dropCount = k == 0 ? Math.Min(count, 2) : 0;
                point.genDelay = Balance.Round2(k * 1.2f);
                point.patrolPathIndex = index;
                stop.genPoints.Add(point);
            }
            level.warningPoints.Add(stop);
        }

        // The closing stop sits on the last waypoint, which the clamp above keeps free, and is
        // added after all others to preserve the path order.
        var end = new WarningPoint { posIndex = total - 1, totalPoint = total, isWarningPoint = true, isNeedClear = true };
        if (row.Bosses.Length == 0)
        {
            end.monsterPoint = GenPointKind.Monster;
            for (int k = 0; k < Math.Min(3, row.Kinds.Length); k++)
            {
                MonsterType type = row.Kinds[k];
                int count = Count(type, row, rng, 5, 9);
                // k stays below 3, so the directions are the enum's values 0 to 2; renumbering
                // MoveDirection would change these waves.
                var point = Spawn(Info(type), count, rng, (MoveDirection)(k % 4));
                point.dropCount = k == 0 ? Math.Min(count, 2) : 0;
                point.genDelay = Balance.Round2(k * 1.5f);
                point.patrolPathIndex = total - 1;
                end.genPoints.Add(point);
            }
        }
        else
        {
            end.monsterPoint = GenPointKind.Boss;
            var bossCatalogue = new Dictionary<BossType, BossInfo>();
            for (int b = 0; b < row.Bosses.Length; b++)
            {
                BossType type = row.Bosses[b];
                // The same boss twice in a row comes from one spawn point: the second enters mirrored, from the other corner.
                if (b > 0 && row.Bosses[b - 1] == type)
                {
                    // Level 30, Snake twice, therefore gets one spawn point with genCount 2. Only
                    // neighbours in the row are merged.
                    level.genBossPoints[^1].genCount++;
                    continue;
                }
                if (!bossCatalogue.TryGetValue(type, out BossInfo? info))
                {
                    // The boss that opens a fight another joins has a part of its hit points alone, so the fight
                    // is not two whole ones at once (a pair from one point shares its boss, and so its part).
                    int hp = (int)(Balance.BossHp(type, row.Level) * (b == 0 && row.Bosses.Length > 1 ? OPENER_HP_SHARE : 1f));
                    // This entry is shared by later points of the same type. At level 30 the full
                    // 1780 hit points become about 801 for each snake.
                    info = new BossInfo(new[] { hp, hp + 1 })
                    {
                        index = 1,
                        type = type,
                        stage = type == BossType.Blade ? new[] { 4, 4 } : new[] { 1, 1 },
                        speed = type == BossType.Blade ? new[] { 2.2f, Balance.Round2(2.6f + row.Level * 0.01f) } : new[] { 0f, 0f },
                    };
                    bossCatalogue.Add(type, info);
                    level.bossInfos.Add(info);
                }
                level.genBossPoints.Add(new GenPointInfo
                {
                    isBoss = true,
                    genProgressType = GenProgressType.None,
                    genProgress = 0,
                    bossName = info.GetMonsterName(),
                    bossInfo = info,
                    direction = MoveDirection.Forward,
                    genCount = 1,
                    genDelay = Balance.Round2(b * 2f),
                    genInterval = 1f,
                });
            }
            // A few monsters come with the boss; the dragon brings its own.
            if (!Array.Exists(row.Bosses, t => t == BossType.Dragon))
            {
                // The escort is the level's main kind and goes into bossMonsters, which
                // Balance.KnifeHits counts along with genPoints.
                MonsterType type = row.Kinds[0];
                var escort = Spawn(Info(type), Count(type, row, rng, 2, 4), rng, MoveDirection.Left);
                escort.dropCount = Math.Min(escort.genCount, 2);
                escort.genDelay = 3f;
                escort.genInterval = 2.5f;
                end.bossMonsters.Add(escort);
            }
        }
        level.warningPoints.Add(end);
        return level;
    }

    /// <summary>
    /// Draws from min to max - 1 and scales by density and kind. Spines at density 1.19 with 2 to 5
    /// come out as 1 to 3: 2 * 1.19 * 0.6 = 1.43 and 4 * 1.19 * 0.6 = 2.86. The floor of 1 keeps a
    /// group from being empty.
    /// </summary>
    private static int Count(MonsterType type, LevelPlanRow row, SeededRandom rng, int min, int max)
    {
        float factor = type switch
        {
            MonsterType.Treasure or MonsterType.Cure => 0.4f,
            MonsterType.Split or MonsterType.Spines => 0.6f,
            MonsterType.Fast => 1.2f,
            _ => 1f,
        };
        return Math.Max(1, (int)MathF.Round(rng.Range(min, max) * row.Density * factor));
    }

    /// <summary>
    /// Takes two draws, the delay and then the interval, even when the caller overwrites the delay
    /// afterwards; skipping one would shift the rest of the level.
    /// </summary>
    private static GenPointInfo Spawn(MonsterInfo info, int count, SeededRandom rng, MoveDirection direction) => new()
    {
        isBoss = false,
        genProgressType = GenProgressType.None,
        monsterName = info.GetMonsterName(),
        monsterInfo = info,
        direction = direction,
        genCount = count,
        genDelay = Balance.Round2(rng.Range(0f, 0.8f)),
        genInterval = Balance.Round2(info.type == MonsterType.Fast ? rng.Range(0.3f, 0.6f) : rng.Range(0.5f, 1.2f)),
    };

    private static MoveDirection RandomDirection(SeededRandom rng)
    {
        // Out of ten values, 0 to 4 give Forward, 5 and 6 Left, 7 and 8 Right, and 9 Back.
        int r = rng.Range(0, 10);
        return r < 5 ? MoveDirection.Forward : r < 7 ? MoveDirection.Left : r < 9 ? MoveDirection.Right : MoveDirection.Back;
    }

    /// <summary>
    /// Entry i is the distance walked from the first waypoint to waypoint i: (0,0), (0,18), (11,18)
    /// gives 0, 18, 29. The last entry is the length of the whole path.
    /// </summary>
    private static float[] Cumulative(List<Vector2> path)
    {
        var sums = new float[path.Count];
        for (int i = 1; i < path.Count; i++) sums[i] = sums[i - 1] + Vector2.Distance(path[i - 1], path[i]);
        return sums;
    }

    /// <summary>
    /// Relies on the sums never falling, so the first match is the nearest waypoint at or beyond
    /// the distance: with 0, 18, 29 a distance of 20 gives index 2.
    /// </summary>
    private static int WaypointAhead(float[] cumulative, float distance)
    {
        for (int i = 0; i < cumulative.Length; i++)
            if (cumulative[i] >= distance) return i;
        return cumulative.Length - 1;
    }
}
