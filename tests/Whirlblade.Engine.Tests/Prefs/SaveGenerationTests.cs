/*
 * Checks that a damaged or lost save costs as little progress as possible. Each Flush keeps the
 * file it replaces as the last good generation; on opening, the store tries the current file, then
 * that one, and otherwise starts empty, reporting the outcome in Recovery. Files it cannot read
 * are renamed, not deleted. The tests write two generations, damage files on disk, and open a new
 * store to see which level it loads.
 */
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Engine.Prefs;

namespace Whirlblade.Engine.Tests.Prefs;

/// <summary>The last good generation beside the current file, and what is loaded when either is damaged.</summary>
public sealed class SaveGenerationTests : IDisposable
{
    private readonly TempDirectory dir = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        dir.Dispose();
    }

    private string DataPath => dir.File("prefs.dat");

    private string LastGoodPath => DataPath + EncryptedPrefsFile.LastGoodSuffix;

    private EncryptedPrefsFile Open() => new(DataPath, dir.File("prefs.key"));

    /// <summary>Two saves: level 3 then level 4 (the current one).</summary>
    private void SaveTwoGenerations()
    {
        // Afterwards the current file holds level 4 and the last good one level 3, so the level a
        // test reads tells which file was loaded.
        EncryptedPrefsFile prefs = Open();
        prefs.SetInt("mLevel", 3);
        prefs.Flush();
        prefs.SetInt("mLevel", 4);
        prefs.Flush();
    }

    /// <summary>
    /// The XOR turns over one bit, so the byte is sure to change while the length stays the same.
    /// The index must lie inside the file.
    /// </summary>
    private static void FlipByte(string path, int index)
    {
        byte[] bytes = File.ReadAllBytes(path);
        bytes[index] ^= 0x40;
        File.WriteAllBytes(path, bytes);
    }

    [Fact]
    public void EachFlushKeepsTheGenerationItReplaces()
    {
        SaveTwoGenerations();

        Assert.Equal(4, Open().GetInt("mLevel"));
        // Moving the last good file into the current one's place shows that it is a complete save,
        // readable under the same key.
        File.Delete(DataPath);
        File.Move(LastGoodPath, DataPath);
        Assert.Equal(3, Open().GetInt("mLevel"));
    }

    /// <summary>
    /// The truncation keeps 20 bytes, which ends inside the nonce at bytes 10 to 21. The folder
    /// case deletes the file first, because both need the same name.
    /// </summary>
    public static TheoryData<string, Action<string>> Damages => new()
    {
        { "a flipped byte", path => FlipByte(path, 40) },
        { "a truncation", path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..20]) },
        { "an empty file", path => File.WriteAllBytes(path, []) },
        { "a folder in its place", path => { File.Delete(path); Directory.CreateDirectory(path); } },
        { "a size no save has", path => { using var f = new FileStream(path, FileMode.Open); f.SetLength(3L << 30); } },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedCurrentFileLoadsTheLastGoodGenerationAndIsKeptAside(string damage, Action<string> apply)
    {
        SaveTwoGenerations();
        apply(DataPath);

        EncryptedPrefsFile prefs = Open();

        Assert.Equal(PrefsRecovery.LoadedLastGood, prefs.Recovery);
        Assert.Equal(3, prefs.GetInt("mLevel"));
        Assert.Single(Directory.GetFileSystemEntries(dir.Path, "prefs.dat.corrupt-*"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(LastGoodPath, StringComparison.Ordinal));

        // The next save writes the current file again and the game goes on from the good copy.
        Assert.True(prefs.Flush(), damage);
        EncryptedPrefsFile reopened = Open();
        // No value was set after the recovery, so level 3 with no recovery reported shows that
        // Flush wrote the loaded values back as the current file.
        Assert.Equal((PrefsRecovery.None, 3), (reopened.Recovery, reopened.GetInt("mLevel")));
    }

    [Fact]
    public void BothGenerationsDamagedStartEmptyAndKeepBoth()
    {
        SaveTwoGenerations();
        FlipByte(DataPath, 30);
        FlipByte(LastGoodPath, 30);

        EncryptedPrefsFile prefs = Open();

        Assert.Equal(PrefsRecovery.StartedEmpty, prefs.Recovery);
        Assert.Equal(0, prefs.Count);
        // Each file is set aside under its own name, so the two prefixes do not match each other's
        // backups.
        Assert.Single(dir.FilesStartingWith("prefs.dat.corrupt-"));
        Assert.Single(dir.FilesStartingWith("prefs.dat.last-good.corrupt-"));
    }

    /// <summary>
    /// Both saves are intact here, but without their key they cannot be decrypted. They are kept
    /// aside, so they can still be read if the key turns up again. The save at the end shows that a
    /// usable key is in place afterwards, even where a folder stood.
    /// </summary>
    [Theory]
    [InlineData("deleted")]
    [InlineData("replaced")]
    [InlineData("a folder")]
    public void ALostKeyStartsEmptyAndKeepsTheFilesItCouldHaveRead(string what)
    {
        SaveTwoGenerations();
        string key = dir.File("prefs.key");
        File.Delete(key);
        if (what == "replaced") File.WriteAllBytes(key, new byte[PrefsKeyFile.KeySize]);
        if (what == "a folder") Directory.CreateDirectory(key);

        EncryptedPrefsFile prefs = Open();

        Assert.Equal(PrefsRecovery.StartedEmpty, prefs.Recovery);
        Assert.Equal(0, prefs.Count);
        Assert.Single(dir.FilesStartingWith("prefs.dat.corrupt-"));
        Assert.Single(dir.FilesStartingWith("prefs.dat.last-good.corrupt-"));
        prefs.SetInt("mLevel", 1);
        Assert.True(prefs.Flush());
        Assert.Equal(1, Open().GetInt("mLevel"));
    }

    /// <summary>
    /// Loose permissions do not make the key invalid: the same key still loads level 4, and only
    /// its mode is narrowed to the owner. Windows has no such modes, so the test ends early there.
    /// </summary>
    [Fact]
    public void AKeyOthersCanReadIsTightenedWithAWarning()
    {
        if (OperatingSystem.IsWindows()) return;
        SaveTwoGenerations();
        string key = dir.File("prefs.key");
        File.SetUnixFileMode(key, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        EncryptedPrefsFile prefs = Open();

        Assert.Equal(4, prefs.GetInt("mLevel"));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(key));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("readable by others", StringComparison.Ordinal));
    }

    /// <summary>
    /// If the last good file stayed behind, the next start would recover from it and bring deleted
    /// values back.
    /// </summary>
    [Fact]
    public void DeleteAllRemovesBothGenerations()
    {
        SaveTwoGenerations();
        Open().DeleteAll();

        Assert.False(File.Exists(DataPath));
        Assert.False(File.Exists(LastGoodPath));
        Assert.Equal(PrefsRecovery.None, Open().Recovery);
    }
}
