/// <summary>
/// The sprite catalogue "Asset/GameAssetManager" as stored: sprite names by monster or boss type
/// name, blood stage and hero id. The content generator writes this type and the game reads it, so
/// the two cannot drift apart; <see cref="GameAssetManager"/> turns the names into the atlas's sprites.
/// </summary>
public sealed class SpriteCatalogueFile
{
    public const string RESOURCE_PATH = "Asset/GameAssetManager";

    public List<MonsterSpriteNames> monsterAsset = [];
    public List<string> bloodEffectSprites = [];
    public List<string> heroHeads = [];
    public List<string> heroShadows = [];
    public List<string> marginKnives = [];
    public List<string> insideKnives = [];
    public List<string> marginShadowKnives = [];
    public List<string> insideShadowKnives = [];
    public List<string> marginLights = [];

    /// <summary>Entry i is the picture of hero i + 1 (hero 0 is never new).</summary>
    public List<string> newHeros = [];
}
