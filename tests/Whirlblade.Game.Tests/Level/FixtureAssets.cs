using System.Text;
using Whirlblade.Engine;

namespace Whirlblade.Game.Tests.Level;

/// <summary>
/// Assets held in memory for a test (resource path with extension → text), over the repository's
/// assets for everything the fixture does not hold (weapon table, coin-box bands, sprites).
/// </summary>
internal sealed class FixtureAssets : IAssetSource
{
    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);
    private readonly FolderAssetSource repository = new(FolderAssetSource.FindAssetsFolder()
        ?? throw new DirectoryNotFoundException("The repository's assets folder was not found."));

    public FixtureAssets Add(string relativePath, string text)
    {
        files[relativePath] = Encoding.UTF8.GetBytes(text);
        return this;
    }

    public bool Exists(string relativePath) => files.ContainsKey(relativePath) || repository.Exists(relativePath);

    public byte[] ReadAllBytes(string relativePath) =>
        files.TryGetValue(relativePath, out var b) ? b : repository.ReadAllBytes(relativePath);
}
