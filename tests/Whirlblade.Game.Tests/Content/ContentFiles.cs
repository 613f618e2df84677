/*
 * Gives the content tests one way to reach the committed assets: it finds the repository root from
 * the test's own folder and reads files by a path relative to assets. Text is the base on which
 * the typed and the raw JSON readers are built. It also holds a point-in-outline test and a reader
 * for the atlas's sprite names.
 */
using System.Text.Json;
using Whirlblade.ContentGen;
using Whirlblade.ContentGen.Data;

namespace Whirlblade.Game.Tests.Content;

/// <summary>The committed assets folder and readers for its files.</summary>
internal static class ContentFiles
{
    /// <summary>
    /// Must stay above Assets: static fields are initialised in the order they are written, and
    /// Assets is built from this one.
    /// </summary>
    public static readonly string RepoRoot = ContentGenerator.FindRepoRoot(AppContext.BaseDirectory);
    public static readonly string Assets = Path.Combine(RepoRoot, "assets");

    public static string Text(string relative) => File.ReadAllText(Path.Combine(Assets, relative));

    public static T Read<T>(string relative) => ContentJson.Deserialize<T>(Text(relative));

    /// <summary>
    /// The caller owns the document and has to dispose it.
    /// </summary>
    public static JsonDocument Json(string relative) => JsonDocument.Parse(Text(relative));

    public static LevelData Level(int n) => Read<LevelData>($"Levels/{n}.json");

    public static TerrainData Terrain(string name) => Read<TerrainData>($"LevelTerrains/{name}.json");

    /// <summary>The crossing-number test the terrain uses to decide whether a point is on the ground.</summary>
    public static bool IsInsideOutline(System.Numerics.Vector2 point, IReadOnlyList<System.Numerics.Vector2> polygon)
    {
        // Counts the edges that lie to the right of the point; an odd count means inside. For a
        // unit square and the point (0.5, 0.5) the right edge counts and the left does not, giving
        // 1.
        int count = 0;
        for (int i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            // Nearly level edges are skipped, which also keeps the division below away from a
            // height difference close to zero.
            if (MathF.Abs(a.Y - b.Y) < 0.05f) continue;
            // The lower end belongs to an edge and the upper end does not, so a corner shared by
            // two rising edges is counted once.
            if (point.Y < MathF.Min(a.Y, b.Y) || point.Y >= MathF.Max(a.Y, b.Y)) continue;
            if (point.X < (point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y) + a.X) count++;
        }
        return count % 2 == 1;
    }

    public static HashSet<string> AtlasSpriteNames()
    {
        using JsonDocument atlas = Json("Sprites/atlas.json");
        // The names are copied into a set of strings, so it stays usable after the document is
        // disposed.
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (JsonProperty p in atlas.RootElement.GetProperty("sprites").EnumerateObject()) names.Add(p.Name);
        return names;
    }
}
