using System.Text.Json;
using System.Text.Json.Serialization;
using Whirlblade.Engine;

/// <summary>
/// The game's JSON layer: public fields mapped by name, enumerations as names, a missing member keeps
/// its initial value, a member given twice is an error. A parse or mapping error is raised, never a
/// half-filled object.
/// </summary>
internal static class JsonFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        // A member written twice in design data is a mistake, not a choice of the last value.
        AllowDuplicateProperties = false,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>Far above any level, terrain or table; a bigger text is not design data.</summary>
    public const int MAX_TEXT_LENGTH = 8 * 1024 * 1024;

    private static readonly JsonSerializerOptions PrettyOptions = new(Options) { WriteIndented = true };

    public static T? ParseToObject<T>(string text) where T : class => ParseToObject<T>(text, typeof(T).Name);

    /// <param name="resourceName">Named in the error when <paramref name="text"/> is malformed.</param>
    public static T? ParseToObject<T>(string text, string resourceName) where T : class =>
        EarlyTables.TryTake(resourceName, text, out T? early) ? early : Parse<T>(text, resourceName);

    internal static T? Parse<T>(string text, string resourceName) where T : class
    {
        if (text.Length > MAX_TEXT_LENGTH)
            throw new JsonFileException(resourceName, "(the whole file)", $"is {text.Length} characters; design data is at most {MAX_TEXT_LENGTH}");
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (NotSupportedException e)
        {
            throw new JsonFileException(resourceName, 1, 1, FirstSentence(e.Message), e);
        }
        catch (JsonException e)
        {
            // The reader counts from 0; people count lines and columns from 1.
            long line = (e.LineNumber ?? 0) + 1;
            long position = (e.BytePositionInLine ?? 0) + 1;
            string detail = string.IsNullOrEmpty(e.Path) ? FirstSentence(e.Message) : $"{FirstSentence(e.Message)} (at {e.Path})";
            throw new JsonFileException(resourceName, line, position, detail, e);
        }
    }

    /// <summary>The text resource at <paramref name="resourcePath"/> mapped onto a T; null when absent.</summary>
    public static T? LoadJsonFile<T>(string resourcePath) where T : class
    {
        TextAsset? asset = Resources.Load<TextAsset>(resourcePath);
        return asset is null ? null : ParseToObject<T>(asset.Text, resourcePath);
    }

    public static bool FileExists(string resourcePath) => Resources.Load<TextAsset>(resourcePath) is not null;

    public static string ParseToJson<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static string ParseToPrettyJson<T>(T value) => JsonSerializer.Serialize(value, PrettyOptions) + "\n";

    private static string FirstSentence(string message)
    {
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
