namespace Whirlblade.ContentGen.Art;

/// <summary>
/// Art of the start-up and home screens that lives outside the atlas: the splash logo is a small PNG
/// of its own, so the first frame can show it before the big atlas page has been decoded.
/// </summary>
public static class HomeArt
{
    public const string SPLASH_FILE = "Sprites/splash.png";

    public static void Write(Data.FileSink sink)
    {
        var logo = new Canvas(420, 300);
        UiArt.Logo(logo);
        sink.WriteBytes(SPLASH_FILE, PngWriter.Encode(logo.Width, logo.Height, logo.ToRgba8()));
    }
}
