using Whirlblade.Engine.Diagnostics;

namespace Whirlblade.Engine.Prefs;

/// <summary>
/// The folder holding the user's preferences, log and analytics: <c>$XDG_DATA_HOME/whirlblade</c>,
/// else <c>~/.local/share/whirlblade</c>, unless a folder is given (the desktop's <c>--data-dir</c>,
/// where a leading <c>~</c> is the home folder). It is the game's alone: owner-only (0700), and held
/// by one process at a time through a lock on <see cref="LockFileName"/>, released on
/// <see cref="Dispose"/> or when the process ends, however it ends.
/// </summary>
public sealed class DataFolder : IDisposable
{
    public const string AppFolderName = "whirlblade";
    public const string LockFileName = "whirlblade.lock";

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly FileStream? lockStream;

    private DataFolder(string path, FileStream? lockStream)
    {
        Path = path;
        this.lockStream = lockStream;
    }

    public string Path { get; }

    /// <summary>
    /// Resolves the folder, creates it when missing (0700) or closes an existing one to others, and
    /// takes its lock. Throws <see cref="DataFolderInUseException"/> when another process holds it.
    /// </summary>
    public static DataFolder Open(string? overridePath = null)
    {
        string chosen = overridePath is null
            ? DefaultPath(Environment.GetEnvironmentVariable)
            : ExpandHome(overridePath, Environment.GetEnvironmentVariable);
        string path = System.IO.Path.GetFullPath(chosen);
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
        }
        else
        {
            MakeOwnerOnly(path);
        }

        return new DataFolder(path, TakeLock(path));
    }

    /// <summary>"~" and "~/rest" become the home folder and the rest; anything else is left as it is.</summary>
    public static string ExpandHome(string path, Func<string, string?> getEnvironmentVariable)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(getEnvironmentVariable);
        if (path != "~" && !path.StartsWith("~/", StringComparison.Ordinal))
        {
            return path;
        }

        string home = Home(getEnvironmentVariable)
            ?? throw new InvalidOperationException("Cannot expand \"~\" in " + path + ": HOME is not set.");
        return path.Length == 1 ? home : System.IO.Path.Combine(home, path[2..]);
    }

    public static string DefaultPath(Func<string, string?> getEnvironmentVariable)
    {
        ArgumentNullException.ThrowIfNull(getEnvironmentVariable);

        // A relative XDG_DATA_HOME is invalid and must be ignored.
        string? dataHome = getEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && System.IO.Path.IsPathRooted(dataHome))
        {
            return System.IO.Path.Combine(dataHome, AppFolderName);
        }

        string home = Home(getEnvironmentVariable)
            ?? throw new InvalidOperationException(
                "Cannot locate the user data folder: neither XDG_DATA_HOME nor HOME is set. Pass --data-dir.");
        return System.IO.Path.Combine(home, ".local", "share", AppFolderName);
    }

    public string GetFilePath(string fileName) => System.IO.Path.Combine(Path, fileName);

    /// <summary>Releases the lock; the folder's files stay.</summary>
    public void Dispose() => lockStream?.Dispose();

    private static string? Home(Func<string, string?> getEnvironmentVariable)
    {
        string? home = getEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        return string.IsNullOrEmpty(home) ? null : home;
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void MakeOwnerOnly(string path)
    {
        if (!Directory.Exists(path))
        {
            // Parents made on the way get 0700 too, as the XDG base directory rules ask.
            var missing = new Stack<string>();
            for (string? p = path; !string.IsNullOrEmpty(p) && !Directory.Exists(p); p = System.IO.Path.GetDirectoryName(p))
            {
                missing.Push(p);
            }

            foreach (string folder in missing)
            {
                Directory.CreateDirectory(folder, OwnerOnly);

                // The umask may have taken bits away (0500 under umask 0277); the folder must be writable.
                File.SetUnixFileMode(folder, OwnerOnly);
            }

            return;
        }

        UnixFileMode mode = File.GetUnixFileMode(path);
        if (!PrivateFiles.IsOpenToOthers(mode))
        {
            return;
        }

        try
        {
            File.SetUnixFileMode(path, OwnerOnly);
            Log.Warn("The data folder " + path + " was open to others (mode " + Convert.ToString((int)mode, 8) + "); it is now owner-only.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("The data folder " + path + " is open to others and could not be made owner-only (" + e.Message + ").");
        }
    }

    private static FileStream? TakeLock(string folder)
    {
        string path = System.IO.Path.Combine(folder, LockFileName);
        try
        {
            // A link planted as the lock file is removed (unlink does not follow it), never opened.
            if (PrivateFiles.IsLink(path))
            {
                File.Delete(path);
            }

            if (!File.Exists(path))
            {
                try
                {
                    return PrivateFiles.CreateNew(path, FileAccess.ReadWrite);
                }
                catch (IOException) when (PrivateFiles.Exists(path))
                {
                    // Made by a copy starting at the same moment: compete for its lock below.
                }
            }

            // FileShare.None is an exclusive flock(2) on Unix: held until the stream closes or the process dies.
            return new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IsLockConflict(e))
        {
            throw new DataFolderInUseException(folder, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only folder cannot hold a lock file; the game still runs, and its saves fail and say so.
            Log.Warn("The data folder " + folder + " cannot be locked (" + e.Message + "); another copy of the game could use it at the same time.");
            return null;
        }
    }

    // EWOULDBLOCK from flock (Linux 11, macOS 35), or a sharing violation on Windows.
    private static bool IsLockConflict(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020);
}
