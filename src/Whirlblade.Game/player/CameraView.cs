using System.Numerics;
using Whirlblade.Engine.Rendering;

/// <summary>The main camera's view in world units: corners and screen/viewport conversion.</summary>
internal static class CameraView
{
    private static Camera Main => Camera.Main ?? throw new InvalidOperationException("The scene has no main camera.");

    public static Vector2 TopRight => ViewportToWorld(Vector2.One);
    public static Vector2 BottomLeft => ViewportToWorld(Vector2.Zero);

    public static Vector2 ViewportToWorld(Vector2 viewport)
    {
        var w = Main.ViewportToWorldPoint(new Vector3(viewport, 0));
        return new Vector2(w.X, w.Y);
    }

    /// <summary>Screen pixels, origin top-left.</summary>
    public static Vector2 ScreenToWorld(Vector2 screen) => Main.ScreenToWorldPoint(screen);
}
