/*
 * Guards the match between the content generator and the committed assets in both directions. One
 * test generates everything into a temporary folder and looks for files that are missing or
 * different in the assets. Another lists the committed files of each generated folder and rejects
 * names that the generator would not write. SameContent decides what counts as equal and has a
 * test of its own.
 */
using StbImageSharp;
using Whirlblade.ContentGen;

namespace Whirlblade.Game.Tests.Content;

public sealed class GeneratedAssetsTests : IDisposable
{
    /// <summary>
    /// The random name keeps test runs at the same time apart. The folder is not created here, so
    /// Dispose has to check that it exists: the tests that do not generate leave none behind.
    /// </summary>
    private readonly string temp = Path.Combine(Path.GetTempPath(), "whirlblade-content-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(temp)) Directory.Delete(temp, recursive: true);
    }

    [Fact]
    public void GeneratorsReproduceTheCommittedAssets()
    {
        ContentGenerator.Result result = ContentGenerator.Generate(temp);

        // Without this floor, a generator that wrote nothing would pass, because there would be no
        // file to compare.
        Assert.True(result.Files.Count > 100, $"only {result.Files.Count} files generated");
        var differing = new List<string>();
        foreach (string relative in result.Files.OrderBy(f => f, StringComparer.Ordinal))
        {
            string committed = Path.Combine(ContentFiles.Assets, relative);
            // A missing committed file counts as differing, and the short circuit keeps it from
            // being read. Names are collected so that one run reports them all, in a stable order.
            if (!File.Exists(committed) || !SameContent(relative, File.ReadAllBytes(committed), File.ReadAllBytes(Path.Combine(temp, relative))))
                differing.Add(relative);
        }
        Assert.True(differing.Count == 0, "regenerate the assets (dotnet run --project tools/Whirlblade.ContentGen); differing: " + string.Join(", ", differing));
    }

    /// <summary>
    /// Images by their decoded pixels: the compressed bytes come from the runtime's zlib, which may
    /// deflate differently on another release or processor. Everything else byte for byte.
    /// </summary>
    private static bool SameContent(string relative, byte[] committed, byte[] generated)
    {
        if (!relative.EndsWith(".png", StringComparison.Ordinal)) return committed.AsSpan().SequenceEqual(generated);
        ImageResult a = ImageResult.FromMemory(committed, ColorComponents.RedGreenBlueAlpha);
        ImageResult b = ImageResult.FromMemory(generated, ColorComponents.RedGreenBlueAlpha);
        // Both images are decoded to four channels, which hides whether a file stored alpha.
        // Comparing SourceComp as well catches a change of the stored channels even where the
        // pixels agree.
        return (a.Width, a.Height, a.SourceComp) == (b.Width, b.Height, b.SourceComp) && a.Data.AsSpan().SequenceEqual(b.Data);
    }

    [Fact]
    public void ImagesCompareByPixelsNotByTheirCompressedBytes()
    {
        byte[] rgba = new byte[16 * 8 * 4];
        // The cast keeps the low byte, so the values wrap: index 37 gives 259, stored as 3.
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 7);
        byte[] written = Whirlblade.ContentGen.Art.PngWriter.Encode(16, 8, rgba);
        ImageResult decoded = ImageResult.FromMemory(written, ColorComponents.RedGreenBlueAlpha);
        // The same pixels deflated another way (stored, no compression), as another zlib might write them.
        byte[] other = Whirlblade.ContentGen.Art.PngWriter.Encode(16, 8, rgba, System.IO.Compression.CompressionLevel.NoCompression);
        Assert.False(written.AsSpan().SequenceEqual(other));

        Assert.Equal(rgba, decoded.Data);
        Assert.True(SameContent("Sprites/x.png", written, other));
        // Flips one bit in the green channel of the second pixel, the smallest change that must be
        // noticed. It has to come after both encodings above, which need the unchanged pixels.
        rgba[5] ^= 1;
        Assert.False(SameContent("Sprites/x.png", written, Whirlblade.ContentGen.Art.PngWriter.Encode(16, 8, rgba)));
        // The same two byte arrays that matched as .png must differ under another extension, where
        // bytes are compared.
        Assert.False(SameContent("Levels/x.json", written, other));
    }

    [Theory]
    [InlineData("Levels", ".json")]
    [InlineData("LevelTerrains", ".json")]
    [InlineData("Sounds", ".wav")]
    [InlineData("Sprites", ".png")]
    public void NoCommittedGeneratedFileIsLeftOver(string folder, string extension)
    {
        // A generated folder holds only what the generator writes: a renamed terrain must not leave its old file.
        var expected = new HashSet<string>(StringComparer.Ordinal);
        // Names are built from the data and not from a directory listing, so a stale file cannot
        // vouch for itself. One set serves all four folders, as each name carries its folder.
        foreach (LevelData level in Enumerable.Range(1, 49).Select(ContentFiles.Level)) expected.Add("Levels/" + level.id + ".json");
        foreach (LevelData level in Enumerable.Range(1, 49).Select(ContentFiles.Level)) expected.Add("LevelTerrains/" + level.terrainName + ".json");
        foreach (string clip in Whirlblade.ContentGen.Audio.SoundBank.Effects.Concat(Whirlblade.ContentGen.Audio.SoundBank.Music)) expected.Add("Sounds/" + clip + ".wav");
        expected.Add("Sprites/atlas.png");
        expected.Add("Sprites/atlas_1.png");
        expected.Add(Whirlblade.ContentGen.Art.HomeArt.SPLASH_FILE);

        foreach (string file in Directory.GetFiles(Path.Combine(ContentFiles.Assets, folder), "*" + extension))
            Assert.Contains(folder + "/" + Path.GetFileName(file), expected);
    }
}
