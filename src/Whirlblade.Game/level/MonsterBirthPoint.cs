using System.Collections;
using System.Numerics;
using Core;
using Whirlblade.Engine;

/// <summary>A timed spawner: places its monsters or bosses one after another at a view edge.</summary>
internal class MonsterBirthPoint : Behaviour
{
    public const float EDGE_INSET = 0.1f;
    public const float EDGE_RAY_LENGTH = 10f;
    public const float PAUSED_RECHECK = 0.5f;
    public const int SPAWN_ANGLE_SPREAD = 90;

    internal TerrainContainer? container;
    internal GenPointInfo? info;
    internal PlayerItem? hero;
    internal Vector3[] patrolPath = [];
    internal MoveDirection direction;

    private Action? onSpawn, onFinished;
    private Routine? spawnRoutine;
    private Vector2? nextStart, firstStart;

    public void Setup(Action spawned, Action finished)
    {
        onSpawn = spawned;
        onFinished = finished;
    }

    /// <param name="announcedStart">Where the first monster was announced to come in, when it was announced ahead of the release.</param>
    public void Setup(TerrainContainer? terrain, GenPointInfo point, PlayerItem? player, MoveDirection edge, Vector2? announcedStart = null)
    {
        firstStart = announcedStart;
        container = terrain;
        info = point;
        hero = player;
        direction = edge;
        Transform.Position = To3(EdgePoint(edge));
        patrolPath = terrain?.GetPatrolPathByIndex(point.patrolPathIndex) ?? [];
        spawnRoutine = StartRoutine(SpawnRoutine());
        if (point.isBoss) MonsterManager.Instance?.PauseMonster();
    }

    protected override void OnDestroy() => StopRoutine(spawnRoutine);

    /// <summary>A random point just inside the given view edge, pulled in to the first wall a ray from there meets.</summary>
    public static Vector2 EdgePoint(MoveDirection edge) => PullIn(EdgeStart(edge), edge);

    /// <summary>A random point just inside the given view edge.</summary>
    public static Vector2 EdgeStart(MoveDirection edge)
    {
        Vector2 max = CameraView.TopRight, min = CameraView.BottomLeft;
        var random = GameRandom.Shared;
        if (((int)edge & 1) == 0)
        {
            bool forward = edge == MoveDirection.Forward;
            return new Vector2(random.Range(min.X, max.X), forward ? max.Y - EDGE_INSET : min.Y + EDGE_INSET);
        }
        bool right = edge == MoveDirection.Right;
        return new Vector2(right ? max.X - EDGE_INSET : min.X + EDGE_INSET, random.Range(min.Y, max.Y));
    }

    /// <summary>The edge point moved in along the view to the first wall a ray from it meets.</summary>
    public static Vector2 PullIn(Vector2 start, MoveDirection edge)
    {
        var hit = WallQuery.Raycast(start, EdgeWarning.Inward(edge), EDGE_RAY_LENGTH, WallQuery.WallMask);
        return hit ? hit.Point : start;
    }

    /// <summary>
    /// Waits for the next monster; a moment before it comes (as much of the warning's lead as the wait
    /// holds), picks where it will enter and, when that is within reach of the hero, shows the edge
    /// warning there. The spawn's own timing stays as it is.
    /// </summary>
    private IEnumerator WaitAndWarn(float wait)
    {
        float lead = MathF.Min(EdgeWarning.LEAD, wait);
        if (wait > lead) yield return new WaitForSeconds(wait - lead);
        PickEntryAndWarn(lead);
        yield return new WaitForSeconds(lead);
    }

    /// <summary>Picks the next monster's entry now and announces it for <paramref name="lead"/> seconds when it is within reach of the hero.</summary>
    private void PickEntryAndWarn(float lead)
    {
        var point = info!;
        if (point.isBoss || point.monsterInfo is null || !(MonsterManager.Instance?.monsterPause ?? false)) return;
        Vector2 start = EdgeStart(direction);
        nextStart = start;
        WarnAt(EntryAt(start), direction, lead, hero, Transform.Parent);
    }

    /// <summary>
    /// Shows the edge warning for a monster entering from <paramref name="start"/> in <paramref name="lead"/>
    /// seconds, when that is within reach of the hero; true when it was shown.
    /// </summary>
    public static bool Warn(Vector2 start, MoveDirection edge, float lead, PlayerItem? hero, Transform? parent) =>
        WarnAt(PullIn(start, edge), edge, lead, hero, parent);

    /// <summary>As <see cref="Warn"/>, for a monster that comes in at <paramref name="at"/> itself.</summary>
    public static bool WarnAt(Vector2 at, MoveDirection edge, float lead, PlayerItem? hero, Transform? parent)
    {
        if (lead <= 0 || !hero.IsAlive() || hero!.isGameOver || !EdgeWarning.IsWithinReach(at, hero.Transform.Position2D)) return false;
        EdgeWarning.Show(at, edge, lead, parent);
        return true;
    }

    /// <summary>
    /// For a monster about to come in that nothing announced (its group's release could not be foreseen,
    /// or it walks a terrain loop, whose first point only the point knows):
    /// picks its entry and, when that is within reach of the hero, announces it and holds it back for the
    /// warning's lead, so that no monster appears on the hero unannounced. Null when it may come at once.
    /// </summary>
    private WaitForSeconds? HoldBackUnannounced()
    {
        if (nextStart is not null) return null;
        Vector2 start = EdgeStart(direction);
        nextStart = start;
        return WarnAt(EntryAt(start), direction, EdgeWarning.LEAD, hero, Transform.Parent) ? new WaitForSeconds(EdgeWarning.LEAD) : null;
    }

