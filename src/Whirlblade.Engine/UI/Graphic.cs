using System.Numerics;
using Whirlblade.Engine.Rendering;

namespace Whirlblade.Engine.UI;

/// <summary>A drawable UI element: a colour, a rectangle, and whether it catches the pointer.</summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? rectTransform;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hits this element (and so stops at it).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform =>
        rectTransform ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected internal override void Awake() => _ = RectTransform;

    /// <summary>Adds the element's geometry; <see cref="RenderBuilder.LocalToScreen"/> is already its local space.</summary>
    internal abstract void EmitUI(RenderBuilder builder, float alpha);

    /// <summary>Whether a screen point (top-left origin, y down) lies on the element.</summary>
    internal bool Contains(in Matrix3x2 localToScreen, Vector2 screen)
    {
        if (!Matrix3x2.Invert(localToScreen, out var inverse)) return false;
        return RectTransform.Rect.Contains(Vector2.Transform(screen, inverse));
    }
}
