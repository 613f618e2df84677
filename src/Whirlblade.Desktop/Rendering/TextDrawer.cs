/*
 * Turns one text item at a time into quads in the caller's batch. Draw asks GetFont for a font of
 * the right size, gets the lines from Layout, then aligns each line and sends its outline, fill
 * and caret to the QuadBatcher in that order, so later quads cover earlier ones. Fonts and layouts
 * stay in two dictionaries between calls, and a layout is keyed on the font object GetFont
 * returned. SceneRenderer also uses ToXna for its own quads and clear colour.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.UI;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Whirlblade.Desktop.Rendering;

/// <summary>
/// Lays out and draws <see cref="RenderText"/> items with FontStashSharp: word wrap at the rectangle's
/// width, the nine alignments, an outline as eight offset copies, a blinking caret. Wrapped lines are
/// cached per string and size, so unchanged texts cost no allocation.
/// </summary>
internal sealed class TextDrawer
{
    private const int MaxCachedLayouts = 1024;
    private static readonly Vector2[] OutlineOffsets =
        [new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1)];

    private readonly Dictionary<string, FontSystem> fonts = new(StringComparer.Ordinal);
    private readonly Dictionary<LayoutKey, string[]> layouts = new();
    private readonly string assetsFolder;
    private readonly FontSystem defaultFont;

    public TextDrawer(string assetsFolder, string defaultFontFile)
    {
        this.assetsFolder = assetsFolder;
        defaultFont = CreateFontSystem(defaultFontFile);
    }

    public static FontSystem CreateFontSystem(string file)
    {
        var system = new FontSystem(new FontSystemSettings { TextureWidth = 1024, TextureHeight = 1024 });
        system.AddFont(File.ReadAllBytes(file));
        return system;
    }

    public SpriteFontBase GetFont(string? fontPath, float size)
    {
        var system = defaultFont;
        // A failed lookup sets system to null, so the block must assign it again on both outcomes.
        if (fontPath is not null && !fonts.TryGetValue(fontPath, out system!))
        {
            var file = Path.Combine(assetsFolder, fontPath + ".ttf");
            system = File.Exists(file) ? CreateFontSystem(file) : defaultFont;
            // A missing file stores the default font under this path, so the disk is checked once
            // per path and a font file added later is not picked up.
            fonts[fontPath] = system;
        }
        // Whole pixel sizes keep the glyph cache small.
        return system.GetFont(MathF.Max(1f, MathF.Round(size)));
    }

    public void Draw(QuadBatcher batcher, in RenderText item, Texture2D white)
    {
        // GetFont raises sizes to at least 1, so without this a text scaled down to nothing would
        // still be drawn.
        if (item.Size < 1f) return;
        var font = GetFont(item.Font, item.Size);
        var lines = Layout(font, item);
        var lineHeight = font.LineHeight * item.LineSpacing;
        var total = lineHeight * lines.Length;
        // Alignment counts row by row, three columns to a row: 5 gives column 2 (right) and row 1
        // (middle).
        var column = (int)item.Alignment % 3;
        var row = (int)item.Alignment / 3;
        // With a height of 100 and a total of 40, the middle row starts 30 down and the bottom row
        // 60. Text taller than its rectangle gets a negative offset and sticks out.
        var y = item.Position.Y + row switch { 0 => 0f, 1 => (item.Extent.Y - total) * 0.5f, _ => item.Extent.Y - total };
        var color = ToXna(item.Color);
        var outline = ToXna(item.OutlineColor);
        var caretLine = -1;
        var caretColumn = 0;
        if (item.CaretIndex >= 0) LocateCaret(lines, item.CaretIndex, out caretLine, out caretColumn);

        for (var i = 0; i < lines.Length; i++, y += lineHeight)
        {
            var line = lines[i];
            // An empty line has width 0 but keeps its height, and a caret on it still follows the
            // alignment.
            var width = line.Length == 0 ? 0f : font.MeasureString(line).X;
            var x = item.Position.X + column switch { 0 => 0f, 1 => (item.Extent.X - width) * 0.5f, _ => item.Extent.X - width };
            if (line.Length > 0)
            {
                if (item.OutlineWidth > 0f && outline.A > 0)
                {
                    for (var k = 0; k < OutlineOffsets.Length; k++)
                        font.DrawText(batcher, line, new Vector2(x, y) + OutlineOffsets[k] * item.OutlineWidth, outline);
                }
                font.DrawText(batcher, line, new Vector2(x, y), color);
            }
            // Shown in even half-seconds of the system clock: 1200 ms gives 2, visible; 1700 ms
            // gives 3, hidden.
            if (i == caretLine && Environment.TickCount64 / 500 % 2 == 0)
            {
                var cx = x + (caretColumn == 0 ? 0f : font.MeasureString(line[..caretColumn]).X);
                var w = MathF.Max(2f, item.Size / 16f);
                AddRect(batcher, white, cx, y, w, lineHeight, color);
            }
        }
    }

    private static void LocateCaret(string[] lines, int caret, out int line, out int column)
    {
        // Wrapped lines lose the space or newline they were broken at: count one per break.
        var remaining = caret;
        for (var i = 0; i < lines.Length; i++)
        {
            // For "ab", "cd" and caret 4, the first line takes 2 + 1, leaving column 1 of "cd";
            // caret 2 stays at the end of "ab". An index past the text lands at the end of the
            // last line.
            if (remaining <= lines[i].Length || i == lines.Length - 1)
            {
                line = i;
                column = Math.Min(remaining, lines[i].Length);
                return;
            }
            remaining -= lines[i].Length + 1;
        }
        line = 0;
        column = 0;
    }

    private string[] Layout(SpriteFontBase font, in RenderText item)
    {
        // Unwrapped text uses -1, so a change in its rectangle's width does not lay it out again.
        var key = new LayoutKey(item.Text, font, item.Wrap ? (int)item.Extent.X : -1);
        if (layouts.TryGetValue(key, out var cached)) return cached;
        if (layouts.Count >= MaxCachedLayouts) layouts.Clear();
        var lines = new List<string>();
        foreach (var paragraph in item.Text.Split('\n'))
        {
            if (!item.Wrap || font.MeasureString(paragraph).X <= item.Extent.X)
            {
                lines.Add(paragraph);
                continue;
            }
            var words = paragraph.Split(' ');
            var current = "";
            foreach (var word in words)
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                // The length test lets a word wider than the rectangle stand alone and overflow,
                // with no empty line before it.
                if (current.Length > 0 && font.MeasureString(candidate).X > item.Extent.X)
                {
                    lines.Add(current);
                    current = word;
                }
                else current = candidate;
            }
            lines.Add(current);
        }
        var result = lines.ToArray();
        layouts[key] = result;
        return result;
    }

    private static void AddRect(QuadBatcher batcher, Texture2D white, float x, float y, float w, float h, XnaColor color)
    {
        // Corners go top left, top right, bottom left, bottom right, as the batcher's index
        // pattern expects.
        batcher.Add(white,
            new VertexPositionColorTexture(new Vector3(x, y, 0), color, Vector2.Zero),
            new VertexPositionColorTexture(new Vector3(x + w, y, 0), color, Vector2.UnitX),
            new VertexPositionColorTexture(new Vector3(x, y + h, 0), color, Vector2.UnitY),
            new VertexPositionColorTexture(new Vector3(x + w, y + h, 0), color, Vector2.One));
    }

    /// <summary>Our straight-alpha colour as a premultiplied vertex colour.</summary>
    public static XnaColor ToXna(Whirlblade.Engine.Color c)
    {
        // Colour is multiplied by the clamped alpha, so no channel exceeds it: red 1 at alpha 0.5
        // becomes (0.5, 0, 0, 0.5).
        var a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    private readonly record struct LayoutKey(string Text, SpriteFontBase Font, int Width);
}
