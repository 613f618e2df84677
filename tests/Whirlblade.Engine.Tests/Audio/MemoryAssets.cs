/*
 * Serves assets from a dictionary keyed by exact, case-sensitive path, so a test reads only bytes
 * it added; reading an unknown path throws KeyNotFoundException.
 */
namespace Whirlblade.Engine.Tests.Audio;

internal sealed class MemoryAssets : IAssetSource
{
    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);

    public MemoryAssets Add(string path, byte[] bytes)
    {
        files[path] = bytes;
        return this;
    }

    public bool Exists(string relativePath) => files.ContainsKey(relativePath);

    public byte[] ReadAllBytes(string relativePath) => files[relativePath];
}
