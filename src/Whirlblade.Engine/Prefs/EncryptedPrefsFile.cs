namespace Whirlblade.Engine.Prefs;

/// <summary>
/// Typed values under string keys in one encrypted file (AES-256-GCM, keys and values both inside
/// the ciphertext). Loaded when constructed; changes stay in memory until <see cref="Flush"/>, which
/// replaces the file atomically. The key is random per install and lives in its own owner-only file:
/// the constructor's key path, else <see cref="KeyFileEnvironmentVariable"/>, else
/// <see cref="DefaultKeyFileName"/> beside the data file. A file that cannot be read is kept aside
/// as <c>name.corrupt-stamp</c>, logged once, and the store starts empty.
/// Not thread-safe: the runtime's main thread owns it.
/// </summary>
public sealed class EncryptedPrefsFile
{
    public const string DefaultFileName = "prefs.dat";
    public const string DefaultKeyFileName = "prefs.key";
    public const string KeyFileEnvironmentVariable = "WHIRLBLADE_PREFS_KEY_FILE";

    private readonly Dictionary<string, PrefsValue> entries = new(StringComparer.Ordinal);
    private readonly AtomicFileWriter writer;
    private readonly byte[] key;
    private bool dirty;

    public EncryptedPrefsFile(string filePath, string? keyFilePath = null)
        : this(filePath, keyFilePath, Environment.GetEnvironmentVariable, AtomicFileWriter.Default)
    {
    }

    internal EncryptedPrefsFile(
        string filePath, string? keyFilePath, Func<string, string?> getEnvironmentVariable, AtomicFileWriter writer)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = Path.GetFullPath(filePath);
        KeyFilePath = Path.GetFullPath(ResolveKeyFilePath(FilePath, keyFilePath, getEnvironmentVariable));
        if (string.Equals(FilePath, KeyFilePath, StringComparison.Ordinal))
        {
            throw new ArgumentException("The key file must not be the preferences file itself.", nameof(keyFilePath));
        }

        this.writer = writer;
        key = PrefsKeyFile.LoadOrCreate(KeyFilePath, out bool keyCreated);
        Load(keyCreated);
    }

    public string FilePath { get; }

    public string KeyFilePath { get; }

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

    /// <summary>Forgets every value and deletes the file at once; the install's key is kept.</summary>
    public void DeleteAll()
    {
        entries.Clear();
        dirty = false;

        // File.Delete throws when the folder itself is gone; then there is nothing to delete.
        foreach (string path in new[] { FilePath, AtomicFileWriter.TempPathFor(FilePath) })
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
    }

    /// <summary>Writes the values when anything changed since the last load or flush.</summary>
    public void Flush()
    {
        if (!dirty)
        {
            return;
        }

        string? folder = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        writer.Write(FilePath, EncryptedPrefsCodec.Encode(entries, key));
        dirty = false;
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

    private void Load(bool keyCreated)
    {
        if (!File.Exists(FilePath))
        {
            return;
        }

        if (keyCreated)
        {
            CorruptFileQuarantine.MoveAside(
                FilePath,
                "cannot be decrypted: its key file " + KeyFilePath + " was missing or unreadable, so a new key was made",
                "The preferences start empty.");
            return;
        }

        string? problem = EncryptedPrefsCodec.TryDecode(File.ReadAllBytes(FilePath), key, entries);
        if (problem is not null)
        {
            CorruptFileQuarantine.MoveAside(FilePath, problem, "The preferences start empty.");
        }
    }
}
