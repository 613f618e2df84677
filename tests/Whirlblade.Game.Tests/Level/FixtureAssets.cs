using System.Text;
using Whirlblade.Engine;

namespace Whirlblade.Game.Tests.Level;

/// <summary>Assets held in memory for a test: resource path (with extension) → text.</summary>
internal sealed class FixtureAssets : IAssetSource
{
    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);

    public FixtureAssets Add(string relativePath, string text)
    {
        files[relativePath] = Encoding.UTF8.GetBytes(text);
        return this;
    }

    public bool Exists(string relativePath) => files.ContainsKey(relativePath);

    public byte[] ReadAllBytes(string relativePath) =>
        files.TryGetValue(relativePath, out var b) ? b : throw new FileNotFoundException(relativePath);
}
