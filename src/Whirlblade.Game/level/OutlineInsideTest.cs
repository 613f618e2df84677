using System.Numerics;

/// <summary>
/// <see cref="TerrainPathMath.IsInsideOutline"/> for one polygon asked about many points: the edges
/// that can count are kept with their vertical spans, and a point above or below all of them is out at
/// once. Each edge is tested with the same arithmetic, so every answer is the same.
/// </summary>
internal sealed class OutlineInsideTest
{
    private readonly Edge[] edges;
    private readonly float minY = float.MaxValue;
    private readonly float maxY = float.MinValue;

    private readonly record struct Edge(Vector2 A, Vector2 B, float MinY, float MaxY);

    public OutlineInsideTest(IReadOnlyList<Vector2> polygon)
    {
        var kept = new List<Edge>(polygon.Count);
        int n = polygon.Count;
        for (int i = 0; i < n; i++)
        {
            Vector2 a = polygon[i], b = polygon[(i + 1) % n];
            if (MathF.Abs(a.Y - b.Y) < TerrainPathMath.FLAT_EDGE) continue;
            var edge = new Edge(a, b, MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y));
            minY = MathF.Min(minY, edge.MinY);
            maxY = MathF.Max(maxY, edge.MaxY);
            kept.Add(edge);
        }
        edges = kept.ToArray();
    }

    public bool Contains(Vector2 point)
    {
        if (point.Y < minY || point.Y >= maxY) return false;
        int count = 0;
        foreach (ref readonly var e in edges.AsSpan())
        {
            if (point.Y < e.MinY || point.Y >= e.MaxY) continue;
            Vector2 a = e.A, b = e.B;
            if (point.X < (point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y) + a.X) count++;
        }
        return (count & 1) == 1;
    }
}
