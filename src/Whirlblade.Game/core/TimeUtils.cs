/*
 * Takes the current second from GameClock and compares Unix times by UTC date.
 */
namespace Core;

internal static class TimeUtils
{
    public static int GetCurrentUnixTimeStamp() => GameClock.UnixSeconds;

    public static DateTime UnixTimeStampToDateTimeUTC(double seconds) => DateTime.UnixEpoch.AddSeconds(seconds);

    /// <summary>
    /// Days change at UTC midnight: 86399 and 86400 differ.
    /// </summary>
    public static bool IsSameDay(double a, double b)
    {
        DateTime x = UnixTimeStampToDateTimeUTC(a);
        DateTime y = UnixTimeStampToDateTimeUTC(b);
        return x.Year == y.Year && x.DayOfYear == y.DayOfYear;
    }
}
