/*
 * Describes one stop on the path by its waypoint index, the number of waypoints and the kind of
 * fight. The index rules and the text form all derive from these fields.
 */
using System.Globalization;

/// <summary>A stop at one waypoint of the path: a monster wave or the boss fight.</summary>
public class WarningPoint
{
    public int posIndex;
    public int totalPoint;
    public GenPointKind monsterPoint;
    public bool isWarningPoint;
    public bool isNeedClear;
    public List<GenPointInfo> genPoints = new();
    public List<GenPointInfo> bossMonsters = new();

    public bool CheckPoint() => posIndex >= 0 && posIndex < totalPoint;

    /// <summary>
    /// Only the last waypoint can be a boss stop: with 5 waypoints, index 4 and kind Boss.
    /// </summary>
    public bool IsBossPoint() => posIndex + 1 == totalPoint && monsterPoint == GenPointKind.Boss;

    public string GetIndexName() => GetIndexName(posIndex, totalPoint);

    public static string GetIndexName(int index, int total)
    {
        if (index == 0) return "Start";
        // Checked before the End test, because index -1 with a total of 0 would otherwise pass it.
        // Likewise a single waypoint is Start, not End.
        if (index == -1) return "None";
        if (index + 1 == total) return "End";
        if (index > 0 && index < total) return "P-" + index.ToString(CultureInfo.InvariantCulture);
        return "None";
    }

    public override string ToString()
    {
        int count = monsterPoint switch
        {
            GenPointKind.Boss => bossMonsters.Count,
            GenPointKind.Monster => genPoints.Count,
            _ => 0,
        };
        return string.Format(CultureInfo.InvariantCulture, "({0})  |  ", count)
            + string.Format(CultureInfo.InvariantCulture, "{0} - {1}  =>  warning {2}  |  clear {3}",
                GetIndexName(), monsterPoint, isWarningPoint, isNeedClear);
    }
}
