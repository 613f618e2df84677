using System.Globalization;

namespace Core;

public static class CommonUtils
{
    /// <summary>Up to 1000 the plain integer; above, thousands with <paramref name="decimals"/> places and "k".</summary>
    public static string FormatNumToString(int value, int decimals)
    {
        if (value <= 1000)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }

        string pattern = decimals > 0 ? "0." + new string('0', decimals) : "0";
        return (value / 1000f).ToString(pattern, CultureInfo.InvariantCulture) + "k";
    }

    /// <summary>Whole Unix seconds, rounded to the nearest, as decimal text.</summary>
    public static string GetTimeStamp() =>
        ((long)Math.Round(GameClock.UnixSecondsExact)).ToString(CultureInfo.InvariantCulture);
}
