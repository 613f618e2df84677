using Microsoft.Win32.SafeHandles;

namespace Whirlblade.Engine.Prefs;

/// <summary>
/// Files of the data folder: readable by the owner only whatever the umask, and never reached
/// through a symbolic link when the game creates, replaces or appends to them (a link planted in
/// the folder would otherwise make the game write wherever it points).
/// </summary>
internal static class PrivateFiles
{
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private const UnixFileMode GroupOrOthers = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>True for a symbolic link, dangling or not (the link itself is looked at).</summary>
    public static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <summary>True when something, a link included, sits at the path.</summary>
    public static bool Exists(string path) => File.Exists(path) || Directory.Exists(path) || IsLink(path);

    /// <summary>True when the mode lets anyone but the owner in.</summary>
    public static bool IsOpenToOthers(UnixFileMode mode) => (mode & GroupOrOthers) != 0;

    /// <summary>
    /// Creates a file that did not exist: O_CREAT|O_EXCL fails on anything already there, a link
    /// included, so nothing is followed.
    /// </summary>
    /// <param name="share">On Unix, FileShare.None is an exclusive flock(2) that others' reads wait on.</param>
    public static FileStream CreateNew(string path, FileAccess access = FileAccess.Write, FileShare share = FileShare.None)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = access, Share = share };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
        }

        var stream = new FileStream(path, options);
        Tighten(stream.SafeFileHandle);
        return stream;
    }

    /// <summary>Opens a file for appending, creating it when missing; refuses a link.</summary>
    public static FileStream OpenForAppend(string path)
    {
        while (true)
        {
            RefuseLink(path);
            if (Directory.Exists(path))
            {
                // Neither creatable nor openable: looking again would never end.
                throw new IOException(path + " is a folder, not a file.");
            }

            if (!File.Exists(path))
            {
                try
                {
                    // Readable while it is being written: the log of a running game is read by people.
                    return CreateNew(path, FileAccess.Write, FileShare.Read);
                }
                catch (IOException) when (Exists(path))
                {
                    // Made by someone else between the check and the create: look at it again.
                    continue;
                }
            }

            var stream = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.Read);
            try
            {
                Tighten(stream.SafeFileHandle);
                stream.Seek(0, SeekOrigin.End);
                return stream;
            }
            catch
            {
                stream.Dispose();
                throw;
            }
        }
    }

    public static void RefuseLink(string path)
    {
        if (IsLink(path))
        {
            throw new IOException(path + " is a symbolic link; the game does not write through links.");
        }
    }

    /// <summary>Owner read and write only, set on the open file so that no path is looked up again.</summary>
    public static void Tighten(SafeFileHandle handle)
    {
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(handle, OwnerOnly);
        }
    }
}
