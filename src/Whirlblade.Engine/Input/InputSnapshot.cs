using System.Numerics;

namespace Whirlblade.Engine;

/// <summary>The primary pointer at one poll, in screen pixels (origin top-left, y down).</summary>
public struct InputSnapshot
{
    public bool PointerPressed;
    public Vector2 PointerPosition;
    /// <summary>True when the pointer went down and up again between two polls (a very short tap).</summary>
    public bool PointerTapped;
}
