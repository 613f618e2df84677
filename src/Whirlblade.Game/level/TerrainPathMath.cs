using System.Numerics;

/// <summary>Geometry of the scroll path and the terrain outline, shared by the scroller, the spawner and the container.</summary>
internal static class TerrainPathMath
{
    /// <summary>Sum of the 2D lengths of consecutive segments (z ignored).</summary>
    public static float PathLength(Vector3[] points)
    {
        float d = 0;
        for (int i = 1; i < points.Length; i++) d += Distance2D(points[i - 1], points[i]);
        return d;
    }

    /// <summary>Share of the total length covered from waypoint 0 to waypoint <paramref name="index"/>.</summary>
    public static float PercentAtIndex(Vector3[] points, int index)
    {
        float total = PathLength(points);
        if (total <= 0) return 0;
        float d = 0;
        for (int i = 1; i <= index && i < points.Length; i++) d += Distance2D(points[i - 1], points[i]);
        return d / total;
    }

    /// <summary>
    /// The edge of the view that a spawn direction means once the path's heading h is taken into account:
    /// Forward is the edge the path heads towards.
    /// </summary>
    public static MoveDirection ResolveDirection(MoveDirection d, Vector2 heading)
    {
        int v = (int)d;
        if (MathF.Abs(heading.X) > MathF.Abs(heading.Y))
            return (MoveDirection)(heading.X > 0 ? (v + 1) % 4 : (v + 3) % 4);
        return heading.Y > 0 ? d : (MoveDirection)((v + 2) % 4);
    }

    /// <summary>Edges whose ends differ by less than this in height are flat: they never count as crossed.</summary>
    public const float FLAT_EDGE = 0.05f;

    /// <summary>Crossing-number test with a ray towards +x; near-horizontal edges never count.</summary>
    public static bool IsInsideOutline(Vector2 point, IReadOnlyList<Vector2> polygon)
    {
        int count = 0;
        int n = polygon.Count;
        for (int i = 0; i < n; i++)
        {
            Vector2 a = polygon[i], b = polygon[(i + 1) % n];
            if (MathF.Abs(a.Y - b.Y) < FLAT_EDGE) continue;
            if (point.Y < MathF.Min(a.Y, b.Y) || point.Y >= MathF.Max(a.Y, b.Y)) continue;
            if (point.X < (point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y) + a.X) count++;
        }
        return (count & 1) == 1;
    }

    private static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
