using System.Globalization;
using Whirlblade.Engine.Diagnostics;

namespace Whirlblade.Engine.Prefs;

/// <summary>
/// Moves an unreadable file aside, kept for inspection or recovery, and says so in one log line.
/// </summary>
internal static class CorruptFileQuarantine
{
    /// <param name="problem">What is wrong, phrased to follow the file's path.</param>
    /// <param name="consequence">What happens now, a sentence ending the line.</param>
    /// <returns>The path the file now has.</returns>
    public static string MoveAside(string path, string problem, string consequence)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string backup = path + ".corrupt-" + stamp;
        for (int attempt = 1; File.Exists(backup); attempt++)
        {
            backup = path + ".corrupt-" + stamp + "-" + attempt.ToString(CultureInfo.InvariantCulture);
        }

        File.Move(path, backup, overwrite: false);
        Log.Warn(path + " " + problem + "; kept it as " + backup + ". " + consequence);
        return backup;
    }
}
