using System.Numerics;

namespace Whirlblade.Engine.UI;

/// <summary>The primary pointer as the UI pass saw it (screen pixels, top-left origin). One instance is reused.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }

    /// <summary>The object that took the press (its down handler, or else its click handler).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The topmost element under the pointer.</summary>
    public GameObject? PointerEnter { get; internal set; }
}
