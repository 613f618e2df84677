using Whirlblade.ContentGen;

namespace Whirlblade.Game.Tests.Content;

public sealed class GeneratedAssetsTests : IDisposable
{
    private readonly string temp = Path.Combine(Path.GetTempPath(), "whirlblade-content-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(temp)) Directory.Delete(temp, recursive: true);
    }

    [Fact]
    public void GeneratorsReproduceTheCommittedAssetsByteForByte()
    {
        ContentGenerator.Result result = ContentGenerator.Generate(temp);

        Assert.True(result.Files.Count > 100, $"only {result.Files.Count} files generated");
        var differing = new List<string>();
        foreach (string relative in result.Files.OrderBy(f => f, StringComparer.Ordinal))
        {
            string committed = Path.Combine(ContentFiles.Assets, relative);
            if (!File.Exists(committed) || !File.ReadAllBytes(committed).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(temp, relative))))
                differing.Add(relative);
        }
        Assert.True(differing.Count == 0, "regenerate the assets (dotnet run --project tools/Whirlblade.ContentGen); differing: " + string.Join(", ", differing));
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
        foreach (LevelData level in Enumerable.Range(1, 49).Select(ContentFiles.Level)) expected.Add("Levels/" + level.id + ".json");
        foreach (LevelData level in Enumerable.Range(1, 49).Select(ContentFiles.Level)) expected.Add("LevelTerrains/" + level.terrainName + ".json");
        foreach (string clip in Whirlblade.ContentGen.Audio.SoundBank.Effects.Concat(Whirlblade.ContentGen.Audio.SoundBank.Music)) expected.Add("Sounds/" + clip + ".wav");
        expected.Add("Sprites/atlas.png");
        expected.Add(Whirlblade.ContentGen.Art.HomeArt.SPLASH_FILE);

        foreach (string file in Directory.GetFiles(Path.Combine(ContentFiles.Assets, folder), "*" + extension))
            Assert.Contains(folder + "/" + Path.GetFileName(file), expected);
    }
}
