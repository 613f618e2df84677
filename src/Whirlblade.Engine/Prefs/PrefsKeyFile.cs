using System.Security.Cryptography;
using Whirlblade.Engine.Diagnostics;

namespace Whirlblade.Engine.Prefs;

/// <summary>The random per-install key, kept in its own owner-only file.</summary>
internal static class PrefsKeyFile
{
    public const int KeySize = 32;

    /// <param name="created">True when no usable key was there and a new one was made (files encrypted before cannot be read).</param>
    public static byte[] LoadOrCreate(string keyPath, out bool created)
    {
        for (int attempt = 0; attempt < 3; attempt++)
        {
            if (PrivateFiles.Exists(keyPath))
            {
                string problem = TryRead(keyPath, out byte[]? key);
                if (key is not null)
                {
                    created = false;
                    return key;
                }

                if (CorruptFileQuarantine.MoveAside(
                        keyPath, problem, "A new key is made; files encrypted with the old one cannot be read.") is null)
                {
                    break;
                }
            }

            try
            {
                if (TryCreate(keyPath, out byte[]? fresh))
                {
                    created = true;
                    return fresh;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warn("The key file " + keyPath + " cannot be created (" + e.Message + ").");
                break;
            }

            // Another process created it between our check and our create: read theirs.
        }

        // Nothing can be kept on disk; this run still plays, and its saves fail and say so.
        Log.Warn("The preferences key is kept in memory only for this run.");
        created = true;
        return RandomNumberGenerator.GetBytes(KeySize);
    }

    /// <returns>What is wrong, phrased to follow the path, when <paramref name="key"/> comes back null.</returns>
    private static string TryRead(string keyPath, out byte[]? key)
    {
        key = null;
        if (Directory.Exists(keyPath))
        {
            return "is a folder, not a key file";
        }

        byte[] bytes;
        try
        {
            var info = new FileInfo(keyPath);
            if (info.Length != KeySize)
            {
                return "holds " + info.Length + " bytes instead of a " + KeySize + "-byte key";
            }

            bytes = File.ReadAllBytes(keyPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "cannot be read (" + e.Message + ")";
        }

        if (bytes.Length != KeySize)
        {
            // A key cut short by a crash while it was first written, or damaged since.
            return "holds " + bytes.Length + " bytes instead of a " + KeySize + "-byte key";
        }

        TightenIfOpen(keyPath);
        key = bytes;
        return "";
    }

    // A key others can read lets them read and forge the save: say so once and close it up.
    private static void TightenIfOpen(string keyPath)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        try
        {
            UnixFileMode mode = File.GetUnixFileMode(keyPath);
            if (!PrivateFiles.IsOpenToOthers(mode))
            {
                return;
            }

            File.SetUnixFileMode(keyPath, PrivateFiles.OwnerOnly);
            Log.Warn("The key file " + keyPath + " was readable by others (mode " + Octal(mode) + "); it is now owner-only.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("The key file " + keyPath + " is readable by others and could not be made owner-only (" + e.Message + ").");
        }
    }

    private static string Octal(UnixFileMode mode) => Convert.ToString((int)mode, 8);

    private static bool TryCreate(string keyPath, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out byte[]? key)
    {
        string? folder = Path.GetDirectoryName(keyPath);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        byte[] bytes = RandomNumberGenerator.GetBytes(KeySize);
        FileStream stream;
        try
        {
            // Owner-only from the moment it exists.
            stream = PrivateFiles.CreateNew(keyPath);
        }
        catch (IOException) when (PrivateFiles.Exists(keyPath))
        {
            key = null;
            return false;
        }

        using (stream)
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        key = bytes;
        return true;
    }
}
