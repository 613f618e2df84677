using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace Whirlblade.Desktop.Rendering;

/// <summary>Loads PNG files into textures with premultiplied alpha (the decoders give straight alpha).</summary>
public static class TextureLoader
{
    public static Texture2D LoadPremultiplied(GraphicsDevice device, string file)
    {
        using var stream = File.OpenRead(file);
        var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        Premultiply(image.Data);
        var texture = new Texture2D(device, image.Width, image.Height, false, SurfaceFormat.Color);
        texture.SetData(image.Data);
        return texture;
    }

    /// <summary>RGBA bytes from straight to premultiplied alpha, rounding to nearest.</summary>
    public static void Premultiply(Span<byte> rgba)
    {
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a == 255) continue;
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
    }
}
