/*
 * Builds the catalogue in memory and writes it to the sink as one JSON file. It holds names only,
 * with no check that a sprite exists, so the name patterns here must match those used where the
 * sprites are drawn. Stage and frame counts come from the art classes, which keeps the list
 * lengths in step with them.
 */
using System.Globalization;
using Whirlblade.ContentGen.Data;

namespace Whirlblade.ContentGen.Art;

/// <summary>Writes the sprite catalogue "Asset/GameAssetManager": stage sprites by kind name, hero sprites by hero id.</summary>
public static class AssetCatalogWriter
{
    public const int HeroCount = 6;

    public static void Write(FileSink sink) => sink.WriteText(SpriteCatalogueFile.RESOURCE_PATH + ".json", ContentJson.Serialize(Build()));

    internal static SpriteCatalogueFile Build()
    {
        var file = new SpriteCatalogueFile();
        // The list order follows MonsterArt.Kinds, with the three bosses appended after it.
        foreach (var (type, _, _) in MonsterArt.Kinds)
        {
            var pair = new MonsterSpriteNames { name = type.ToString() };
            for (int s = 0; s < MonsterArt.Stages; s++) pair.sprite.Add(MonsterArt.SpriteName(type, s));
            file.monsterAsset.Add(pair);
        }
        file.monsterAsset.Add(new MonsterSpriteNames { name = nameof(BossType.Blade), sprite = Range("boss_blade_{0}", 0, BossArt.BladeStages) });
        file.monsterAsset.Add(new MonsterSpriteNames { name = nameof(BossType.Snake), sprite = Range("boss_snake_head_{0}", 0, BossArt.SnakeOrders) });
        file.monsterAsset.Add(new MonsterSpriteNames { name = nameof(BossType.Dragon), sprite = Range("boss_dragon_head_{0}", 0, BossArt.DragonFrames) });
        file.bloodEffectSprites = Range("fx_blood_{0}", 0, EffectArt.BloodStages);
        file.heroHeads = Range("hero_head_{0}", 0, HeroCount);
        file.heroShadows = Range("hero_shadow_{0}", 0, HeroCount);
        file.marginKnives = Range("knife_margin_{0}", 0, HeroCount);
        file.insideKnives = Range("knife_inside_{0}", 0, HeroCount);
        file.marginShadowKnives = Range("knife_margin_shadow_{0}", 0, HeroCount);
        file.insideShadowKnives = Range("knife_inside_shadow_{0}", 0, HeroCount);
        file.marginLights = Range("knife_margin_light_{0}", 0, HeroCount);
        // Starts at 1 and so takes one fewer: new_hero_1 to new_hero_5. Position 0 in this list
        // therefore belongs to number 1, unlike the other hero lists.
        file.newHeros = Range("new_hero_{0}", 1, HeroCount - 1);
        return file;
    }

    /// <summary>
    /// The last argument is a count, not an end: first 1 and count 5 give 1 to 5.
    /// </summary>
    private static List<string> Range(string format, int first, int count)
    {
        var list = new List<string>(count);
        for (int i = first; i < first + count; i++) list.Add(string.Format(CultureInfo.InvariantCulture, format, i));
        return list;
    }
}
