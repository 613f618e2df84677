using System.Collections.Concurrent;
using Whirlblade.Engine;

/// <summary>
/// The tables the home screen reads, parsed on a worker from the start of the program on, while the
/// window and the device are being made. <see cref="JsonFile"/> hands a table out once, to the first
/// reader of the same file with the same text once the worker is done; any other reader, a reader that
/// comes before the worker is done, or a table the worker could not parse takes the ordinary path (so a
/// broken file is refused there, with its usual message).
/// </summary>
public static class EarlyTables
{
    private static readonly ConcurrentDictionary<string, Task<Parsed>> Started = new(StringComparer.Ordinal);

    /// <summary>Starts parsing the home screen's tables from <paramref name="assets"/>.</summary>
    public static void Begin(IAssetSource assets)
    {
        Start<SpriteCatalogueFile>(assets, SpriteCatalogueFile.RESOURCE_PATH);
        Start<GameConfig>(assets, GameConfigManager.CONFIG_PATH);
        Start<CollisionConfigAsset>(assets, CollisionConfigAsset.RESOURCE_PATH);
    }

    internal static Task Start<T>(IAssetSource assets, string resourcePath) where T : class
    {
        var file = resourcePath + ".json";
        return Started[resourcePath] = Task.Run(() =>
        {
            try
            {
                if (!assets.Exists(file)) return default;
                var text = new TextAsset(resourcePath, assets.ReadAllBytes(file)).Text;
                return new Parsed(typeof(T), text, JsonFile.Parse<T>(text, resourcePath));
            }
            catch (Exception)
            {
                // Whatever went wrong, the reader parses the file again and reports it as it always does.
                return default;
            }
        });
    }

    /// <summary>True while a table parsed early waits for its reader.</summary>
    internal static bool IsWaiting(string resourceName) => Started.ContainsKey(resourceName);

    /// <summary>The table parsed early from exactly <paramref name="text"/>, once; false when there is none.</summary>
    internal static bool TryTake<T>(string resourceName, string text, out T? table) where T : class
    {
        table = null;
        if (Started.IsEmpty || !Started.TryGetValue(resourceName, out var started)) return false;
        // Never waited for: a worker that has not finished (a busy machine) is overtaken by the reader's own parse.
        if (!started.IsCompletedSuccessfully) return false;
        var parsed = started.Result;
        if (parsed.Type != typeof(T) || !string.Equals(parsed.Text, text, StringComparison.Ordinal)) return false;
        // Handed out once: a second reader gets a table of its own.
        if (!Started.TryRemove(new KeyValuePair<string, Task<Parsed>>(resourceName, started))) return false;
        table = (T?)parsed.Table;
        return true;
    }

    private readonly record struct Parsed(Type? Type, string? Text, object? Table);
}
