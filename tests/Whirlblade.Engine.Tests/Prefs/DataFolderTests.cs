/*
 * Checks where DataFolder puts the game's data by default and how it treats a folder given by the
 * caller, whether missing or already in use. The default is computed from a lookup function passed
 * in, so those cases need no real environment; the others open folders under a temporary
 * directory.
 */
using System.Runtime.Versioning;
using Whirlblade.Engine.Prefs;

namespace Whirlblade.Engine.Tests.Prefs;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    [Theory]
    [InlineData("/xdg/data", "/home/ann", "/xdg/data/whirlblade")]
    [InlineData(null, "/home/ann", "/home/ann/.local/share/whirlblade")]
    [InlineData("", "/home/ann", "/home/ann/.local/share/whirlblade")]
    [InlineData("relative/data", "/home/ann", "/home/ann/.local/share/whirlblade")]
    public void TheDefaultFollowsXdgDataHomeThenHome(string? dataHome, string home, string expected)
    {
        // A null, empty or relative XDG_DATA_HOME counts as not set, and the path then falls back
        // to .local/share under HOME.
        string path = DataFolder.DefaultPath(name => name switch
        {
            "XDG_DATA_HOME" => dataHome,
            "HOME" => home,
            _ => null,
        });

        Assert.Equal(expected, path);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void AGivenFolderIsCreatedOwnerOnly()
    {
        // Neither "profiles" nor "second" exists yet, so Open has to create both levels.
        string given = Path.Combine(dir.Path, "profiles", "second");

        DataFolder folder = DataFolder.Open(given);

        Assert.Equal(given, folder.Path);
        Assert.True(Directory.Exists(given));
        Assert.Equal(
            UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
            File.GetUnixFileMode(given));
        Assert.Equal(Path.Combine(given, PlatformPrefs.FileName), folder.GetFilePath(PlatformPrefs.FileName));
    }

    [Fact]
    public void AnExistingFolderIsUsedAsItIs()
    {
        File.WriteAllText(dir.File("analytics.jsonl"), "{}\n");

        DataFolder folder = DataFolder.Open(dir.Path + "/./");

        // The "." segment is dropped but the final slash stays: "dir/./" becomes "dir/".
        Assert.Equal(dir.Path + "/", folder.Path);
        Assert.True(File.Exists(folder.GetFilePath("analytics.jsonl")));
    }
}
