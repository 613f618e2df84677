using System.Numerics;

namespace Whirlblade.Engine.Rendering;

/// <summary>
/// An orthographic camera at its transform's X and Y looking toward +Z (rotation is not used). Viewport
/// points run 0..1 from the bottom-left of the view; screen points are pixels from the top-left, y down.
/// The main camera is the enabled one tagged "MainCamera", else the first enabled one.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 9.6f;

    public Color BackgroundColor { get; set; } = Color.Black;

    public static Camera? Main => Runtime.HasCurrent ? RenderSystem.Of(Runtime.Current).MainCamera : null;

    private ScreenInfo Screen => GameObject.Runtime.Screen;

    /// <summary>Screen width over height.</summary>
    public float Aspect => Screen.Width / (float)Screen.Height;

    public float ViewHeight => 2f * OrthographicSize;
    public float ViewWidth => ViewHeight * Aspect;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => Screen.Height / ViewHeight;

    private Vector2 Centre => Transform.Position2D;

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var c = Centre;
        return new Vector3(c.X + (viewport.X - 0.5f) * ViewWidth, c.Y + (viewport.Y - 0.5f) * ViewHeight, Transform.Position.Z + viewport.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var c = Centre;
        return new Vector3((world.X - c.X) / ViewWidth + 0.5f, (world.Y - c.Y) / ViewHeight + 0.5f, world.Z - Transform.Position.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen) =>
        new(screen.X / Screen.Width, 1f - screen.Y / Screen.Height, screen.Z);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) =>
        new(viewport.X * Screen.Width, (1f - viewport.Y) * Screen.Height, viewport.Z);

    /// <summary>A screen pixel (top-left origin) to the world; Z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        var w = ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Vector2(w.X, w.Y);
    }

    /// <summary>A world point to screen pixels (top-left origin); Z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector2 WorldToScreenPoint(Vector2 world)
    {
        var s = WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>World (y up) to screen pixels (y down).</summary>
    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var ppu = PixelsPerUnit;
            var c = Centre;
            return Matrix3x2.CreateTranslation(-c.X, -c.Y) * Matrix3x2.CreateScale(ppu, -ppu)
                * Matrix3x2.CreateTranslation(Screen.Width * 0.5f, Screen.Height * 0.5f);
        }
    }

    protected internal override void OnEnable() => RenderSystem.Of(GameObject.Runtime).AddCamera(this);

    protected internal override void OnDisable() => RenderSystem.Of(GameObject.Runtime).RemoveCamera(this);
}
