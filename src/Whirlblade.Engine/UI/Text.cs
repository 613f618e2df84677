using System.Numerics;
using Whirlblade.Engine.Rendering;

namespace Whirlblade.Engine.UI;

/// <summary>
/// A string drawn in the element's rectangle. Sizes are in canvas units; the desktop measures and draws
/// the glyphs (the value is named <see cref="Value"/> because a member cannot share its class's name).
/// </summary>
public sealed class Text : Graphic
{
    public string Value { get; set; } = "";

    /// <summary>Font resource path under assets ("Fonts/..."); null is the game's default font.</summary>
    public string? Font { get; set; }

    public float FontSize { get; set; } = 40f;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Breaks lines at the rectangle's width; otherwise lines run past it.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Line height as a multiple of the font's own.</summary>
    public float LineSpacing { get; set; } = 1f;

    public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 0.8f);

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Draws a caret after this many characters; −1 for none (input fields set it).</summary>
    internal int CaretIndex { get; set; } = -1;

    internal override void EmitUI(RenderBuilder builder, float alpha)
    {
        if (Value.Length == 0 && CaretIndex < 0) return;
        var r = RectTransform.Rect;
        var m = builder.LocalToScreen;
        var a = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        if (max.X < 0 || max.Y < 0 || min.X > builder.List.ScreenWidth || min.Y > builder.List.ScreenHeight) return;
        // Text stays upright: its scale is the element's vertical scale on screen.
        var scale = Vector2.TransformNormal(Vector2.UnitY, m).Length();
        ref var t = ref builder.List.AddText();
        t.Text = Value;
        t.Font = Font;
        t.Size = FontSize * scale;
        t.Color = Color with { A = Color.A * alpha };
        t.OutlineColor = OutlineColor with { A = OutlineColor.A * alpha };
        t.OutlineWidth = OutlineWidth * scale;
        t.Position = min;
        t.Extent = max - min;
        t.Alignment = Alignment;
        t.Wrap = Wrap;
        t.LineSpacing = LineSpacing;
        t.CaretIndex = CaretIndex;
    }
}
