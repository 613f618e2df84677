using Whirlblade.Engine.Rendering;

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
        byte[] rgba = logo.ToRgba8();
        sink.WriteBytes(SPLASH_FILE, PngWriter.Encode(logo.Width, logo.Height, rgba));
        // The first picture on screen: loaded without a PNG decode, like the atlas.
        sink.WriteBytes(PixelFile.PathFor(SPLASH_FILE), PixelFile.Encode(logo.Width, logo.Height, rgba));
    }
}
