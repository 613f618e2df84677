using System.Globalization;
using System.Text;
using Whirlblade.Engine.Rendering;

namespace Whirlblade.ContentGen.Art;

/// <summary>
/// Draws every sprite (in parallel; each into its own canvas, so the result does not depend on
/// scheduling), packs them into 4096-wide shelves by height then name, the home screen's sprites on a
/// page of their own, and writes each page's PNG, its pixel file (premultiplied, ready to load) and one
/// JSON index.
/// </summary>
public static class AtlasBuilder
{
    public const int PageSize = 4096;
    private const int Gap = 2;

    public sealed record Placed(SpriteDef Def, Canvas Image, int Page, int X, int Y);

    public static List<Placed> Render(IReadOnlyList<SpriteDef> defs)
    {
        var images = new Canvas[defs.Count];
        Parallel.For(0, defs.Count, i =>
        {
            var canvas = new Canvas(defs[i].Width, defs[i].Height);
            defs[i].Draw(canvas);
            images[i] = canvas;
        });

        var order = Enumerable.Range(0, defs.Count).OrderBy(i => IsOnHomePage(defs[i].Name) ? 0 : 1)
            .ThenByDescending(i => defs[i].Height).ThenBy(i => defs[i].Name, StringComparer.Ordinal).ToList();
        var placed = new List<Placed>();
        int page = 0, x = Gap, y = Gap, shelf = 0;
        bool home = true;
        foreach (int i in order)
        {
            SpriteDef d = defs[i];
            if (home && !IsOnHomePage(d.Name))
            {
                home = false;
                if (placed.Count > 0) { page++; x = Gap; y = Gap; shelf = 0; }
            }
            if (x + d.Width + Gap > PageSize) { x = Gap; y += shelf + Gap; shelf = 0; }
            if (y + d.Height + Gap > PageSize) { page++; x = Gap; y = Gap; shelf = 0; }
            placed.Add(new Placed(d, images[i], page, x, y));
            x += d.Width + Gap;
            shelf = Math.Max(shelf, d.Height);
        }
        return placed;
    }

    /// <summary>
    /// The first page holds what the home screen draws (its art, the interface, the hero and its knives),
    /// so the game uploads only that before its first home frame; the other pages stream in behind it.
    /// </summary>
    public static bool IsOnHomePage(string name) =>
        name.StartsWith("ui_", StringComparison.Ordinal) || name.StartsWith("hero_", StringComparison.Ordinal)
        || name.StartsWith("knife_", StringComparison.Ordinal) || name == "fx_trail";

    public static void Write(Data.FileSink sink, List<Placed> placed)
    {
        int pages = placed.Max(p => p.Page) + 1;
        for (int page = 0; page < pages; page++)
        {
            int height = placed.Where(p => p.Page == page).Max(p => p.Y + p.Def.Height) + Gap;
            height = (height + 3) / 4 * 4;
            var atlas = new Canvas(PageSize, height);
            foreach (Placed p in placed.Where(p => p.Page == page)) atlas.Draw(p.Image, p.X, p.Y);
            byte[] rgba = atlas.ToRgba8();
            sink.WriteBytes("Sprites/" + PageFile(page), PngWriter.Encode(atlas.Width, atlas.Height, rgba));
            // The same pixels ready for the GPU, so the game loads its atlas without decoding the PNG.
            sink.WriteBytes("Sprites/" + PixelFile.PathFor(PageFile(page)), PixelFile.Encode(atlas.Width, atlas.Height, rgba));
        }

        var json = new StringBuilder();
        json.Append("{\n  \"pixelsPerUnit\": 100,\n  \"pages\": [");
        for (int page = 0; page < pages; page++) json.Append(page == 0 ? "" : ", ").Append('"').Append(PageFile(page)).Append('"');
        json.Append("],\n  \"sprites\": {\n");
        var byName = placed.OrderBy(p => p.Def.Name, StringComparer.Ordinal).ToList();
        for (int i = 0; i < byName.Count; i++)
        {
            Placed p = byName[i];
            json.Append(string.Create(CultureInfo.InvariantCulture,
                $"    \"{p.Def.Name}\": {{ \"page\": {p.Page}, \"x\": {p.X}, \"y\": {p.Y}, \"w\": {p.Def.Width}, \"h\": {p.Def.Height}, \"pivotX\": {p.Def.PivotX}, \"pivotY\": {p.Def.PivotY}"));
            if (p.Def.Border is int[] b)
                json.Append(string.Create(CultureInfo.InvariantCulture, $", \"border\": [{b[0]}, {b[1]}, {b[2]}, {b[3]}]"));
            json.Append(i + 1 < byName.Count ? " },\n" : " }\n");
        }
        json.Append("  }\n}\n");
        sink.WriteText("Sprites/atlas.json", json.ToString());
    }

    private static string PageFile(int page) => page == 0 ? "atlas.png" : string.Create(CultureInfo.InvariantCulture, $"atlas_{page}.png");
}
