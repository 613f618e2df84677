using System.Numerics;
using Whirlblade.Engine;

/// <summary>
/// Patrols a closed loop of world points given by the terrain, at full speed whatever happens: hits
/// neither push nor slow it, and pausing the monsters does not stop it. Given no loop, it patrols
/// between where it came in and where the hero was, so it still comes within the rings' reach.
/// </summary>
internal class Monster_Path : MonsterBase
{
    internal Vector3[] path = [];
    internal int pathIdx;
    internal Vector3 lastNode;
    internal Vector3 wayForward;
    internal TerrainContainer? terrainContainer;

    /// <summary>Called by the spawner before <see cref="MonsterBase.Init"/>; places the monster on the first point.</summary>
    public void Setup(Vector3[] points)
    {
        path = points;
        if (points.Length == 0) return;
        lastNode = points[0];
        Transform.Position = points[0];
        pathIdx = 1 % points.Length;
        // A monster taken from the pool again does not start again: head for the next point now.
        HeadFor(path[pathIdx], Transform.Position);
    }

    protected override void Start()
    {
        if (path.Length > 0) HeadFor(path[pathIdx], Transform.Position);
        Transform.Rotation = 0;
    }

    public override void Init(MonsterInfo info, float direction, PlayerItem? hero)
    {
        base.Init(info, direction, hero);
        Transform.Rotation = 0;
        if (path.Length < 2 && hero.IsAlive())
        {
            var at = hero!.Transform.Position;
            Setup([Transform.Position, new Vector3(at.X, at.Y, 0)]);
        }
    }

    protected override void FixedUpdate()
    {
        // Full speed in every state but death: a hit does not slow it.
        if (path.Length < 2 || state == MonsterState.Deathing) return;
        Transform.Position += wayForward * Time.FixedDeltaTime * monsterInfo.Speed;
        Vector3 target = path[pathIdx];
        if (Distance2D(lastNode, Transform.Position) < Distance2D(lastNode, target)) return;
        // Reached: the overshoot is kept, the monster is not put back onto the point.
        lastNode = target;
        pathIdx = (pathIdx + 1) % path.Length;
        HeadFor(path[pathIdx], lastNode);
    }

    /// <summary>A pooled path monster forgets its loop: the next spawn gives it its own.</summary>
    protected override void OnDisable() => path = [];

    protected override void KnockBack(GameObject source) { }

    private void HeadFor(Vector3 point, Vector3 from)
    {
        Vector2 d = new(point.X - from.X, point.Y - from.Y);
        wayForward = d.LengthSquared() > 0 ? new Vector3(Vector2.Normalize(d), 0) : Vector3.Zero;
    }

    private static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
