namespace Whirlblade.Engine.Prefs;

/// <summary>
/// The folder holding the user's preferences, log and analytics: <c>$XDG_DATA_HOME/whirlblade</c>,
/// else <c>~/.local/share/whirlblade</c>, unless a folder is given (the desktop's <c>--data-dir</c>).
/// </summary>
public sealed class DataFolder
{
    public const string AppFolderName = "whirlblade";

    private DataFolder(string path)
    {
        Path = path;
    }

    public string Path { get; }

    /// <summary>Resolves the folder and creates it when missing.</summary>
    public static DataFolder Open(string? overridePath = null)
    {
        string path = System.IO.Path.GetFullPath(overridePath ?? DefaultPath(Environment.GetEnvironmentVariable));
        if (!Directory.Exists(path))
        {
            // The XDG base directory rules ask for 0700 on folders we create.
            if (OperatingSystem.IsWindows())
            {
                Directory.CreateDirectory(path);
            }
            else
            {
                Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
        }

        return new DataFolder(path);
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

        string? home = getEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        if (string.IsNullOrEmpty(home))
        {
            throw new InvalidOperationException(
                "Cannot locate the user data folder: neither XDG_DATA_HOME nor HOME is set. Pass --data-dir.");
        }

        return System.IO.Path.Combine(home, ".local", "share", AppFolderName);
    }

    public string GetFilePath(string fileName) => System.IO.Path.Combine(Path, fileName);
}
