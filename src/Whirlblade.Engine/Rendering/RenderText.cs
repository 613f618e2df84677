using System.Numerics;
using Whirlblade.Engine.UI;

namespace Whirlblade.Engine.Rendering;

/// <summary>
/// A string to draw in a screen rectangle (pixels, origin top-left, y down). It is drawn before the quad
/// at <see cref="QuadIndex"/>, so it keeps its place among the quads.
/// </summary>
public struct RenderText
{
    public int QuadIndex;
    public string Text;
    /// <summary>Font resource path ("Fonts/..."), or null for the default font.</summary>
    public string? Font;
    /// <summary>Font size in screen pixels.</summary>
    public float Size;
    public Color Color;
    public Color OutlineColor;
    /// <summary>Outline thickness in screen pixels; 0 draws none.</summary>
    public float OutlineWidth;
    public Vector2 Position;
    public Vector2 Extent;
    public TextAnchor Alignment;
    public bool Wrap;
    public float LineSpacing;
    /// <summary>Caret after this many characters, or −1 for no caret.</summary>
    public int CaretIndex;
}
