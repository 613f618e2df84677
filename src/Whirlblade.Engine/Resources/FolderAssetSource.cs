/*
 * Serves asset bytes from one root folder, kept as an absolute path. Existence checks and reads
 * all pass through TryResolve first; a refused path counts as absent, so checks answer false and
 * reads throw FileNotFoundException. FindAssetsFolder is a separate static search for a folder to
 * use as root.
 */
namespace Whirlblade.Engine;

/// <summary>Assets from a folder on disk. Paths that would leave the folder are refused.</summary>
public sealed class FolderAssetSource : IAssetSource
{
    private readonly string root;

    public FolderAssetSource(string root) => this.root = Path.GetFullPath(root);

    public string Root => root;

    public bool Exists(string relativePath) => TryResolve(relativePath, out var full) && File.Exists(full);

    public byte[] ReadAllBytes(string relativePath) =>
        TryResolve(relativePath, out var full) ? File.ReadAllBytes(full) : throw new FileNotFoundException($"No asset \"{relativePath}\".");

    public byte[] ReadStart(string relativePath, int count)
    {
        if (!TryResolve(relativePath, out var full)) throw new FileNotFoundException($"No asset \"{relativePath}\".");
        using var file = File.OpenRead(full);
        // Sized to the shorter of the two: count 64 on a 10-byte file gives 10 bytes, so
        // ReadExactly does not run past the end.
        var start = new byte[(int)Math.Min(count, file.Length)];
        file.ReadExactly(start);
        return start;
    }

    private bool TryResolve(string relativePath, out string full)
    {
        full = Path.GetFullPath(Path.Combine(root, relativePath));
        // Compared after ".." is resolved, and with the separator: for root "/game/assets",
        // "../assets2/a" becomes "/game/assets2/a" and is refused.
        return full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }

    /// <summary>The assets folder: beside the program if shipped there, else the repository's, found walking up.</summary>
    public static string? FindAssetsFolder(string? start = null)
    {
        var baseDir = start ?? AppContext.BaseDirectory;
        var shipped = Path.Combine(baseDir, "assets");
        if (Directory.Exists(shipped)) return shipped;
        for (var dir = new DirectoryInfo(baseDir); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            // The solution file must sit beside the folder, so an unrelated "assets" higher up is
            // not taken.
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "Whirlblade.sln"))) return candidate;
        }
        return null;
    }
}
