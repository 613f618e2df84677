namespace Whirlblade.Engine.Rendering;

public sealed partial class RenderSystem
{
    /// <summary>
    /// "Sprites/name": a sprite of the atlas by name, else a PNG of its own at that path (pivot at its centre).
    /// </summary>
    private Sprite? LoadSprite(string path)
    {
        const string folder = "Sprites/";
        if (path.StartsWith(folder, StringComparison.Ordinal) && Atlas?.Find(path[folder.Length..]) is { } fromAtlas)
            return fromAtlas;
        var file = path + ".png";
        var assets = runtime.Resources.Assets;
        if (!assets.Exists(file)) return null;
        var (w, h) = PngHeader.ReadSize(assets.ReadStart(file, PngHeader.Length));
        var page = Textures.GetOrAdd(file, w, h);
        return new Sprite(path, page, 0, 0, w, h, new System.Numerics.Vector2(0.5f, 0.5f));
    }

    /// <summary>Reads an atlas description (path + ".json") and registers its pages.</summary>
    public SpriteAtlas? LoadAtlas(string path)
    {
        var assets = runtime.Resources.Assets;
        var description = path + ".json";
        if (!assets.Exists(description)) return null;
        var json = assets.ReadAllBytes(description);
        var slash = path.LastIndexOf('/');
        var names = SpriteAtlas.ReadTextureNames(json);
        var pages = new Texture[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            var pageFile = (slash < 0 ? "" : path[..(slash + 1)]) + names[i];
            if (!assets.Exists(pageFile)) throw new FileNotFoundException($"Atlas \"{path}\" names a missing page.", pageFile);
            var (w, h) = PngHeader.ReadSize(assets.ReadStart(pageFile, PngHeader.Length));
            pages[i] = Textures.GetOrAdd(pageFile, w, h);
        }
        return SpriteAtlas.Parse(json, pages);
    }
}
