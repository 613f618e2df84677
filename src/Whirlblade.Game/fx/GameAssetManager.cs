using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;

/// <summary>
/// The sprite catalogue: stage sprites by monster or boss type name, blood sprites by stage, and the
/// hero sprites by hero id, read once from "Asset/GameAssetManager". A name the atlas lacks reads as an
/// empty entry, so indices keep their meaning.
/// </summary>
public class GameAssetManager
{
    public const string SPRITE_FOLDER = "Sprites/";

    internal List<MonsterAssetPair> monsterAsset = [];
    internal List<Sprite?> bloodEffectSprites = [];
    internal List<Sprite?> heroHeads = [];
    internal List<Sprite?> heroShadows = [];
    internal List<Sprite?> marginKnives = [];
    internal List<Sprite?> insideKnives = [];
    internal List<Sprite?> marginShadowKnives = [];
    internal List<Sprite?> insideShadowKnives = [];
    internal List<Sprite?> marginLights = [];

    /// <summary>Entry i is the picture of hero i + 1 (hero 0 is never new).</summary>
    internal List<Sprite?> newHeros = [];

    public static GameAssetManager Instance => Runtime.Current.Services.GetOrAdd(static () => From(JsonFile.LoadJsonFile<SpriteCatalogueFile>(SpriteCatalogueFile.RESOURCE_PATH)
                ?? throw new InvalidOperationException($"The data asset \"{SpriteCatalogueFile.RESOURCE_PATH}\" is missing.")));

    /// <summary>The catalogue with every name looked up in the atlas.</summary>
    public static GameAssetManager From(SpriteCatalogueFile file)
    {
        ArgumentNullException.ThrowIfNull(file);
        // The atlas loader joins the resources with the render system; make sure it exists.
        RenderSystem.Of(Runtime.Current);
        var catalogue = new GameAssetManager
        {
            bloodEffectSprites = Sprites(file.bloodEffectSprites),
            heroHeads = Sprites(file.heroHeads),
            heroShadows = Sprites(file.heroShadows),
            marginKnives = Sprites(file.marginKnives),
            insideKnives = Sprites(file.insideKnives),
            marginShadowKnives = Sprites(file.marginShadowKnives),
            insideShadowKnives = Sprites(file.insideShadowKnives),
            marginLights = Sprites(file.marginLights),
            newHeros = Sprites(file.newHeros),
        };
        foreach (MonsterSpriteNames pair in file.monsterAsset)
        {
            catalogue.monsterAsset.Add(new MonsterAssetPair { name = pair.name, sprite = Sprites(pair.sprite) });
        }

        return catalogue;
    }

    /// <summary>The sprites of the first pair named <paramref name="name"/>; null when none is.</summary>
    public List<Sprite?>? GetMonsterSprites(string name)
    {
        for (int i = 0; i < monsterAsset.Count; i++)
        {
            if (string.Equals(monsterAsset[i].name, name, StringComparison.Ordinal)) return monsterAsset[i].sprite;
        }

        return null;
    }

    /// <summary>The sprite at <paramref name="stage"/> clamped into the list; null when no pair matches or the list is empty.</summary>
    public Sprite? GetMonsterSprite(string name, int stage)
    {
        List<Sprite?>? sprites = GetMonsterSprites(name);
        if (sprites is null || sprites.Count == 0) return null;
        return sprites[Math.Clamp(stage, 0, sprites.Count - 1)];
    }

    public List<Sprite?> GetBloodEffectSprites() => bloodEffectSprites;

    public Sprite? GetHeroHeadSprite(int heroId) => ByHero(heroHeads, heroId);

    public Sprite? GetHeroHeadShadowSprite(int heroId) => ByHero(heroShadows, heroId);

    public Sprite? GetHeroMarginKnifeSprite(int heroId) => ByHero(marginKnives, heroId);

    public Sprite? GetHeroInsideKnifeSprite(int heroId) => ByHero(insideKnives, heroId);

    public Sprite? GetHeroMarginLightSprite(int heroId) => ByHero(marginLights, heroId);

    public Sprite? GetHeroMarginLightShadowSprite(int heroId) => ByHero(marginShadowKnives, heroId);

    public Sprite? GetHeroInsideKnifeShadowSprite(int heroId) => ByHero(insideShadowKnives, heroId);

    public Sprite? GetNewHeroSprite(int index) => ByHero(newHeros, index);

    private static Sprite? ByHero(List<Sprite?> sprites, int heroId) =>
        heroId >= 0 && heroId < sprites.Count ? sprites[heroId] : null;

    private static List<Sprite?> Sprites(List<string> names)
    {
        var sprites = new List<Sprite?>(names.Count);
        foreach (string name in names) sprites.Add(name.Length == 0 ? null : Resources.Load<Sprite>(SPRITE_FOLDER + name));
        return sprites;
    }
}
