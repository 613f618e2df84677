/*
 * Holds the settings of one spawn point as plain fields, and ToString turns them into a one-line
 * summary whose shape depends on isBoss.
 */
using System.Globalization;

/// <summary>One spawn point: <c>genCount</c> monsters (or bosses) released together.</summary>
public class GenPointInfo
{
    public bool isBoss;
    public GenProgressType genProgressType;
    public int genProgress;
    public string monsterName = "";
    public MonsterInfo? monsterInfo;
    public string bossName = "";
    public BossInfo? bossInfo;
    public MoveDirection direction;
    public int genCount;
    public int dropCount;
    public float genDelay;
    public float genInterval;
    public int patrolPathIndex;

    public override string ToString()
    {
        var c = CultureInfo.InvariantCulture;
        // A boss line leaves out progress, interval, drop count and path; bossName stands in when
        // there is no bossInfo.
        if (isBoss)
            return string.Format(c, "{0}  =>  {1} | {2}只", bossInfo?.GetMonsterName() ?? bossName, direction, genCount);
        // A genProgress of 30 gives "30%  |  " for Percent and "30s  |  " for Time; other kinds
        // add no prefix.
        string prefix = genProgressType switch
        {
            GenProgressType.Time => string.Format(c, "{0}s  |  ", genProgress),
            GenProgressType.Percent => string.Format(c, "{0}%  |  ", genProgress),
            _ => "",
        };
        string text = prefix + string.Format(c, "{0}  =>  {1} | {2}只 | {3}s | {4}刀",
            monsterInfo?.GetMonsterName() ?? monsterName, direction, genCount, genInterval, dropCount);
        // With a null monsterInfo the comparison is false, so the path suffix is left out.
        if (monsterInfo?.type == MonsterType.Path)
            text += string.Format(c, " | {0}-路径", patrolPathIndex);
        return text;
    }
}
