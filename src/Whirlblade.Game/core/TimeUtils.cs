namespace Core;

public static class TimeUtils
{
    /// <summary>Whole seconds since 1970-01-01 UTC, fraction cut off.</summary>
    public static int GetCurrentUnixTimeStamp() => (int)Math.Floor(GameClock.UnixSecondsExact);

    public static DateTime UnixTimeStampToDateTimeUTC(double seconds) => DateTime.UnixEpoch.AddSeconds(seconds);

    public static bool IsSameDay(double a, double b)
    {
        DateTime x = UnixTimeStampToDateTimeUTC(a);
        DateTime y = UnixTimeStampToDateTimeUTC(b);
        return x.Year == y.Year && x.DayOfYear == y.DayOfYear;
    }
}
