/*
 * Serves asset reads from a dictionary that tests fill through chained Add calls; paths are
 * compared ordinally, so case and separators must match exactly.
 */
using Whirlblade.Engine;

namespace Whirlblade.Game.Tests.Support;

/// <summary>Assets held in memory: relative path (with extension) to text.</summary>
public sealed class MemoryAssets : IAssetSource
{
    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);

    public MemoryAssets Add(string relativePath, string text)
    {
        // Adding a path again replaces its earlier text.
        files[relativePath] = System.Text.Encoding.UTF8.GetBytes(text);
        return this;
    }

    public bool Exists(string relativePath) => files.ContainsKey(relativePath);

    public byte[] ReadAllBytes(string relativePath) =>
        files.TryGetValue(relativePath, out byte[]? bytes) ? bytes : throw new FileNotFoundException(relativePath);
}
