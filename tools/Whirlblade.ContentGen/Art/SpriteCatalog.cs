/*
 * Gathers the definitions of six art classes into one list, in the order of the calls, and throws
 * if two share a name; the comparison is ordinal, so names differing in case count as different.
 */
namespace Whirlblade.ContentGen.Art;

/// <summary>Every sprite of the game, in a fixed order.</summary>
public static class SpriteCatalog
{
    public static List<SpriteDef> All()
    {
        var sprites = new List<SpriteDef>();
        HeroArt.Add(sprites);
        MonsterArt.Add(sprites);
        BossArt.Add(sprites);
        EffectArt.Add(sprites);
        TerrainArt.Add(sprites);
        UiArt.Add(sprites);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (SpriteDef s in sprites)
            if (!seen.Add(s.Name)) throw new InvalidOperationException("sprite drawn twice: " + s.Name);
        return sprites;
    }
}
