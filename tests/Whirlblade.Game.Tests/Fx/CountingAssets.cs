/*
 * Passes existence checks and reads through to a folder source while tallying them per path.
 * Hidden is consulted on each call, so a change to it takes effect at once. Keys compare
 * ordinally, so a path must match exactly, case included, to be counted or hidden.
 */
using Whirlblade.Engine;

namespace Whirlblade.Game.Tests.Fx;

/// <summary>The repository's assets, counting lookups and reads, with files that can be hidden and shown again.</summary>
public sealed class CountingAssets : IAssetSource
{
    private readonly FolderAssetSource inner = new(FolderAssetSource.FindAssetsFolder()
        ?? throw new DirectoryNotFoundException("The repository's assets folder was not found."));

    private readonly Dictionary<string, int> lookups = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> reads = new(StringComparer.Ordinal);

    public HashSet<string> Hidden { get; } = new(StringComparer.Ordinal);

    public int Lookups(string relativePath) => lookups.GetValueOrDefault(relativePath);

    public int Reads(string relativePath) => reads.GetValueOrDefault(relativePath);

    public bool Exists(string relativePath)
    {
        // Counted before the hidden check, so asking for a hidden or absent file adds to the tally
        // too.
        lookups[relativePath] = Lookups(relativePath) + 1;
        return !Hidden.Contains(relativePath) && inner.Exists(relativePath);
    }

    public byte[] ReadAllBytes(string relativePath)
    {
        if (Hidden.Contains(relativePath))
        {
            throw new FileNotFoundException(relativePath);
        }

        // A refused read of a hidden file is not counted, but one that fails in the inner source
        // is.
        reads[relativePath] = Reads(relativePath) + 1;
        return inner.ReadAllBytes(relativePath);
    }
}
