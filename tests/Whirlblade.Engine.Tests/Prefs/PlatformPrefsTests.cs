/*
 * Exercises the plain JSON preference store: round trips, deletions, failed saves, and files that
 * cannot be read. Values live in memory until Flush writes them, and a second store over the same
 * path shows what reached the disk. The log capture runs for the whole of each test, because part
 * of the contract is how often the store warns: once for a run of failed saves, once for a file
 * set aside, and not at all for a leftover temp file.
 */
using System.Text.Json;
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Engine.Prefs;

namespace Whirlblade.Engine.Tests.Prefs;

public sealed class PlatformPrefsTests : IDisposable
{
    private readonly TempDirectory dir = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        dir.Dispose();
    }

    private string FilePath => dir.File(PlatformPrefs.FileName);

    private PlatformPrefs Open() => new(FilePath);

    [Fact]
    public void ValuesRoundTripThroughTheJsonFile()
    {
        PlatformPrefs prefs = Open();
        prefs.SetInt("int.min", int.MinValue);
        prefs.SetInt("int.max", int.MaxValue);
        prefs.SetFloat("float.third", 1f / 3f);
        prefs.SetFloat("float.max", float.MaxValue);
        // JSON has no number for NaN or the infinities, so these three need a different form in
        // the file from ordinary floats.
        prefs.SetFloat("float.nan", float.NaN);
        prefs.SetFloat("float.inf", float.PositiveInfinity);
        prefs.SetFloat("float.-inf", float.NegativeInfinity);
        prefs.SetString("string", "每日 \"limit\"\n");
        prefs.SetString("key \"with\" quotes", "");
        prefs.Flush();

        PlatformPrefs reopened = Open();

        Assert.Equal(int.MinValue, reopened.GetInt("int.min"));
        Assert.Equal(int.MaxValue, reopened.GetInt("int.max"));
        Assert.Equal(1f / 3f, reopened.GetFloat("float.third"));
        Assert.Equal(float.MaxValue, reopened.GetFloat("float.max"));
        Assert.True(float.IsNaN(reopened.GetFloat("float.nan")));
        Assert.Equal(float.PositiveInfinity, reopened.GetFloat("float.inf"));
        Assert.Equal(float.NegativeInfinity, reopened.GetFloat("float.-inf"));
        Assert.Equal("每日 \"limit\"\n", reopened.GetString("string"));
        Assert.Equal("", reopened.GetString("key \"with\" quotes", "default"));
        using JsonDocument json = JsonDocument.Parse(File.ReadAllBytes(FilePath));
        // Values are grouped by type under the root, and "int.max" is one property name inside the
        // "int" group, not a path.
        Assert.Equal(int.MaxValue, json.RootElement.GetProperty("int").GetProperty("int.max").GetInt32());
    }

    /// <summary>
    /// As no conversion takes place, even the int 5 read as a float gives the default. The defaults
    /// differ from 5, so a converted value would be noticed.
    /// </summary>
    [Fact]
    public void AValueReadAsAnotherTypeGivesTheDefault()
    {
        PlatformPrefs prefs = Open();
        prefs.SetInt("int", 5);
        prefs.SetFloat("float", 5f);
        prefs.SetString("string", "5");
        prefs.Flush();
        PlatformPrefs reopened = Open();

        Assert.Equal(-1f, reopened.GetFloat("int", -1f));
        Assert.Equal("d", reopened.GetString("int", "d"));
        Assert.Equal(-1, reopened.GetInt("float", -1));
        Assert.Equal(-1, reopened.GetInt("string", -1));
        Assert.Equal(0, reopened.GetInt("absent"));
        Assert.Equal("", reopened.GetString("absent"));
    }

    [Fact]
    public void DeletionsAreKeptAfterSave()
    {
        PlatformPrefs prefs = Open();
        prefs.SetInt("keep", 1);
        prefs.SetInt("drop", 2);
        prefs.Flush();
        prefs.DeleteKey("drop");
        prefs.Flush();
        PlatformPrefs reopened = Open();
        Assert.True(reopened.HasKey("keep"));
        Assert.False(reopened.HasKey("drop"));

        reopened.DeleteAll();
        reopened.Flush();
        Assert.False(Open().HasKey("keep"));
    }

    [Fact]
    public void SaveWritesOnlyWhenSomethingChanged()
    {
        PlatformPrefs prefs = Open();
        prefs.Flush();
        Assert.False(File.Exists(FilePath));

        prefs.SetString("stamp", "100");
        prefs.Flush();
        // Deleting the file makes a needless write visible: setting "100" over "100" must leave
        // the store clean, so Flush must not bring the file back.
        File.Delete(FilePath);
        prefs.SetString("stamp", "100");
        prefs.Flush();

        Assert.False(File.Exists(FilePath));
    }

    /// <summary>
    /// The numbers cut the write off after that many bytes of the temp file; null lets the write
    /// finish and fails the rename. In each case the target still holds 5, since it is touched only
    /// by the rename, while memory keeps 6 and stays dirty so that a later Flush can try again.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(null)]
    public void AFailedSaveLeavesThePreviousContent(int? bytesBeforeFailure)
    {
        PlatformPrefs first = Open();
        first.SetInt("energy", 5);
        first.Flush();
        var prefs = new PlatformPrefs(FilePath, new FailingFileWriter(bytesBeforeFailure));
        prefs.SetInt("energy", 6);

        Assert.False(prefs.Flush());

        Assert.True(prefs.IsDirty);
        Assert.True(prefs.IsWriteFailing);
        Assert.Equal(6, prefs.GetInt("energy"));
        Assert.Equal(5, Open().GetInt("energy"));
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Entries).Level);
        // The second attempt fails too but adds no log line, so a disk that stays broken does not
        // fill the log.
        Assert.False(prefs.Flush());
        Assert.Single(log.Entries);
    }

    [Fact]
    public void ATempFileLeftByAKilledSaveIsIgnored()
    {
        PlatformPrefs prefs = Open();
        prefs.SetInt("energy", 5);
        prefs.Flush();
        string leftover = FilePath + ".tmp-0123456789abcdef";
        // The text stops in the middle of a name and would not parse if it were loaded. Opening
        // the store removes such a leftover without a warning, as the real file is whole.
        File.WriteAllText(leftover, "{\"version\":1,\"int\":{\"ener");

        Assert.Equal(5, Open().GetInt("energy"));
        Assert.Empty(log.Entries);
        Assert.False(File.Exists(leftover));
    }

    /// <summary>
    /// The rows fail at different depths: no JSON, a cut-off object, a wrong root, a missing or
    /// unknown version, values of the wrong kind (1.5 under "int", "fast" under "float"), and an
    /// unknown group. One bad entry rejects the whole file. It is renamed with its content
    /// unchanged, so nothing is lost when the next save writes a new one.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("[]")]
    [InlineData("{\"int\":{}}")]
    [InlineData("{\"version\":2,\"int\":{}}")]
    [InlineData("{\"version\":1,\"int\":{\"a\":\"x\"}}")]
    [InlineData("{\"version\":1,\"int\":{\"a\":1.5}}")]
    [InlineData("{\"version\":1,\"float\":{\"a\":\"fast\"}}")]
    [InlineData("{\"version\":1,\"string\":{\"a\":3}}")]
    [InlineData("{\"version\":1,\"bytes\":{}}")]
    public void AnUnreadableFileIsKeptAsideAndTheStoreStartsEmpty(string content)
    {
        File.WriteAllText(FilePath, content);

        PlatformPrefs prefs = Open();

        Assert.False(prefs.HasKey("a"));
        Assert.False(File.Exists(FilePath));
        string backup = Assert.Single(dir.FilesStartingWith(PlatformPrefs.FileName + ".corrupt-"));
        Assert.Equal(content, File.ReadAllText(backup));
        LogEntry line = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(FilePath, line.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("oversized")]
    public void AFolderOrAHugeFileInPlaceOfTheStampsIsSetAsideAndSavingWorksAgain(string what)
    {
        if (what == "folder") Directory.CreateDirectory(FilePath);
        else
        {
            using var f = new FileStream(FilePath, FileMode.Create);
            // 3L << 30 is 3,221,225,472 bytes, more than a single byte array can hold, so the file
            // cannot be read whole. The L matters: as an int the shift would give a negative
            // length.
            f.SetLength(3L << 30);
        }

        PlatformPrefs prefs = Open();
        prefs.SetInt("energy", 4);

        Assert.True(prefs.Flush());
        Assert.Equal(4, Open().GetInt("energy"));
        // The item set aside may be a folder, which a search for files alone would miss.
        Assert.Single(Directory.GetFileSystemEntries(dir.Path, PlatformPrefs.FileName + ".corrupt-*"));
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Entries).Level);
    }
}
