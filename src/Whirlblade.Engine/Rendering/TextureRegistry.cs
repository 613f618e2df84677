namespace Whirlblade.Engine.Rendering;

/// <summary>Texture pages of one runtime by id, in the order they were first named.</summary>
public sealed class TextureRegistry
{
    private readonly List<Texture> textures = new();
    private readonly Dictionary<string, Texture> byPath = new(StringComparer.Ordinal);

    internal TextureRegistry() => textures.Add(new Texture(0, "", 1, 1));

    /// <summary>The built-in 1×1 white pixel: untextured quads (lines, solid panels) use it.</summary>
    public Texture White => textures[0];

    public int Count => textures.Count;

    public Texture this[int id] => textures[id];

    /// <summary>The page for a file under the assets folder, registered on first use.</summary>
    public Texture GetOrAdd(string path, int width, int height)
    {
        if (byPath.TryGetValue(path, out var known)) return known;
        var texture = new Texture(textures.Count, path, width, height);
        textures.Add(texture);
        byPath[path] = texture;
        return texture;
    }
}
