/*
 * Keeps two hand-kept lists in step with what they describe: the scene names with the scenes
 * registered on a runtime, and the required files with the assets folder.
 */
using Whirlblade.Desktop.Hosting;
using Whirlblade.Engine;
using Whirlblade.Engine.Testing;

namespace Whirlblade.Desktop.Tests.Hosting;

public sealed class SceneCatalogTests
{
    [Fact]
    public void TheNamesTheCommandLineChecksAreExactlyTheScenesRegistered()
    {
        using var host = new TestHost();

        SceneCatalog.Register(host.Runtime);

        // Both sides are sorted, so registration order does not matter.
        Assert.Equal(SceneCatalog.Names.Order(StringComparer.Ordinal), host.Runtime.Scenes.Names.Order(StringComparer.Ordinal));
        Assert.Contains(SceneCatalog.FirstScene, SceneCatalog.Names);
    }

    [Fact]
    public void EveryRequiredAssetIsInTheRepository()
    {
        var folder = FolderAssetSource.FindAssetsFolder()!;

        // Has no result to assert: a throw fails the test.
        RequiredAssets.Check(folder);
        Assert.Contains("Sprites/atlas.png", RequiredAssets.Files);
        Assert.Contains("Levels/49.json", RequiredAssets.Files);
    }
}
