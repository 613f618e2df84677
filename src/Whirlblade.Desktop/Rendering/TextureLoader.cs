/*
 * Reads an image file into a GPU texture, decoding it to four-channel bytes and scaling colour by
 * alpha on the CPU before the single upload.
 */
using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;
using Whirlblade.Engine.Rendering;

namespace Whirlblade.Desktop.Rendering;

/// <summary>Loads PNG files into textures with premultiplied alpha (the decoders give straight alpha).</summary>
public static class TextureLoader
{
    public static Texture2D LoadPremultiplied(GraphicsDevice device, string file)
    {
        using var stream = File.OpenRead(file);
        var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        // Has to come before SetData: it rewrites the decoded array in place, and the upload takes
        // the array as it then stands.
        Premultiply(image.Data);
        var texture = new Texture2D(device, image.Width, image.Height, false, SurfaceFormat.Color);
        texture.SetData(image.Data);
        return texture;
    }

    /// <inheritdoc cref="PixelFile.Premultiply"/>
    public static void Premultiply(Span<byte> rgba) => PixelFile.Premultiply(rgba);
}
