/*
 * Lays the placed sprites out in a grid, twelve to a row, and returns the sheet as PNG bytes.
 * Sorting by name in ordinal order keeps a sprite's place independent of the order of the list and
 * of the machine's culture.
 */
namespace Whirlblade.ContentGen.Art;

/// <summary>Every sprite on a dark teal card with its name underneath, for looking the art over.</summary>
public static class ContactSheet
{
    private const int Cell = 184, Thumb = 160, Columns = 12;

    public static byte[] Render(List<AtlasBuilder.Placed> placed)
    {
        var sorted = placed.OrderBy(p => p.Def.Name, StringComparer.Ordinal).ToList();
        // Rounds up, so 25 sprites take 3 rows.
        int rows = (sorted.Count + Columns - 1) / Columns;
        var sheet = new Canvas(Columns * Cell, rows * (Cell + 14));
        sheet.Clear(Rgba.Hex("#10262B"));
        for (int i = 0; i < sorted.Count; i++)
        {
            var p = sorted[i];
            int col = i % Columns, row = i / Columns;
            float x = col * Cell + (Cell - Thumb) / 2f, y = row * (Cell + 14) + 6;
            sheet.Fill(Shape.RoundRect(x + Thumb / 2f, y + Thumb / 2f, Thumb / 2f, Thumb / 2f, 10), Rgba.Hex("#1B4B52"));
            // Shrinks to fit but never enlarges: a 420-pixel picture gets about 0.38, a 64-pixel
            // one stays at 1.
            float scale = MathF.Min(1f, Thumb / (float)Math.Max(p.Image.Width, p.Image.Height));
            float w = p.Image.Width * scale, h = p.Image.Height * scale;
            sheet.Draw(p.Image, x + (Thumb - w) / 2f, y + (Thumb - h) / 2f, scale);
            string label = p.Def.Name.Length > 30 ? p.Def.Name[..30] : p.Def.Name;
            int scaleText = BitmapFont.Measure(label, 1) <= Cell - 4 ? 1 : 1;
            // Centres the label, but starts at least 2 pixels into the cell when the text is too
            // wide.
            int tx = col * Cell + Math.Max(2, (Cell - BitmapFont.Measure(label, scaleText)) / 2);
            BitmapFont.Draw(sheet, label, tx, (int)(y + Thumb + 4), scaleText, Rgba.Hex("#E9EEF2"));
        }
        return PngWriter.Encode(sheet.Width, sheet.Height, sheet.ToRgba8());
    }
}
