using System.Globalization;
using Whirlblade.Engine.Diagnostics;

namespace Whirlblade.Engine.Prefs;

/// <summary>
/// Moves an unreadable file (or a folder in its place) aside, kept for inspection or recovery, and
/// says so in one log line.
/// </summary>
internal static class CorruptFileQuarantine
{
    /// <param name="problem">What is wrong, phrased to follow the file's path.</param>
    /// <param name="consequence">What happens now, a sentence ending the line.</param>
    /// <returns>The path the file now has, or null when it could not be moved (it stays where it is).</returns>
    public static string? MoveAside(string path, string problem, string consequence)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string backup = path + ".corrupt-" + stamp;
        for (int attempt = 1; PrivateFiles.Exists(backup); attempt++)
        {
            backup = path + ".corrupt-" + stamp + "-" + attempt.ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            // rename(2) moves a link or a folder as it is; nothing is followed.
            if (Directory.Exists(path) && !PrivateFiles.IsLink(path))
            {
                Directory.Move(path, backup);
            }
            else
            {
                File.Move(path, backup, overwrite: false);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn(path + " " + problem + "; it could not be moved aside (" + e.Message + "). " + consequence);
            return null;
        }

        Log.Warn(path + " " + problem + "; kept it as " + backup + ". " + consequence);
        return backup;
    }
}
