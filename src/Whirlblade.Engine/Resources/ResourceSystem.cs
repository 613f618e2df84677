namespace Whirlblade.Engine;

/// <summary>
/// Loads resources by path ("Levels/7", "Sounds/warning") through per-type loaders, once each.
/// A missing resource answers null.
/// </summary>
public sealed class ResourceSystem
{
    private static readonly string[] TextExtensions = [".json", ".txt", ".bytes", ""];

    private readonly Dictionary<(Type, string), object?> cache = new();
    private readonly Dictionary<Type, Func<string, object?>> loaders = new();
    private readonly Dictionary<string, ObjectTemplate> templates = new(StringComparer.Ordinal);

    internal ResourceSystem(IAssetSource assets)
    {
        Assets = assets;
        RegisterLoader(LoadText);
        RegisterLoader(path => templates.GetValueOrDefault(path));
    }

    public IAssetSource Assets { get; }

    /// <summary>Adds how to load resources of one type (sprites, sounds) from the assets.</summary>
    public void RegisterLoader<T>(Func<string, T?> loader) where T : class => loaders[typeof(T)] = loader;

    public void RegisterTemplate(string path, Func<GameObject> build)
    {
        templates[path] = new ObjectTemplate(path, build);
        cache.Remove((typeof(ObjectTemplate), path));
    }

    public bool HasTemplate(string path) => templates.ContainsKey(path);

    public T? Load<T>(string path) where T : class
    {
        var key = (typeof(T), path);
        if (cache.TryGetValue(key, out var cached)) return (T?)cached;
        if (!loaders.TryGetValue(typeof(T), out var loader))
            throw new NotSupportedException($"No loader for resources of type {typeof(T).Name}.");
        var loaded = (T?)loader(path);
        if (loaded is not null) cache[key] = loaded;
        return loaded;
    }

    /// <summary>Every template path registered under a folder prefix, in registration order.</summary>
    public void TemplatePaths(string prefix, List<string> results)
    {
        foreach (var path in templates.Keys)
            if (path.StartsWith(prefix, StringComparison.Ordinal)) results.Add(path);
    }

    private TextAsset? LoadText(string path)
    {
        foreach (var ext in TextExtensions)
        {
            var file = path + ext;
            if (Assets.Exists(file)) return new TextAsset(path, Assets.ReadAllBytes(file));
        }
        return null;
    }
}
