using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;

/// <summary>Sprites of the play scene by name from the atlas, and the stage sprites of the sprite catalogue by kind.</summary>
internal sealed class PlaySprites
{
    private readonly SpriteAtlas? atlas;

    private PlaySprites(Runtime runtime)
    {
        atlas = RenderSystem.Of(runtime).Atlas;
    }

    public static PlaySprites Current => Runtime.Current.Services.GetOrAdd(Runtime.Current, static r => new PlaySprites(r));

    public Sprite? Find(string name) => atlas?.Find(name);

    /// <summary>The stage sprites of a monster kind, lowest stage first.</summary>
    public Sprite?[] Monster(MonsterType type) => Stages(MonsterPoolKeys.Of(type));

    /// <summary>The stage sprites of a boss kind, lowest stage first.</summary>
    public Sprite?[] Boss(BossType type) => Stages(EnumNames<BossType>.Of(type));

    // Monsters and bosses share the catalogue's list of stage sprites by kind name.
    private static Sprite?[] Stages(string kind) => GameAssetManager.Instance.GetMonsterSprites(kind)?.ToArray() ?? [];
}
