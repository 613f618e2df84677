using System.Numerics;
using Events;
using Whirlblade.Engine;

/// <summary>
/// Root of a built terrain: the scroll path, the patrol paths and the ground outline (local to the
/// container), and the answer to the autopilot's "am I outside the terrain?".
/// </summary>
public class TerrainContainer : Behaviour
{
    internal TerrainData data = new();
    internal Vector2[] pathPoints = [];

    private Action<Vector2, Action<bool>>? checkOutHandler;
    private bool listening;

    protected override void OnEnable()
    {
        pathPoints = data.outline.ToArray();
        if (listening) return;
        checkOutHandler ??= CheckOutHandler;
        PilotEvents.CheckOut.AddListener(checkOutHandler);
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (checkOutHandler is not null) PilotEvents.CheckOut.RemoveListener(checkOutHandler);
        listening = false;
    }

    /// <summary>The path points negated: moving the container's parent to one brings that path point to the origin.</summary>
    public Vector3[] GetPathLine()
    {
        var line = data.pathLine;
        if (line.points.Count < 2) return [];
        var result = new Vector3[line.points.Count];
        for (int i = 0; i < result.Length; i++)
        {
            var p = line.position + line.points[i];
            result[i] = new Vector3(-p.X, -p.Y, 0);
        }
        return result;
    }

    /// <summary>World points of a patrol line now; empty when out of range or too short.</summary>
    public Vector3[] GetPatrolPathByIndex(int index)
    {
        if (index < 0 || index >= data.patrolLines.Count) return [];
        var line = data.patrolLines[index];
        if (line.points.Count <= 1) return [];
        var result = new Vector3[line.points.Count];
        for (int i = 0; i < result.Length; i++)
        {
            var world = Transform.TransformPoint(line.position + line.points[i]);
            result[i] = new Vector3(world.X, world.Y, 0);
        }
        return result;
    }

    private void CheckOutHandler(Vector2 position, Action<bool> reply)
    {
        if (reply is null) return;
        var local = Transform.InverseTransformPoint2D(position);
        reply(!TerrainPathMath.IsInsideOutline(local, pathPoints));
    }

    /// <summary>Design aid: path length and the time it takes at the scroll speed.</summary>
    public string GetLevelTime()
    {
        float d = 0;
        var pts = data.pathLine.points;
        for (int i = 1; i < pts.Count; i++) d += Vector2.Distance(pts[i - 1], pts[i]);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}m\n{1}s", d, d / TerrainCreateManager.DEFAULT_MOVE_SPEED);
    }
}
