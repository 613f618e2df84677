namespace Whirlblade.Engine;

/// <summary>The window's drawable size in pixels, as the backend last reported it.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 1080;
    public int Height { get; set; } = 1920;
    public float Dpi { get; set; } = 96f;
}
