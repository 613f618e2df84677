using Whirlblade.Engine.Diagnostics;

namespace Whirlblade.Engine.Prefs;

/// <summary>
/// Typed values under string keys in one encrypted file (AES-256-GCM, keys and values both inside
/// the ciphertext). Loaded when constructed; changes stay in memory until <see cref="Flush"/>, which
/// replaces the file atomically. Each flush first writes the generation it replaces to
/// <c>name.last-good</c> (by the same atomic path), so a damaged file costs at most one save.
/// The key is random per install and lives in its own owner-only file: the constructor's key path,
/// else <see cref="KeyFileEnvironmentVariable"/>, else <see cref="DefaultKeyFileName"/> beside the
/// data file. A file that cannot be read is kept aside as <c>name.corrupt-stamp</c> and logged;
/// <see cref="Recovery"/> says what was loaded instead.
/// </summary>
public sealed class EncryptedPrefsFile : PrefsTable
{
    public const string DefaultFileName = "prefs.dat";
    public const string DefaultKeyFileName = "prefs.key";
    public const string KeyFileEnvironmentVariable = "WHIRLBLADE_PREFS_KEY_FILE";
    public const string LastGoodSuffix = ".last-good";

    /// <summary>Far above any real record; a bigger file is damage, and is never read into memory.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    private readonly byte[] key;

    // The bytes now at FilePath, known to decode: what the next flush keeps as the last good generation.
    private byte[]? currentGeneration;

    public EncryptedPrefsFile(string filePath, string? keyFilePath = null)
        : this(filePath, keyFilePath, Environment.GetEnvironmentVariable, AtomicFileWriter.Default)
    {
    }

    internal EncryptedPrefsFile(
        string filePath, string? keyFilePath, Func<string, string?> getEnvironmentVariable, AtomicFileWriter writer)
        : base(filePath, writer)
    {
        LastGoodPath = FilePath + LastGoodSuffix;
        KeyFilePath = Path.GetFullPath(ResolveKeyFilePath(FilePath, keyFilePath, getEnvironmentVariable));
        if (string.Equals(FilePath, KeyFilePath, StringComparison.Ordinal)
            || string.Equals(LastGoodPath, KeyFilePath, StringComparison.Ordinal))
        {
            throw new ArgumentException("The key file must not be the preferences file itself.", nameof(keyFilePath));
        }

        AtomicFileWriter.RemoveLeftovers(FilePath);
        AtomicFileWriter.RemoveLeftovers(LastGoodPath);
        key = PrefsKeyFile.LoadOrCreate(KeyFilePath, out bool keyCreated);
        Recovery = Load(keyCreated);
    }

    public string KeyFilePath { get; }

    /// <summary>The copy of the generation before the current one.</summary>
    public string LastGoodPath { get; }

    /// <summary>What the constructor found: the file as saved, the last good copy, or nothing usable.</summary>
    public PrefsRecovery Recovery { get; }

    /// <summary>Forgets every value and deletes the files at once; the install's key is kept.</summary>
    public void DeleteAll()
    {
        Entries.Clear();
        currentGeneration = null;
        MarkDirty(false);
        foreach (string path in new[] { FilePath, LastGoodPath })
        {
            try
            {
                // unlink(2): a link is removed, not followed. A missing folder means nothing to delete.
                if (PrivateFiles.Exists(path))
                {
                    File.Delete(path);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Left on disk: the next flush replaces it with the empty record.
                MarkDirty();
            }
        }
    }

    public long GetLong(string key, long defaultValue = 0) =>
        TryGet(key, PrefsValueKind.Long, out PrefsValue value) ? value.Bits : defaultValue;

    public double GetDouble(string key, double defaultValue = 0d) =>
        TryGet(key, PrefsValueKind.Double, out PrefsValue value) ? value.AsDouble : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) =>
        TryGet(key, PrefsValueKind.Bool, out PrefsValue value) ? value.Bits != 0 : defaultValue;

    public string[] GetStringArray(string key) => GetStringArray(key, []);

    /// <summary>A copy: changing it does not change the store.</summary>
    public string[] GetStringArray(string key, string[] defaultValue) =>
        TryGet(key, PrefsValueKind.StringArray, out PrefsValue value) ? (string[])value.Texts!.Clone() : defaultValue;

