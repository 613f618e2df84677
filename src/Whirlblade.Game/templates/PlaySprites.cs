using System.Text.Json;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;

/// <summary>
/// Sprites of the play scene by name from the atlas, and the per-kind and per-hero lists of the sprite
/// catalogue "Asset/GameAssetManager".
/// </summary>
internal sealed class PlaySprites
{
    public const string CATALOGUE_PATH = "Asset/GameAssetManager";

    private readonly SpriteAtlas? atlas;
    private readonly Dictionary<string, string[]> monsters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string[]> lists = new(StringComparer.Ordinal);

    private PlaySprites(Runtime runtime)
    {
        atlas = RenderSystem.Of(runtime).Atlas;
        var text = runtime.Resources.Load<TextAsset>(CATALOGUE_PATH);
        if (text is null) return;
        using var doc = JsonDocument.Parse(text.Text);
        foreach (var property in doc.RootElement.EnumerateObject())
        {
            if (property.Value.ValueKind != JsonValueKind.Array) continue;
            if (property.Name == "monsterAsset")
            {
                foreach (var entry in property.Value.EnumerateArray())
                    monsters[entry.GetProperty("name").GetString() ?? ""] = Strings(entry.GetProperty("sprite"));
            }
            else lists[property.Name] = Strings(property.Value);
        }
    }

    private static string[] Strings(JsonElement array)
    {
        var result = new string[array.GetArrayLength()];
        int i = 0;
        foreach (var item in array.EnumerateArray()) result[i++] = item.GetString() ?? "";
        return result;
    }

    public static PlaySprites Current
    {
        get
        {
            var services = Runtime.Current.Services;
            var sprites = services.Get<PlaySprites>();
            if (sprites is null) services.Register(sprites = new PlaySprites(Runtime.Current));
            return sprites;
        }
    }

    public Sprite? Find(string name) => atlas?.Find(name);

    public Texture? Page => atlas?.Page;

    /// <summary>The stage sprites of a monster kind, lowest stage first.</summary>
    public Sprite?[] Monster(MonsterType type) => Stages(type.ToString());

    /// <summary>The stage sprites of a boss kind, lowest stage first.</summary>
    public Sprite?[] Boss(BossType type) => Stages(type.ToString());

    // Monsters and bosses share the catalogue's list of stage sprites by kind name.
    private Sprite?[] Stages(string kind)
    {
        if (!monsters.TryGetValue(kind, out var names)) return [];
        var result = new Sprite?[names.Length];
        for (int i = 0; i < names.Length; i++) result[i] = Find(names[i]);
        return result;
    }

    /// <summary>Entry <paramref name="heroId"/> of a per-hero list ("heroHeads", "marginKnives", ...), the last one past its end.</summary>
    public Sprite? Hero(string list, int heroId)
    {
        if (!lists.TryGetValue(list, out var names) || names.Length == 0) return null;
        return Find(names[Math.Clamp(heroId, 0, names.Length - 1)]);
    }
}
