using System.Buffers.Binary;
using System.IO.Compression;

namespace Whirlblade.Engine.Rendering;

/// <summary>
/// A texture page as the content generator prepares it for loading: premultiplied RGBA8 rows, top row
/// first, deflated (zlib) after a 12-byte header: "WBPM", then width and height as little-endian int32.
/// The PNG beside it stays the page of record (what tools and people look at); this one loads with one
/// native inflate and no decoding or premultiplying of our own.
/// </summary>
public static class PixelFile
{
    public const string Extension = ".pma";
    public const int HeaderSize = 12;

    private static ReadOnlySpan<byte> Magic => "WBPM"u8;

    /// <summary>The pixel file beside a page ("Sprites/atlas.png" → "Sprites/atlas.pma").</summary>
    public static string PathFor(string pagePath) => Path.ChangeExtension(pagePath, Extension);

    /// <summary>A pixel file of straight-alpha RGBA8 pixels, premultiplied as the loader premultiplies PNGs.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> straightRgba)
    {
        if (width <= 0 || height <= 0 || straightRgba.Length != width * height * 4)
            throw new ArgumentException("The pixels do not fill the page.", nameof(straightRgba));
        var pixels = straightRgba.ToArray();
        Premultiply(pixels);
        using var output = new MemoryStream();
        Span<byte> header = stackalloc byte[HeaderSize];
        Magic.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], width);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], height);
        output.Write(header);
        using (var z = new ZLibStream(output, CompressionLevel.Optimal, leaveOpen: true)) z.Write(pixels);
        return output.ToArray();
    }

    /// <summary>Reads the header and returns the stream of rows (width × 4 bytes each); the rows stream owns <paramref name="file"/>.</summary>
    public static Stream OpenRows(Stream file, out int width, out int height)
    {
        Span<byte> header = stackalloc byte[HeaderSize];
        file.ReadExactly(header);
        if (!header[..4].SequenceEqual(Magic)) throw new FormatException("Not a pixel file.");
        width = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
        height = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        if (width <= 0 || height <= 0 || (long)width * height > 1 << 28) throw new FormatException($"A pixel file of {width} × {height} pixels.");
        return new ZLibStream(file, CompressionMode.Decompress);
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
