using System.Numerics;

namespace Whirlblade.Engine.Tweening;

/// <summary>
/// Moves a Vector3 along straight segments through waypoints at constant speed (before easing): the
/// eased fraction times the total length is the distance along the polyline.
/// </summary>
public sealed class PathTweener : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private readonly Vector3[] waypoints;
    private Vector3[] points = [];
    private float[] distances = [];
    private Action<int>? onWaypointChange;
    private int lastWaypoint = -1;
    private int lastLeg;

    internal PathTweener(Func<Vector3> getter, Action<Vector3> setter, ReadOnlySpan<Vector3> waypoints, float duration)
        : base(Ease.OutQuad)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        if (waypoints.Length == 0) throw new ArgumentException("A path needs at least one waypoint.", nameof(waypoints));
        this.getter = getter;
        this.setter = setter;
        this.waypoints = waypoints.ToArray();
        this.duration = Math.Max(0f, duration);
    }

    /// <summary>The polyline, known from the first update: the start position first unless it equals the first waypoint.</summary>
    public ReadOnlySpan<Vector3> Points => points;

    /// <summary>
    /// Called with the index (into <see cref="Points"/>) of the waypoint most recently reached: 0 at the
    /// first update, then every index passed, the last one at the end.
    /// </summary>
    public PathTweener OnWaypointChange(Action<int>? callback)
    {
        onWaypointChange = callback;
        return this;
    }

    private protected override void Evaluate(int leg, float x, bool backward, TweenUpdateMode mode, bool firstUpdate)
    {
        if (firstUpdate) BuildPath(getter());

        float eased = EaseFunctions.Evaluate(ease, backward ? 1f - x : x, overshoot, period);
        float total = distances[^1];
        float distance = Math.Clamp(eased, 0f, 1f) * total;
        int segment = SegmentAt(distance);
        float segmentLength = distances[segment + 1] - distances[segment];
        float along = segmentLength > 0f ? (distance - distances[segment]) / segmentLength : 1f;
        setter(eased >= 1f ? points[^1] : Vector3.Lerp(points[segment], points[segment + 1], along));

        int reached = eased >= 1f ? points.Length - 1 : ReachedIndex(distance);
        if (mode == TweenUpdateMode.Silent)
        {
            // Rewound: the waypoint here is reported again when play moves on.
            lastLeg = leg;
            lastWaypoint = reached - 1;
            return;
        }
        if (leg > lastLeg)
        {
            // Finish the leg that ended, then start the new one from its own first waypoint.
            bool previousBackward = loopType == LoopType.Yoyo && lastLeg % 2 == 1;
            ReportUpTo(previousBackward ? 0 : points.Length - 1);
            if (IsTargetLostOrKilled) return;
            if (loopType == LoopType.Restart) lastWaypoint = -1;
        }
        lastLeg = leg;
        ReportUpTo(reached);
    }

    private void BuildPath(Vector3 current)
    {
        bool startsHere = waypoints[0] == current;
        points = new Vector3[waypoints.Length + (startsHere ? 0 : 1)];
        if (!startsHere) points[0] = current;
        waypoints.CopyTo(points, startsHere ? 0 : 1);
        if (points.Length == 1) points = [points[0], points[0]];
        distances = new float[points.Length];
        for (int i = 1; i < points.Length; i++) distances[i] = distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
    }

    /// <summary>The segment that holds <paramref name="distance"/> (the last one at the very end).</summary>
    private int SegmentAt(float distance)
    {
        int segment = 0;
        while (segment < points.Length - 2 && distances[segment + 1] <= distance) segment++;
        return segment;
    }

    private int ReachedIndex(float distance)
    {
        int index = 0;
        while (index < points.Length - 1 && distances[index + 1] <= distance) index++;
        return index;
    }

    private void ReportUpTo(int reached)
    {
        if (reached > lastWaypoint)
        {
            for (int i = lastWaypoint + 1; i <= reached; i++)
            {
                lastWaypoint = i;
                onWaypointChange?.Invoke(i);
                if (IsTargetLostOrKilled) return;
            }
        }
        else if (reached < lastWaypoint)
        {
            for (int i = lastWaypoint - 1; i >= reached; i--)
            {
                lastWaypoint = i;
                onWaypointChange?.Invoke(i);
                if (IsTargetLostOrKilled) return;
            }
        }
    }
}
