using Whirlblade.Engine.Diagnostics;

namespace Whirlblade.Engine.Prefs;

/// <summary>
/// Typed values under string keys, held in memory with whether anything changed since the file was
/// last read or written; <see cref="Flush"/> writes them. A failed write keeps the values in memory and
/// the next flush tries again; the first failure of a run of them is logged. A value stored under
/// another type than asked reads as the default. Not thread-safe: the runtime's main thread owns it.
/// </summary>
public abstract class PrefsTable
{
    private bool dirty;

    private protected PrefsTable(string filePath, AtomicFileWriter writer)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = Path.GetFullPath(filePath);
        Writer = writer;
    }

    public string FilePath { get; }

    /// <summary>True when there are changes that <see cref="Flush"/> would write.</summary>
    public bool IsDirty => dirty;

    /// <summary>True while the last flush failed; the values are in memory and the next flush tries again.</summary>
    public bool IsWriteFailing { get; private set; }

    public int Count => Entries.Count;

    private protected Dictionary<string, PrefsValue> Entries { get; } = new(StringComparer.Ordinal);

    private protected AtomicFileWriter Writer { get; }

    public bool HasKey(string key) => Entries.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (Entries.Remove(key))
        {
            dirty = true;
        }
    }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PrefsValueKind.Int, out PrefsValue value) ? value.AsInt : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PrefsValueKind.Float, out PrefsValue value) ? value.AsFloat : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PrefsValueKind.String, out PrefsValue value) ? value.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PrefsValue.OfInt(value));

    public void SetFloat(string key, float value) => Set(key, PrefsValue.OfFloat(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PrefsValue.OfString(value));
    }

    /// <summary>
    /// Writes the values when anything changed since the last load or flush. Returns false when the
    /// write failed: the file keeps what was last written, and the values stay in memory.
    /// </summary>
    public bool Flush()
    {
        if (!dirty)
        {
            return true;
        }

        try
        {
            string? folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            Write();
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

        dirty = false;
        if (IsWriteFailing)
        {
            IsWriteFailing = false;
            Log.Info(FilePath + " is written again.");
        }

        return true;
    }

    /// <summary>Writes <see cref="Entries"/> to the file (its folder exists); throws when it cannot.</summary>
    private protected abstract void Write();

    private protected bool TryGet(string key, PrefsValueKind kind, out PrefsValue value) =>
        Entries.TryGetValue(key, out value) && value.Kind == kind;

    private protected void Set(string key, PrefsValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Entries.TryGetValue(key, out PrefsValue old) && old.Equals(value))
        {
            return;
        }

        Entries[key] = value;
        dirty = true;
    }

    /// <summary>What is in memory differs from the file (or matches it again, when false).</summary>
    private protected void MarkDirty(bool value = true) => dirty = value;
}