    public void SetLong(string key, long value) => Set(key, PrefsValue.OfLong(value));

    public void SetDouble(string key, double value) => Set(key, PrefsValue.OfDouble(value));

    public void SetBool(string key, bool value) => Set(key, PrefsValue.OfBool(value));

    public void SetStringArray(string key, string[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (Array.IndexOf(values, null) >= 0)
        {
            throw new ArgumentException("A stored string array cannot hold null.", nameof(values));
        }

        Set(key, PrefsValue.OfStringArray((string[])values.Clone()));
    }

    /// <summary>Keeps the generation it replaces as the last good copy, then replaces the file.</summary>
    private protected override void Write()
    {
        byte[] next = EncryptedPrefsCodec.Encode(Entries, key);
        if (currentGeneration is not null)
        {
            Writer.Write(LastGoodPath, currentGeneration);
        }

        Writer.Write(FilePath, next);
        currentGeneration = next;
    }

    internal static string ResolveKeyFilePath(
        string filePath, string? keyFilePath, Func<string, string?> getEnvironmentVariable)
    {
        if (!string.IsNullOrEmpty(keyFilePath))
        {
            return keyFilePath;
        }

        string? fromEnvironment = getEnvironmentVariable(KeyFileEnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnvironment))
        {
            return fromEnvironment;
        }

        return Path.Combine(Path.GetDirectoryName(Path.GetFullPath(filePath)) ?? ".", DefaultKeyFileName);
    }

    private PrefsRecovery Load(bool keyCreated)
    {
        bool hasCurrent = PrivateFiles.Exists(FilePath);
        bool hasLastGood = PrivateFiles.Exists(LastGoodPath);
        if (!hasCurrent && !hasLastGood)
        {
            return PrefsRecovery.None;
        }

        if (keyCreated)
        {
            string lostKey = "cannot be decrypted: its key file " + KeyFilePath + " was missing or unreadable, so a new key was made";
            SetAside(FilePath, hasCurrent, lostKey, "The preferences start empty.");
            SetAside(LastGoodPath, hasLastGood, lostKey, "The preferences start empty.");
            return PrefsRecovery.StartedEmpty;
        }

        string? problem = hasCurrent ? TryReadInto(FilePath, out currentGeneration) : "is missing";
        if (problem is null)
        {
            return PrefsRecovery.None;
        }

        string? lastGoodProblem = hasLastGood ? TryReadInto(LastGoodPath, out _) : "is missing";
        if (lastGoodProblem is null)
        {
            SetAside(FilePath, hasCurrent, problem, "The last good copy " + LastGoodPath + " is loaded instead.");
            if (!hasCurrent)
            {
                Log.Warn(FilePath + " is missing; the last good copy " + LastGoodPath + " is loaded instead.");
            }

            // Written back as the current file at the next flush.
            MarkDirty();
            return PrefsRecovery.LoadedLastGood;
        }

        SetAside(FilePath, hasCurrent, problem, "No good copy is left; the preferences start empty.");
        SetAside(LastGoodPath, hasLastGood, lastGoodProblem, "The preferences start empty.");
        return PrefsRecovery.StartedEmpty;
    }

    private static void SetAside(string path, bool exists, string problem, string consequence)
    {
        if (exists)
        {
            CorruptFileQuarantine.MoveAside(path, problem, consequence);
        }
    }

    /// <returns>Null when the file decoded into the entries, else what is wrong, phrased to follow the path.</returns>
    private string? TryReadInto(string path, out byte[]? bytes)
    {
        bytes = null;
        if (Directory.Exists(path))
        {
            return "is a folder, not a preferences file";
        }

        try
        {
            long length = new FileInfo(path).Length;
            if (length > MaxFileBytes)
            {
                return "is " + length + " bytes, more than a preferences file can be (" + MaxFileBytes + ")";
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "cannot be read (" + e.Message + ")";
        }

        string? problem = EncryptedPrefsCodec.TryDecode(bytes, key, Entries);
        if (problem is not null)
        {
            Entries.Clear();
            bytes = null;
        }

        return problem;
    }
}