    /// <summary>Whether this point's monsters walk a terrain loop: they come in at its first point, not at the edge.</summary>
    public static bool WalksLoop(GenPointInfo point, TerrainContainer? terrain) =>
        point.monsterInfo?.type == MonsterType.Path && terrain is not null && terrain.GetPatrolPathByIndex(point.patrolPathIndex).Length > 0;

    // Where a monster picked to enter at the edge point start comes in.
    private Vector2 EntryAt(Vector2 start) =>
        info?.monsterInfo?.type == MonsterType.Path && patrolPath.Length > 0 ? new Vector2(patrolPath[0].X, patrolPath[0].Y) : PullIn(start, direction);

    private IEnumerator SpawnRoutine()
    {
        var point = info!;
        // A group's first monster without a delay comes at once: it is announced ahead of the release, when that can be foreseen.
        nextStart = firstStart;
        firstStart = null;
        if (point.genDelay > 0) yield return WaitAndWarn(point.genDelay);
        var droppers = PickDroppers(point.dropCount, point.genCount);
        var pausedWait = new WaitForSeconds(PAUSED_RECHECK);
        // The waits between monsters are the same for every monster of the point: made once.
        float lead = MathF.Min(EdgeWarning.LEAD, point.genInterval);
        var beforeWarning = new WaitForSeconds(point.genInterval - lead);
        var warning = new WaitForSeconds(lead);
        for (int n = 0; n < point.genCount; n++)
        {
            while (!point.isBoss && !(MonsterManager.Instance?.monsterPause ?? true)) yield return pausedWait;
            if (point.isBoss)
            {
                if (point.bossInfo is not null) SpawnBoss(n);
            }
            else if (point.monsterInfo is not null)
            {
                if (HoldBackUnannounced() is { } hold) yield return hold;
                SpawnMonster(n, droppers);
                if (n + 1 < point.genCount)
                {
                    // WaitAndWarn(point.genInterval) without an iterator per monster.
                    if (point.genInterval > lead) yield return beforeWarning;
                    PickEntryAndWarn(lead);
                    yield return warning;
                }
                else yield return new WaitForSeconds(point.genInterval);
            }
        }
        onFinished?.Invoke();
    }

    /// <summary>min(drop, count) distinct indices of 0 … count − 1, each uniform among those not yet chosen.</summary>
    public static HashSet<int> PickDroppers(int dropCount, int genCount)
    {
        var chosen = new HashSet<int>();
        int d = Math.Min(dropCount, genCount);
        var free = new List<int>(genCount);
        for (int i = 0; i < genCount; i++) free.Add(i);
        for (int k = 0; k < d; k++)
        {
            int pick = GameRandom.Shared.Range(0, free.Count);
            chosen.Add(free[pick]);
            free.RemoveAt(pick);
        }
        return chosen;
    }

    private void SpawnMonster(int n, HashSet<int> droppers)
    {
        var template = info!.monsterInfo!;
        string key = MonsterPoolKeys.Of(template.type);
        // A kind without a template spawns nothing and never counts, so the level cannot be won.
        if (ObjectPool.Instance.Template(key) is null) return;
        var m = ObjectPool.Instance.PopItem(key);
        var monsterInfo = m.SpawnRecord.CopyFrom(template);
        m.Transform.SetParent(Transform.Parent);
        // Where the warning said it would come in, if one was shown.
        Vector2 start = nextStart ?? EdgeStart(direction);
        nextStart = null;
        m.Transform.Position = To3(PullIn(start, direction));
        float offset = GameRandom.Shared.Range(-SPAWN_ANGLE_SPREAD, SPAWN_ANGLE_SPREAD);
        if (monsterInfo.type == MonsterType.Path && patrolPath.Length > 0 && m is Monster_Path patrol)
        {
            patrol.Setup(patrolPath);
            offset = 0;
        }
        Vector2 toHero = hero.IsAlive() ? hero!.Transform.Position2D - m.Transform.Position2D : Vector2.UnitY;
        float angle = SignedAngle(toHero, Vector2.UnitY);
        monsterInfo.isDropOut = droppers.Contains(n);
        m.Init(monsterInfo, offset - angle, hero);
        MonsterManager.Instance?.HaveBirthOneMonster(m);
        onSpawn?.Invoke();
    }

    private void SpawnBoss(int n)
    {
        var bossInfo = info!.bossInfo!.Clone();
        var template = ObjectPool.Instance.Template(EnumNames<BossType>.Of(bossInfo.type));
        if (template is null) return;
        var made = Instantiate(template, Transform.Parent);
        made.Transform.Position = To3(EdgePoint(direction));
        var boss = made.GetComponent<BossBase>();
        if (boss is null) return;
        boss.Init(bossInfo, hero, n);
        MonsterManager.Instance?.GenBoss(boss);
        onSpawn?.Invoke();
    }

    /// <summary>Signed angle in degrees from a to b, counter-clockwise positive.</summary>
    public static float SignedAngle(Vector2 a, Vector2 b)
    {
        if (a.LengthSquared() <= 0 || b.LengthSquared() <= 0) return 0;
        return MathF.Atan2(a.X * b.Y - a.Y * b.X, Vector2.Dot(a, b)) * 180f / MathF.PI;
    }

    private static Vector3 To3(Vector2 v) => new(v.X, v.Y, 0);
}
