using System.Text.Json.Serialization;
using Core;
using Whirlblade.Engine.Rendering;

/// <summary>
/// The sprite catalogue "Asset/GameAssetManager": stage sprites by monster or boss type name, blood
/// sprites by stage, and the hero sprites by hero id.
/// </summary>
public class GameAssetManager : ScripTableSingleton<GameAssetManager>
{
    public List<MonsterAssetPair> monsterAsset = [];

    [JsonConverter(typeof(SpriteListConverter))]
    public List<Sprite?> bloodEffectSprites = [];

    [JsonConverter(typeof(SpriteListConverter))]
    public List<Sprite?> heroHeads = [];

    [JsonConverter(typeof(SpriteListConverter))]
    public List<Sprite?> heroShadows = [];

    [JsonConverter(typeof(SpriteListConverter))]
    public List<Sprite?> marginKnives = [];

    [JsonConverter(typeof(SpriteListConverter))]
    public List<Sprite?> insideKnives = [];

    [JsonConverter(typeof(SpriteListConverter))]
    public List<Sprite?> marginShadowKnives = [];

    [JsonConverter(typeof(SpriteListConverter))]
    public List<Sprite?> insideShadowKnives = [];

    [JsonConverter(typeof(SpriteListConverter))]
    public List<Sprite?> marginLights = [];

    /// <summary>Entry i is the picture of hero i + 1 (hero 0 is never new).</summary>
    [JsonConverter(typeof(SpriteListConverter))]
    public List<Sprite?> newHeros = [];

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
}
