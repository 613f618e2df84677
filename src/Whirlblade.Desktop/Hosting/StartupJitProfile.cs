using System.Runtime;
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Engine.Prefs;

namespace Whirlblade.Desktop.Hosting;

/// <summary>
/// The runtime's multi-core JIT for start-up: each start records which methods it compiled up to the
/// first home frame, and the next start compiles those on background threads while the window and the
/// device are being made, instead of one by one on the main thread as they are first called. A missing,
/// stale or damaged profile only means an ordinary start.
/// </summary>
internal static class StartupJitProfile
{
    public const string FileName = "startup.jitprofile";

    private static string? recording;

    public static void Begin(DataFolder data)
    {
        var path = data.GetFilePath(FileName);
        try
        {
            // The runtime writes the file itself and would follow a link planted in its place.
            if (new FileInfo(path).LinkTarget is not null) File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The start-up profile {path} cannot be prepared ({ex.Message}); starting without it.");
            return;
        }
        ProfileOptimization.SetProfileRoot(data.Path);
        ProfileOptimization.StartProfile(FileName);
        recording = path;
    }

    /// <summary>Ends the recording and writes it (start-up is over); later calls do nothing.</summary>
    public static void End()
    {
        if (recording is not { } path) return;
        recording = null;
        ProfileOptimization.StartProfile(null);
        // Written as the recording ends, with the process's umask: made the owner's only, like every file of the data folder.
        if (OperatingSystem.IsWindows()) return;
        try
        {
            if (File.Exists(path) && new FileInfo(path).LinkTarget is null) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The start-up profile {path} could not be made private ({ex.Message}).");
        }
    }
}
