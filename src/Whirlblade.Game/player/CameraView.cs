using System.Numerics;

/// <summary>The main camera's view in world units: corners and screen/viewport conversion.</summary>
public static class CameraView
{
    // PENDING render: read from Camera.Main once the camera lands; until then a 10.8-wide view centred on the origin.
    private static float Height => ResizeCamera.OrthographicSizeFor(Screen.Width, Screen.Height) * 2;
    private static float Width => Height * Screen.Width / Screen.Height;
    private static Whirlblade.Engine.ScreenInfo Screen => Whirlblade.Engine.Runtime.Current.Screen;

    public static Vector2 TopRight => ViewportToWorld(Vector2.One);
    public static Vector2 BottomLeft => ViewportToWorld(Vector2.Zero);

    public static Vector2 ViewportToWorld(Vector2 viewport) =>
        new((viewport.X - 0.5f) * Width, (viewport.Y - 0.5f) * Height);

    /// <summary>Screen pixels, origin top-left.</summary>
    public static Vector2 ScreenToWorld(Vector2 screen) =>
        ViewportToWorld(new Vector2(screen.X / Screen.Width, 1f - screen.Y / Screen.Height));
}
