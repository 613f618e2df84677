using System.Numerics;
using Core;
using Core.Events;
using Whirlblade.Engine;

/// <summary>Turns each released spawn point into a birth point that spawns its monsters at a view edge.</summary>
internal class MonsterGenController : Behaviour
{
    internal TerrainCreateManager? terrainCreateManager;
    internal ObjectTemplate? pointTemplate;
    internal PlayerItem? player;
    public readonly Stack<MonsterBirthPoint> pointsPool = new();
    internal int totalGenCount;
    internal int currentGenCount;

    private EventCallback? createHandler;

    // Entries picked ahead for groups whose first monster comes the moment they are released.
    private readonly Dictionary<GenPointInfo, (MoveDirection Edge, Vector2 Start)> announced = new();

    public bool IsGenComplete => totalGenCount == currentGenCount;

    protected override void Start()
    {
        createHandler = OnCreateGenPoint;
        AppConfig.EventDispatcher.AddEventListener(EventType.CREATE_GEN_POINT, createHandler, 0);
    }

    protected override void OnDestroy()
    {
        // Destroyed before its start: it never registered.
        if (createHandler is not null) AppConfig.EventDispatcher.RemoveEventListener(EventType.CREATE_GEN_POINT, createHandler);
    }

    private void OnCreateGenPoint(EventData e)
    {
        var points = e.GetValue<List<GenPointInfo>>()
            ?? throw new InvalidOperationException("A spawn release carried no list of spawn points.");
        foreach (var info in points) StartGenPoint(info);
    }

    public void StartGenPoint(GenPointInfo info)
    {
        totalGenCount += info.genCount;
        var point = pointsPool.Count > 0 ? pointsPool.Pop() : NewPoint();
        point.Setup(() => currentGenCount++, () => pointsPool.Push(point));
        var heading = PathHeading(terrainCreateManager);
        var edge = TerrainPathMath.ResolveDirection(info.direction, heading);
        Vector2? start = announced.Remove(info, out var entry) && entry.Edge == edge ? entry.Start : null;
        point.Setup(terrainCreateManager?.TerrainContainer, info, player, edge, start);
    }

    /// <summary>
    /// Announces the monsters of <paramref name="group"/> that come the moment it is released, due in
    /// <paramref name="lead"/> seconds, at the edges they will enter by (<paramref name="heading"/> is the
    /// path's heading at the release); the release then brings them in where announced.
    /// </summary>
    public void AnnounceFirstMonsters(List<GenPointInfo> group, float lead, Vector2 heading)
    {
        if (!(MonsterManager.Instance?.monsterPause ?? false)) return;
        foreach (var info in group)
        {
            if (info.genDelay > 0 || info.isBoss || info.monsterInfo is null || info.genCount <= 0) continue;
            // One that walks a terrain loop comes in at the loop, not at an edge: its release announces it there.
            if (MonsterBirthPoint.WalksLoop(info, terrainCreateManager?.TerrainContainer)) continue;
            var edge = TerrainPathMath.ResolveDirection(info.direction, heading);
            var start = MonsterBirthPoint.EdgeStart(edge);
            announced[info] = (edge, start);
            MonsterBirthPoint.Warn(start, edge, lead, player, Transform);
        }
    }

    /// <summary>
    /// The heading of the path segment the terrain scrolls along. Before its first waypoint callback (a
    /// group released on the very first physics step) that is the first segment, never a zero vector.
    /// </summary>
    public static Vector2 PathHeading(TerrainCreateManager? scroller)
    {
        if (scroller is null) return Vector2.UnitY;
        var heading = scroller.nextPosition - scroller.lastPosition;
        var path = scroller.movePos;
        if (heading == Vector2.Zero && path.Length >= 2) heading = new Vector2(path[0].X - path[1].X, path[0].Y - path[1].Y);
        return heading;
    }

    private MonsterBirthPoint NewPoint()
    {
        if (pointTemplate is not null)
        {
            var made = Instantiate(pointTemplate, Transform);
            return made.GetComponent<MonsterBirthPoint>() ?? made.AddComponent<MonsterBirthPoint>();
        }
        return new GameObject("MonsterBirthPoint", Transform).AddComponent<MonsterBirthPoint>();
    }
}
