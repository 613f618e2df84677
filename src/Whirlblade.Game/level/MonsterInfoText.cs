/*
 * Formats one spawn template's ranges as a single line of text in the invariant culture, so
 * decimals look the same under each regional setting.
 */
using System.Globalization;

/// <summary>The log line shared by monster and boss templates.</summary>
internal static class MonsterInfoText
{
    public static string Format(string name, int[] hp, int[] stage, float[] speed, int scale) =>
        string.Format(CultureInfo.InvariantCulture,
            "{0}  =>  Hp {1} - {2} | Stage {3} - {4} | Speed {5} - {6} | Scale {7}",
            name, At(hp, 0), At(hp, 1), At(stage, 0), At(stage, 1), At(speed, 0), At(speed, 1), scale);

    /// <summary>
    /// An array too short for the index gives zero, so a template with empty ranges still prints.
    /// </summary>
    private static object At<T>(T[] values, int i) where T : struct => i < values.Length ? values[i] : default(T);
}
