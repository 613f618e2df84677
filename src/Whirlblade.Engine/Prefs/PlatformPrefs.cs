using System.Globalization;
using System.Text.Json;

namespace Whirlblade.Engine.Prefs;

/// <summary>
/// The runtime's own key-value store (ints, floats, strings) in a readable JSON file, for the few
/// timer and daily-limit stamps that do not need the encrypted store. Loaded when constructed,
/// written by <see cref="PrefsTable.Flush"/> through a temp file renamed over the old one. A file that
/// cannot be parsed is kept aside as <c>name.corrupt-stamp</c>, logged once, and the store starts empty.
/// </summary>
public sealed class PlatformPrefs : PrefsTable
{
    public const string FileName = "platform_prefs.json";

    private const int FormatVersion = 1;

    // A few stamps; anything near this size is damage and is not read into memory.
    private const long MaxFileBytes = 1024 * 1024;

    public PlatformPrefs(string filePath)
        : this(filePath, AtomicFileWriter.Default)
    {
    }

    internal PlatformPrefs(string filePath, AtomicFileWriter writer)
        : base(filePath, writer) => Load();

    /// <summary>Forgets every value; the file changes on the next <see cref="PrefsTable.Flush"/>.</summary>
    public void DeleteAll()
    {
        if (Entries.Count > 0)
        {
            Entries.Clear();
            MarkDirty();
        }
    }

    private protected override void Write() => Writer.Write(FilePath, Serialize());

    private byte[] Serialize()
    {
        // Sorted so that the file does not churn between saves of the same values.
        var keys = new List<string>(Entries.Keys);
        keys.Sort(StringComparer.Ordinal);

        using var memory = new MemoryStream();
        using (var json = new Utf8JsonWriter(memory, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", FormatVersion);
            WriteSection(json, "int", PrefsValueKind.Int, keys);
            WriteSection(json, "float", PrefsValueKind.Float, keys);
            WriteSection(json, "string", PrefsValueKind.String, keys);
            json.WriteEndObject();
        }

        return memory.ToArray();
    }

    private void WriteSection(Utf8JsonWriter json, string name, PrefsValueKind kind, List<string> keys)
    {
        json.WriteStartObject(name);
        foreach (string key in keys)
        {
            PrefsValue value = Entries[key];
            if (value.Kind != kind)
            {
                continue;
            }

            switch (kind)
            {
                case PrefsValueKind.Int:
                    json.WriteNumber(key, value.AsInt);
                    break;
                case PrefsValueKind.Float when float.IsFinite(value.AsFloat):
                    json.WriteNumber(key, value.AsFloat);
                    break;
                case PrefsValueKind.Float:
                    // JSON has no NaN or infinity; "NaN", "Infinity", "-Infinity" parse back.
                    json.WriteString(key, value.AsFloat.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    json.WriteString(key, value.Text);
                    break;
            }
        }

        json.WriteEndObject();
    }

    private void Load()
    {
        AtomicFileWriter.RemoveLeftovers(FilePath);
        if (!PrivateFiles.Exists(FilePath))
        {
            return;
        }

        string? problem;
        try
        {
            problem = Directory.Exists(FilePath) ? "is a folder, not a preferences file"
                : new FileInfo(FilePath).Length > MaxFileBytes ? "is larger than a preferences file can be (" + MaxFileBytes + " bytes)"
                : Parse(File.ReadAllBytes(FilePath));
        }
        catch (JsonException e)
        {
            problem = "is not valid JSON (" + e.Message + ")";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "cannot be read (" + e.Message + ")";
        }

        if (problem is not null)
        {
            Entries.Clear();
            CorruptFileQuarantine.MoveAside(FilePath, problem, "The platform preferences start empty.");
        }
    }

    /// <returns>Null when read, else what is wrong, phrased to follow the file's path.</returns>
    private string? Parse(byte[] bytes)
    {
        using JsonDocument document = JsonDocument.Parse(bytes);
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            return "does not hold a JSON object";
        }

        if (!root.TryGetProperty("version", out JsonElement version) || version.ValueKind != JsonValueKind.Number
            || !version.TryGetInt32(out int number) || number != FormatVersion)
        {
            return "has no version " + FormatVersion + " field";
        }

        foreach (JsonProperty section in root.EnumerateObject())
        {
            if (section.NameEquals("version"))
            {
                continue;
            }

            if (section.Name is not ("int" or "float" or "string"))
            {
                return "has an unknown section \"" + section.Name + "\"";
            }

            if (section.Value.ValueKind != JsonValueKind.Object)
            {
                return "has a section \"" + section.Name + "\" that is not an object";
            }

            foreach (JsonProperty item in section.Value.EnumerateObject())
            {
                PrefsValue? value = section.Name switch
                {
                    "int" => ReadInt(item.Value),
                    "float" => ReadFloat(item.Value),
                    _ => item.Value.ValueKind == JsonValueKind.String ? PrefsValue.OfString(item.Value.GetString()!) : null,
                };
                if (value is null)
                {
                    return "has an unreadable value for \"" + item.Name + "\" in section \"" + section.Name + "\"";
                }

                Entries[item.Name] = value.Value;
            }
        }

        return null;
    }

    private static PrefsValue? ReadInt(JsonElement element) =>
        element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out int value) ? PrefsValue.OfInt(value) : null;

    private static PrefsValue? ReadFloat(JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out float number))
        {
            return PrefsValue.OfFloat(number);
        }

        if (element.ValueKind == JsonValueKind.String
            && float.TryParse(element.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float text)
            && !float.IsFinite(text))
        {
            return PrefsValue.OfFloat(text);
        }

        return null;
    }
}
