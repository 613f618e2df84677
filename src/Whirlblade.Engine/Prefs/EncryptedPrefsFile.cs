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
/// <see cref="Recovery"/> says what was loaded instead. A write that fails keeps the values in
/// memory and is tried again at the next flush. Not thread-safe: the runtime's main thread owns it.
/// </summary>
public sealed class EncryptedPrefsFile
{
    public const string DefaultFileName = "prefs.dat";
    public const string DefaultKeyFileName = "prefs.key";
    public const string KeyFileEnvironmentVariable = "WHIRLBLADE_PREFS_KEY_FILE";
    public const string LastGoodSuffix = ".last-good";

    /// <summary>Far above any real record; a bigger file is damage, and is never read into memory.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    private readonly Dictionary<string, PrefsValue> entries = new(StringComparer.Ordinal);
    private readonly AtomicFileWriter writer;
    private readonly byte[] key;
    private bool dirty;

    // The bytes now at FilePath, known to decode: what the next flush keeps as the last good generation.
    private byte[]? currentGeneration;

    public EncryptedPrefsFile(string filePath, string? keyFilePath = null)
        : this(filePath, keyFilePath, Environment.GetEnvironmentVariable, AtomicFileWriter.Default)
    {
    }

    internal EncryptedPrefsFile(
        string filePath, string? keyFilePath, Func<string, string?> getEnvironmentVariable, AtomicFileWriter writer)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = Path.GetFullPath(filePath);
        LastGoodPath = FilePath + LastGoodSuffix;
        KeyFilePath = Path.GetFullPath(ResolveKeyFilePath(FilePath, keyFilePath, getEnvironmentVariable));
        if (string.Equals(FilePath, KeyFilePath, StringComparison.Ordinal)
            || string.Equals(LastGoodPath, KeyFilePath, StringComparison.Ordinal))
        {
            throw new ArgumentException("The key file must not be the preferences file itself.", nameof(keyFilePath));
        }

        this.writer = writer;
        AtomicFileWriter.RemoveLeftovers(FilePath);
        AtomicFileWriter.RemoveLeftovers(LastGoodPath);
        key = PrefsKeyFile.LoadOrCreate(KeyFilePath, out bool keyCreated);
        Recovery = Load(keyCreated);
    }

    public string FilePath { get; }

    public string KeyFilePath { get; }

    /// <summary>The copy of the generation before the current one.</summary>
    public string LastGoodPath { get; }

    /// <summary>What the constructor found: the file as saved, the last good copy, or nothing usable.</summary>
    public PrefsRecovery Recovery { get; }

    /// <summary>True while the last flush failed; the values are in memory and the next flush tries again.</summary>
    public bool IsWriteFailing { get; private set; }

    /// <summary>True when there are changes that <see cref="Flush"/> would write.</summary>
    public bool IsDirty => dirty;

    public int Count => entries.Count;

    public bool HasKey(string key) => entries.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (entries.Remove(key))
        {
            dirty = true;
        }
    }

    /// <summary>Forgets every value and deletes the files at once; the install's key is kept.</summary>
    public void DeleteAll()
    {
        entries.Clear();
        currentGeneration = null;
        dirty = false;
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
                dirty = true;
            }
        }
    }

    /// <summary>
    /// Writes the values when anything changed since the last load or flush. Returns false when the
    /// write failed: the file keeps what was last saved (never a part of the new record), the values
    /// stay in memory and the next flush tries again. The first failure of a run of them is logged.
    /// </summary>
    public bool Flush()
    {
        if (!dirty)
        {
            return true;
        }

        byte[] next = EncryptedPrefsCodec.Encode(entries, key);
        try
        {
            string? folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            if (currentGeneration is not null)
            {
                writer.Write(LastGoodPath, currentGeneration);
            }

            writer.Write(FilePath, next);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!IsWriteFailing)
            {
                Log.Warn(FilePath + " could not be written (" + e.Message + "); the values stay in memory and the next save tries again.");
            }

            IsWriteFailing = true;
            return false;
        }

        currentGeneration = next;
        dirty = false;
        if (IsWriteFailing)
        {
            IsWriteFailing = false;
            Log.Info(FilePath + " is written again.");
        }

        return true;
    }

    // A value stored under another type than asked reads as the default.
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PrefsValueKind.Int, out PrefsValue value) ? value.AsInt : defaultValue;

    public long GetLong(string key, long defaultValue = 0) =>
        TryGet(key, PrefsValueKind.Long, out PrefsValue value) ? value.Bits : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PrefsValueKind.Float, out PrefsValue value) ? value.AsFloat : defaultValue;

    public double GetDouble(string key, double defaultValue = 0d) =>
        TryGet(key, PrefsValueKind.Double, out PrefsValue value) ? value.AsDouble : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) =>
        TryGet(key, PrefsValueKind.Bool, out PrefsValue value) ? value.Bits != 0 : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PrefsValueKind.String, out PrefsValue value) ? value.Text! : defaultValue;

    public string[] GetStringArray(string key) => GetStringArray(key, []);

    /// <summary>A copy: changing it does not change the store.</summary>
    public string[] GetStringArray(string key, string[] defaultValue) =>
        TryGet(key, PrefsValueKind.StringArray, out PrefsValue value) ? (string[])value.Texts!.Clone() : defaultValue;

    public void SetInt(string key, int value) => Set(key, PrefsValue.OfInt(value));

    public void SetLong(string key, long value) => Set(key, PrefsValue.OfLong(value));

    public void SetFloat(string key, float value) => Set(key, PrefsValue.OfFloat(value));

    public void SetDouble(string key, double value) => Set(key, PrefsValue.OfDouble(value));

    public void SetBool(string key, bool value) => Set(key, PrefsValue.OfBool(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PrefsValue.OfString(value));
    }

    public void SetStringArray(string key, string[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (Array.IndexOf(values, null) >= 0)
        {
            throw new ArgumentException("A stored string array cannot hold null.", nameof(values));
        }

        Set(key, PrefsValue.OfStringArray((string[])values.Clone()));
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

    private bool TryGet(string key, PrefsValueKind kind, out PrefsValue value) =>
        entries.TryGetValue(key, out value) && value.Kind == kind;

    private void Set(string key, PrefsValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (entries.TryGetValue(key, out PrefsValue old) && old.Equals(value))
        {
            return;
        }

        entries[key] = value;
        dirty = true;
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
            dirty = true;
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

        string? problem = EncryptedPrefsCodec.TryDecode(bytes, key, entries);
        if (problem is not null)
        {
            entries.Clear();
            bytes = null;
        }

        return problem;
    }
}
