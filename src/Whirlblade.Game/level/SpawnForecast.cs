using System.Numerics;

/// <summary>
/// Foresees the release of spawn groups whose first monster comes the moment they are released, so that
/// it is announced at its edge a moment before like the others, without moving the spawn: a percentage
/// group or a stop without banner from the scroll's progress, a wave behind the monster banner from the
/// banner's length. A release the scroll cannot foresee (after a wait for a clear) comes unannounced.
/// </summary>
internal sealed class SpawnForecast(TerrainCreateManager scroller)
{
    private int lastPercent = -1;
    private int nextWaypoint = 1;
    private float nextWaypointPercent;

    /// <summary>From the start of a freshly built path.</summary>
    public void Restart()
    {
        lastPercent = -1;
        nextWaypoint = 1;
        nextWaypointPercent = scroller.GetPercentByIndex(nextWaypoint);
    }

    /// <summary>Every physics step of the scroll, at progress <paramref name="p"/> of the whole path.</summary>
    public void Step(float p)
    {
        var announcer = scroller.genController;
        float duration = scroller.moveSpeed > 0 ? scroller.allDistance / scroller.moveSpeed : 0;
        if (announcer is null || duration <= 0) return;
        float ahead = p + EdgeWarning.LEAD / duration;
        var levels = LevelManager.Instance;

        // A percentage group goes out at the first step whose whole percentage is its key.
        int key = (int)(ahead * 100);
        for (int k = Math.Max(lastPercent + 1, (int)(p * 100) + 1); k <= key; k++)
        {
            if (levels.GenPointDict.TryGetValue(k, out var group))
                announcer.AnnounceFirstMonsters(group, (k / 100f - p) * duration, MonsterGenController.PathHeading(scroller));
        }
        lastPercent = Math.Max(lastPercent, key);

        // The end of the path always shows the banner first.
        var path = scroller.movePos;
        while (nextWaypoint < path.Length - 1 && nextWaypointPercent <= ahead)
        {
            if (levels.WarningPointDict.TryGetValue(nextWaypoint, out var point)
                && point.monsterPoint == GenPointKind.Monster && !point.isWarningPoint && !point.isNeedClear)
            {
                // The heading the scroll takes at that waypoint, which the release then uses.
                var heading = new Vector2(path[nextWaypoint].X - path[nextWaypoint + 1].X, path[nextWaypoint].Y - path[nextWaypoint + 1].Y);
                announcer.AnnounceFirstMonsters(point.genPoints, (nextWaypointPercent - p) * duration, heading);
            }
            nextWaypoint++;
            nextWaypointPercent = scroller.GetPercentByIndex(nextWaypoint);
        }
    }

    /// <summary>A wave released when the monster banner starting now ends.</summary>
    public void BehindBanner(List<GenPointInfo> group)
    {
        if (scroller.genController is not { } announcer) return;
        float lead = MathF.Min(EdgeWarning.LEAD, LevelCanvas.MONSTER_WARNING_TIME);
        scroller.Invoke(() => announcer.AnnounceFirstMonsters(group, lead, MonsterGenController.PathHeading(scroller)), LevelCanvas.MONSTER_WARNING_TIME - lead);
    }
}
