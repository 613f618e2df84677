using System.Text;

namespace Whirlblade.Engine.Testing;

/// <summary>
/// Assets for a test: files held in memory (relative path with extension), over an optional source for
/// everything else. Counts lookups and reads, and can hide files as if they were missing.
/// </summary>
public sealed class MemoryAssets(IAssetSource? under = null) : IAssetSource
{
    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> lookups = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> reads = new(StringComparer.Ordinal);

    /// <summary>The repository's assets folder under the files a test adds.</summary>
    public static MemoryAssets OverRepository() => new(new FolderAssetSource(TestHost.RepositoryAssetsFolder()));

    /// <summary>Paths that answer as missing, whoever holds them.</summary>
    public HashSet<string> Hidden { get; } = new(StringComparer.Ordinal);

    public MemoryAssets Add(string relativePath, string text) => Add(relativePath, Encoding.UTF8.GetBytes(text));

    public MemoryAssets Add(string relativePath, byte[] bytes)
    {
        files[relativePath] = bytes;
        return this;
    }

    public int Lookups(string relativePath) => lookups.GetValueOrDefault(relativePath);

    public int Reads(string relativePath) => reads.GetValueOrDefault(relativePath);

    public bool Exists(string relativePath)
    {
        lookups[relativePath] = Lookups(relativePath) + 1;
        return !Hidden.Contains(relativePath) && (files.ContainsKey(relativePath) || (under?.Exists(relativePath) ?? false));
    }

    public byte[] ReadAllBytes(string relativePath)
    {
        if (Hidden.Contains(relativePath))
        {
            throw new FileNotFoundException(relativePath);
        }

        reads[relativePath] = Reads(relativePath) + 1;
        if (files.TryGetValue(relativePath, out byte[]? bytes))
        {
            return bytes;
        }

        return under?.ReadAllBytes(relativePath) ?? throw new FileNotFoundException(relativePath);
    }
}
