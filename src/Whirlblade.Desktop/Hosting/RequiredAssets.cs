using System.Globalization;
using Whirlblade.Engine;

namespace Whirlblade.Desktop.Hosting;

/// <summary>
/// The asset files the game cannot run without, checked before the window opens: the tables, the
/// effect and sprite catalogues, the sprite atlas and every level. The sounds and the font can be
/// missing: the game then plays silent or draws its texts in a system font.
/// </summary>
internal static class RequiredAssets
{
    public static IReadOnlyList<string> Files { get; } = List();

    /// <summary>Throws <see cref="ContentException"/> naming the folder or the first missing file.</summary>
    public static void Check(string? assetsFolder)
    {
        if (assetsFolder is null || !Directory.Exists(assetsFolder))
        {
            var expected = assetsFolder ?? Path.Combine(AppContext.BaseDirectory, "assets");
            throw new ContentException(expected, "the assets folder is missing (it ships beside the program)");
        }
        foreach (var file in Files)
        {
            var full = Path.Combine(assetsFolder, file);
            if (!File.Exists(full)) throw new ContentException(full, "the file is missing");
        }
    }

    private static List<string> List()
    {
        List<string> files =
        [
            GameConfigManager.CONFIG_PATH + ".json",
            CollisionConfigAsset.RESOURCE_PATH + ".json",
            "Asset/EffectCacheAsset.json",
            "Asset/GameAssetManager.json",
            LevelRewardConfig.CONFIG_PATH + ".json",
            Engine.Rendering.RenderSystem.AtlasPath + ".json",
            Engine.Rendering.RenderSystem.AtlasPath + ".png",
            Engine.Rendering.RenderSystem.AtlasPath + "_1.png",
        ];
        for (var level = 1; level <= PlayerDataManager.LAST_LEVEL; level++)
            files.Add(LevelManager.LEVEL_LOAD_PATH + level.ToString(CultureInfo.InvariantCulture) + ".json");
        return files;
    }
}
