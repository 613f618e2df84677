using System.Security.Cryptography;

namespace Whirlblade.Engine.Prefs;

/// <summary>The random per-install key, kept in its own owner-only file.</summary>
internal static class PrefsKeyFile
{
    public const int KeySize = 32;

    public static byte[] LoadOrCreate(string keyPath, out bool created)
    {
        while (true)
        {
            if (File.Exists(keyPath))
            {
                byte[] key = File.ReadAllBytes(keyPath);
                if (key.Length == KeySize)
                {
                    created = false;
                    return key;
                }

                // A key cut short by a crash while it was first written, or damaged since.
                CorruptFileQuarantine.MoveAside(
                    keyPath,
                    "holds " + key.Length + " bytes instead of a " + KeySize + "-byte key",
                    "A new key is made; files encrypted with the old one cannot be read.");
            }

            if (TryCreate(keyPath, out byte[]? fresh))
            {
                created = true;
                return fresh;
            }

            // Another process created it between our check and our create: read theirs.
        }
    }

    private static bool TryCreate(string keyPath, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out byte[]? key)
    {
        string? folder = Path.GetDirectoryName(keyPath);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var options = new FileStreamOptions
        {
            Mode = FileMode.CreateNew,
            Access = FileAccess.Write,
            Share = FileShare.None,
        };

        // Set at creation, so the key is never readable by others even for a moment.
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        byte[] bytes = RandomNumberGenerator.GetBytes(KeySize);
        FileStream stream;
        try
        {
            stream = new FileStream(keyPath, options);
        }
        catch (IOException) when (File.Exists(keyPath))
        {
            key = null;
            return false;
        }

        using (stream)
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        // The umask cannot widen the mode, but an existing ACL or an odd file system might.
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(keyPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }

        key = bytes;
        return true;
    }
}
