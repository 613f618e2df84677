/*
 * Turns an atlas description into sprites that can be looked up by name, each tied to one of the
 * atlas's texture pages. Loading takes two passes over the same JSON: ReadTextureNames yields the
 * page files, the caller makes a texture for each, and Parse then receives those textures in the
 * same order, because a sprite's "page" is an index into them. Parse sends every entry through
 * ReadSprite and Add, and a malformed entry throws, so no partly filled atlas is returned.
 */
using System.Numerics;
using System.Text.Json;

namespace Whirlblade.Engine.Rendering;

/// <summary>
/// Named sprites on texture pages, read from an atlas description:
/// <c>{"texture": "atlas.png", "sprites": {"name": {"x":0,"y":0,"w":64,"h":64,"pivotX":0.5,"pivotY":0.5,"border":[l,b,r,t]}}}</c>
/// (the sprites may also be an array of objects with a "name"). The generator's form,
/// <c>"pages": ["atlas.png", "atlas_1.png"]</c> with a <c>"page"</c> index per sprite (0 when absent), is read
/// too. Pixel rectangles have a top-left origin, pivots run 0..1 from the region's bottom-left.
/// </summary>
public sealed class SpriteAtlas
{
    /// <summary>
    /// Keys compare ordinally, so lookups are case-sensitive.
    /// </summary>
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly Texture[] pages;

    /// <summary>
    /// Keeps the given array itself, not a copy, so a caller that later changes its elements
    /// changes the atlas's pages too.
    /// </summary>
    public SpriteAtlas(params Texture[] pages)
    {
        if (pages.Length == 0) throw new ArgumentException("An atlas needs a page.", nameof(pages));
        this.pages = pages;
    }

    public IReadOnlyList<Texture> Pages => pages;

    public int Count => sprites.Count;

    public IEnumerable<string> Names => sprites.Keys;

    public Sprite? Find(string name) => sprites.GetValueOrDefault(name);

    public void Add(Sprite sprite)
    {
        if (Array.IndexOf(pages, sprite.Texture) < 0) throw new ArgumentException($"{sprite} is not on a page of this atlas.");
        // The indexer replaces an earlier sprite of the same name instead of throwing, so the last
        // duplicate in a description wins.
        sprites[sprite.Name] = sprite;
    }

    /// <summary>The texture files named by an atlas description, page by page, relative to the description's folder.</summary>
    public static string[] ReadTextureNames(ReadOnlySpan<byte> json)
    {
        using var doc = JsonDocument.Parse(json.ToArray());
        var root = doc.RootElement;
        // A non-empty "texture" wins over "pages"; an empty or null one falls through to the list.
        if (root.TryGetProperty("texture", out var t) && t.GetString() is { Length: > 0 } name) return [name];
        if (root.TryGetProperty("pages", out var list) && list.ValueKind == JsonValueKind.Array && list.GetArrayLength() > 0)
        {
            var names = new string[list.GetArrayLength()];
            for (var i = 0; i < names.Length; i++)
                names[i] = list[i].GetString() is { Length: > 0 } page ? page : throw new FormatException($"Page {i} of the atlas description has no file name.");
            return names;
        }
        throw new FormatException("The atlas description names no \"texture\" or \"pages\".");
    }

    /// <summary>Reads the sprites of an atlas description onto its <paramref name="pages"/>, in the description's page order.</summary>
    public static SpriteAtlas Parse(ReadOnlySpan<byte> json, params Texture[] pages)
    {
        var atlas = new SpriteAtlas(pages);
        using var doc = JsonDocument.Parse(json.ToArray());
        if (!doc.RootElement.TryGetProperty("sprites", out var list))
            throw new FormatException("The atlas description has no \"sprites\".");
        // A root "pixelsPerUnit" applies to each sprite without its own. With 50 at the root, a
        // 100 pixel wide sprite is 2 world units wide.
        var defaultPpu = doc.RootElement.TryGetProperty("pixelsPerUnit", out var rootPpu) ? rootPpu.GetSingle() : Sprite.DefaultPixelsPerUnit;
        if (list.ValueKind == JsonValueKind.Object)
        {
            foreach (var entry in list.EnumerateObject()) atlas.Add(ReadSprite(entry.Name, entry.Value, pages, defaultPpu));
        }
        else if (list.ValueKind == JsonValueKind.Array)
        {
            foreach (var entry in list.EnumerateArray())
            {
                var name = entry.GetProperty("name").GetString() ?? throw new FormatException("An atlas sprite has no name.");
                atlas.Add(ReadSprite(name, entry, pages, defaultPpu));
            }
        }
        else throw new FormatException("The atlas \"sprites\" must be an object or an array.");
        return atlas;
    }

    private static Sprite ReadSprite(string name, JsonElement e, Texture[] pages, float defaultPpu)
    {
        var index = e.TryGetProperty("page", out var pageIndex) ? pageIndex.GetInt32() : 0;
        if (index < 0 || index >= pages.Length)
            throw new FormatException($"Sprite \"{name}\" is on page {index}; the atlas has {pages.Length}.");
        var page = pages[index];
        var x = e.GetProperty("x").GetInt32();
        var y = e.GetProperty("y").GetInt32();
        var w = Int(e, "w", "width");
        var h = Int(e, "h", "height");
        var pivot = new Vector2(0.5f, 0.5f);
        // "pivot" may be an array or an object with x and y, and when present hides pivotX and
        // pivotY. Those two are read independently, so giving only pivotY leaves X at 0.5.
        if (e.TryGetProperty("pivot", out var p))
        {
            pivot = p.ValueKind == JsonValueKind.Array
                ? new Vector2(p[0].GetSingle(), p[1].GetSingle())
                : new Vector2(p.GetProperty("x").GetSingle(), p.GetProperty("y").GetSingle());
        }
        else
        {
            if (e.TryGetProperty("pivotX", out var px)) pivot.X = px.GetSingle();
            if (e.TryGetProperty("pivotY", out var py)) pivot.Y = py.GetSingle();
        }
        var border = Vector4.Zero;
        // A border that is not an array is ignored and stays zero; an array of the wrong length is
        // refused.
        if (e.TryGetProperty("border", out var b) && b.ValueKind == JsonValueKind.Array)
        {
            if (b.GetArrayLength() != 4) throw new FormatException($"Sprite \"{name}\": border needs 4 numbers (left, bottom, right, top).");
            border = new Vector4(b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle());
        }
        var ppu = e.TryGetProperty("pixelsPerUnit", out var u) ? u.GetSingle() : defaultPpu;
        // The far edges may touch the page's edge: on a 256 pixel wide page, x 200 with w 56 ends
        // at 256 and passes, while w 57 throws. A zero or negative size is left to the Sprite
        // constructor, which refuses it.
        if (x < 0 || y < 0 || x + w > page.Width || y + h > page.Height)
            throw new FormatException($"Sprite \"{name}\" lies outside its {page.Width}x{page.Height} page.");
        return new Sprite(name, page, x, y, w, h, pivot, border, ppu);
    }

    /// <summary>
    /// The short name wins when both are present; with neither, GetProperty throws, so a size is
    /// mandatory.
    /// </summary>
    private static int Int(JsonElement e, string shortName, string longName) =>
        e.TryGetProperty(shortName, out var v) ? v.GetInt32() : e.GetProperty(longName).GetInt32();
}
