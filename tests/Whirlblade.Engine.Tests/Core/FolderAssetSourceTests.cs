/*
 * Reads the start of files through FolderAssetSource over a real temporary folder, which each test
 * case creates for itself and deletes when it is disposed.
 */
namespace Whirlblade.Engine.Tests.Core;

public sealed class FolderAssetSourceTests : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("whirlblade-assets-");

    public void Dispose() => root.Delete(recursive: true);

    [Theory]
    [InlineData(100, 24, 24)]
    [InlineData(10, 24, 10)]
    [InlineData(0, 24, 0)]
    public void The_start_of_a_file_is_its_first_bytes_or_the_whole_of_a_shorter_one(int size, int asked, int given)
    {
        var bytes = Enumerable.Range(0, size).Select(i => (byte)i).ToArray();
        Directory.CreateDirectory(Path.Combine(root.FullName, "Sprites"));
        File.WriteAllBytes(Path.Combine(root.FullName, "Sprites", "page.png"), bytes);
        IAssetSource assets = new FolderAssetSource(root.FullName);

        // Asking for 24 bytes of a 10-byte file gives those 10, without padding or an exception.
        Assert.Equal(bytes[..given], assets.ReadStart("Sprites/page.png", asked));
    }

    [Theory]
    [InlineData("../outside.png")]
    [InlineData("Sprites/missing.png")]
    public void The_start_of_a_file_outside_the_folder_or_missing_is_not_found(string path)
    {
        // This file really exists, so the first case shows that leaving the folder is refused, not
        // just that a file is absent.
        File.WriteAllBytes(Path.Combine(root.Parent!.FullName, "outside.png"), [1, 2, 3]);
        IAssetSource assets = new FolderAssetSource(root.FullName);

        Assert.ThrowsAny<IOException>(() => assets.ReadStart(path, 24));
    }
}
