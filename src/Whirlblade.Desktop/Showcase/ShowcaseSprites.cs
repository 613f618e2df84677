using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;

namespace Whirlblade.Desktop.Showcase;

/// <summary>
/// Sprites for the showcase from the atlas: by preferred name when present, else the first ones that
/// suit (a bordered one for sliced drawing). Empty when there is no atlas; the showcase then draws colour.
/// </summary>
internal sealed class ShowcaseSprites
{
    private readonly List<Sprite> all = new();

    public ShowcaseSprites(SpriteAtlas? atlas)
    {
        if (atlas is null) return;
        var names = new List<string>(atlas.Names);
        names.Sort(StringComparer.Ordinal);
        foreach (var name in names) all.Add(atlas.Find(name)!);
    }

    public int Count => all.Count;

    /// <summary>The first of the preferred sprites that exists, or null.</summary>
    public Sprite? Pick(params string[] preferred)
    {
        foreach (var name in preferred)
            foreach (var sprite in all)
                if (sprite.Name == name) return sprite;
        return null;
    }

    /// <summary>Any sprite at all: the first by name, or null without an atlas.</summary>
    public Sprite? First => all.Count > 0 ? all[0] : null;

    public Sprite? PickBordered(params string[] preferred)
    {
        foreach (var name in preferred)
            foreach (var sprite in all)
                if (sprite.Name == name && sprite.HasBorder) return sprite;
        foreach (var sprite in all)
            if (sprite.HasBorder) return sprite;
        return null;
    }

    /// <summary>The preferred sprites that exist, else up to <paramref name="count"/> spread evenly over the atlas.</summary>
    public void Gallery(int count, List<Sprite> results, params string[] preferred)
    {
        foreach (var name in preferred)
            foreach (var sprite in all)
                if (sprite.Name == name && results.Count < count) results.Add(sprite);
        if (results.Count > 0 || all.Count == 0) return;
        var n = Math.Min(count, all.Count);
        for (var i = 0; i < n; i++) results.Add(all[i * all.Count / n]);
    }

    /// <summary>White over a sprite (its own colours), or the plain colour that stands in for it.</summary>
    public static Color Tint(Sprite? sprite, Color fallback) => sprite is null ? fallback : Color.White;
}
