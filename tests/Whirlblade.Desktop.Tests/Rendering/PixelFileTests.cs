/*
 * Checks the pixel file format from both ends. One test decodes each named PNG, premultiplies it
 * and compares it byte for byte with the shipped file read through OpenRows; another encodes a
 * tiny image in memory and reads it back. The last gives both entry points bad input and expects
 * an exception.
 */
using StbImageSharp;
using Whirlblade.Desktop.Rendering;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;

namespace Whirlblade.Desktop.Tests.Rendering;

public class PixelFileTests
{
    [Theory]
    [InlineData("atlas")]
    [InlineData("atlas_1")]
    [InlineData("splash")]
    public void EachShippedPixelFileHoldsItsPngsPixelsPremultiplied(string page)
    {
        var sprites = Path.Combine(FolderAssetSource.FindAssetsFolder()!, "Sprites");
        var png = ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(sprites, page + ".png")), ColorComponents.RedGreenBlueAlpha);
        TextureLoader.Premultiply(png.Data);

        using var rows = PixelFile.OpenRows(File.OpenRead(Path.Combine(sprites, page + PixelFile.Extension)), out var width, out var height);
        Assert.Equal((png.Width, png.Height), (width, height));
        var pixels = new byte[width * height * 4];
        rows.ReadExactly(pixels);
        // ReadExactly stops at width * height * 4 bytes, so one more read must return 0 to show
        // that no data trails the last row.
        Assert.Equal(0, rows.Read(new byte[1]));
        Assert.True(png.Data.AsSpan().SequenceEqual(pixels), "the pixel file differs from the premultiplied PNG");
    }

    [Theory]
    [InlineData(255, 200, 200)]
    [InlineData(128, 200, 100)]
    [InlineData(0, 200, 0)]
    [InlineData(1, 255, 1)]
    public void EncodingPremultipliesAndTheHeaderGivesTheSize(byte alpha, byte red, byte expectedRed)
    {
        // Three equal pixels, so bytes 8 and 11 below are red and alpha of the last one. With
        // alpha 128, red 200 becomes 200 * 128 / 255 = 100.4, stored as 100.
        byte[] straight = [red, 10, 0, alpha, red, 10, 0, alpha, red, 10, 0, alpha];
        var file = PixelFile.Encode(3, 1, straight);
        using var rows = PixelFile.OpenRows(new MemoryStream(file), out var w, out var h);
        Assert.Equal((3, 1), (w, h));
        var back = new byte[12];
        rows.ReadExactly(back);
        Assert.Equal(expectedRed, back[8]);
        Assert.Equal(alpha, back[11]);
    }

    [Fact]
    public void AFileThatIsNotAPixelFileIsRefused()
    {
        Assert.Throws<FormatException>(() => PixelFile.OpenRows(new MemoryStream("\x89PNG\r\n\x1a\n....."u8.ToArray()), out _, out _));
        // A 2 x 2 image needs 16 bytes and gets 4.
        Assert.Throws<ArgumentException>(() => PixelFile.Encode(2, 2, new byte[4]));
    }
}
