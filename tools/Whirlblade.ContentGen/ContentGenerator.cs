/*
 * Runs the whole content build and hands back what it made. Generate goes through the level plan
 * row by row, building the terrain first because the level is built from it, checking both and
 * then writing them; configuration, sprites, home art, catalogue and sounds follow through the
 * same sink. WriteSheets draws overview images from the Result that Generate returned, and
 * FindRepoRoot locates the repository folder from a path inside it.
 */
using System.Globalization;
using Whirlblade.ContentGen.Art;
using Whirlblade.ContentGen.Audio;
using Whirlblade.ContentGen.Data;
using Whirlblade.ContentGen.Levels;

namespace Whirlblade.ContentGen;

/// <summary>Writes all generated content into one assets folder; the same inputs give the same bytes.</summary>
public static class ContentGenerator
{
    public sealed record Result(List<AtlasBuilder.Placed> Sprites, List<(LevelData Level, TerrainData Terrain)> Levels, List<string> Files);

    public static Result Generate(string assetsDir)
    {
        var sink = new FileSink(assetsDir);
        var levels = new List<(LevelData, TerrainData)>();
        foreach (LevelPlanRow row in LevelPlan.Rows)
        {
            TerrainData terrain = TerrainBuilder.Build(row);
            LevelData level = LevelBuilder.Build(row, terrain);
            // A failed check throws before either file of this row is written; files of earlier
            // rows are already on disk by then.
            CheckBeforeWriting(row.Level, level, terrain);
            sink.WriteText("LevelTerrains/" + terrain.name + ".json", ContentJson.Serialize(terrain));
            sink.WriteText(string.Create(CultureInfo.InvariantCulture, $"Levels/{row.Level}.json"), ContentJson.Serialize(level));
            levels.Add((level, terrain));
        }
        ConfigWriter.Write(sink);

        List<AtlasBuilder.Placed> placed = AtlasBuilder.Render(SpriteCatalog.All());
        AtlasBuilder.Write(sink, placed);
        HomeArt.Write(sink);
        AssetCatalogWriter.Write(sink);
        SoundBank.Write(sink);
        // Files is the sink's own list, not a copy.
        return new Result(placed, levels, sink.Written);
    }

    // A plan the game's loaders would refuse, or a level that could never be won, stops here, not in play.
    private static void CheckBeforeWriting(int number, LevelData level, TerrainData terrain)
    {
        string levelPath = string.Create(CultureInfo.InvariantCulture, $"Levels/{number}");
        TerrainDataCheck.Validate(terrain, TerrainPaths.TERRAIN_LOAD_PATH + terrain.name);
        LevelDataCheck.Validate(level, levelPath, terrain);
        // CanBeWon gives null for a winnable level and otherwise the reason, which becomes the
        // exception message.
        if (LevelDataCheck.CanBeWon(level, levelPath) is { } never) throw new InvalidOperationException(never);
    }

    public static void WriteSheets(Result result, string docsDir)
    {
        // A separate sink, so these images do not show up in result.Files.
        var sink = new FileSink(docsDir);
        sink.WriteBytes("art/contact-sheet.png", ContactSheet.Render(result.Sprites));
        foreach (var (level, terrain) in result.Levels)
            sink.WriteBytes(string.Create(CultureInfo.InvariantCulture, $"levels/{level.id:00}.png"), LevelMapRenderer.Render(level, terrain));
    }

    /// <summary>The repository root: the nearest folder upwards that holds Whirlblade.sln.</summary>
    public static string FindRepoRoot(string start)
    {
        // Parent is null above the root folder, which ends the search.
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Whirlblade.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("no Whirlblade.sln above " + start);
    }
}
