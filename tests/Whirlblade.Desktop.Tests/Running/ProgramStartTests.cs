/*
 * Starts the real program as a child process through ProgramRun and judges it from outside: by
 * exit code, stderr, the screenshot it writes and the prefs record it leaves. Each test has its
 * own temporary folder, deleted afterwards, and passes a data folder below it with --data-dir.
 * Tests that need saved progress call Store before the start, because the program takes its record
 * from that folder. The cases that must stop for want of a display or data folder run as plain
 * facts; the others borrow a display from TestDisplay.
 */
using StbImageSharp;
using Whirlblade.Desktop.Hosting;
using Whirlblade.Engine.Prefs;

namespace Whirlblade.Desktop.Tests.Running;

/// <summary>How the program starts from what it finds: no display, a level asked for, a damaged record.</summary>
[Collection(DesktopCollection.Name)]
public sealed class ProgramStartTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("whirlblade-desktop-test-");

    public void Dispose() => work.Delete(recursive: true);

    private string DataDir => Path.Combine(work.FullName, "data");

    /// <summary>
    /// Builds a new object at each use, so a GetInt after a run cannot be answered from values that
    /// an instance has held since Store.
    /// </summary>
    private EncryptedPrefsFile Record => new(Path.Combine(DataDir, EncryptedPrefsFile.DefaultFileName));

    private void Store(params (string Key, int Value)[] values)
    {
        Directory.CreateDirectory(DataDir);
        // One instance is kept for all the values: Record makes another at each use, and Flush has
        // to reach the object that took the SetInt calls.
        var record = Record;
        foreach (var (key, value) in values) record.SetInt(key, value);
        record.Flush();
    }

    [Fact]
    public void WithoutADisplayItStopsWithCodeFiveSayingSo()
    {
        using var run = ProgramRun.Start(["--data-dir", DataDir], display: null);

        Assert.Equal(ExitCodes.NoDisplay, run.WaitForExit(Timeout));
        var reason = Assert.Single(run.Stderr.Split('\n'), l => l.Contains("Whirlblade stopped:", StringComparison.Ordinal));
        Assert.Contains("there is no display", reason, StringComparison.Ordinal);
        Assert.Contains("DISPLAY", reason, StringComparison.Ordinal);
    }

    [Fact]
    public void ADataFolderThatCannotBeCreatedStopsWithCodeFourNamingIt()
    {
        // A regular file stands where the data folder's parent should be, so creating a directory
        // below it fails even for a user with full permissions.
        var blocked = Path.Combine(work.FullName, "a-file");
        File.WriteAllText(blocked, "in the way");

        // There is no display here either, yet code four is expected: the data folder has to be
        // tried before the display.
        using var run = ProgramRun.Start(["--data-dir", Path.Combine(blocked, "data")], display: null);

        Assert.Equal(ExitCodes.DataFolderUnusable, run.WaitForExit(Timeout));
        var reason = Assert.Single(run.Stderr.Split('\n'), l => l.Contains("Whirlblade stopped:", StringComparison.Ordinal));
        Assert.Contains($"the data folder {Path.Combine(blocked, "data")} cannot be used", reason, StringComparison.Ordinal);
        // Three spaces and "at" open a .NET stack frame, so this keeps a stack trace off the
        // console.
        Assert.DoesNotContain("   at ", run.Stderr, StringComparison.Ordinal);
    }

    [Fact]
    public void ADisplayThatCannotBeReachedStopsWithCodeFive()
    {
        using var run = ProgramRun.Start(["--data-dir", DataDir, "--screenshot", Path.Combine(work.FullName, "never.png")], display: ":4242");

        Assert.Equal(ExitCodes.NoDisplay, run.WaitForExit(Timeout));
        Assert.Contains("the display :4242 cannot be reached", run.Stderr, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(work.FullName, "never.png")));
    }

    [DesktopFact]
    public void LevelSevenIsShownForTheRunAndTheStoredLevelStays()
    {
        // A full coin box: a filling one shows the wall clock, which moves between the runs.
        Store(("mLevel", 3), ("mCoinCollectionCount", 1_000_000));
        var asked = Path.Combine(work.FullName, "seven.png");
        var stored = Path.Combine(work.FullName, "three.png");
        var again = Path.Combine(work.FullName, "three-again.png");

        using (var run = ProgramRun.Start(["--level", "7", "--seed", "1", "--screenshot", asked, "--frames", "60", "--data-dir", DataDir], TestDisplay.Display))
            Assert.Equal(0, run.WaitForExit(Timeout));
        // Read before the next start, so that a level 7 written by the first run would show here.
        Assert.Equal(3, Record.GetInt("mLevel"));
        using (var run = ProgramRun.Start(["--seed", "1", "--screenshot", stored, "--frames", "60", "--data-dir", DataDir], TestDisplay.Display))
            Assert.Equal(0, run.WaitForExit(Timeout));
        using (var run = ProgramRun.Start(["--seed", "1", "--screenshot", again, "--frames", "60", "--data-dir", DataDir], TestDisplay.Display))
            Assert.Equal(0, run.WaitForExit(Timeout));

        // Same seed, same frames: the home screens differ only where the level is drawn.
        Assert.Equal(Pixels(stored), Pixels(again));
        Assert.NotEqual(Pixels(asked), Pixels(stored));
        Assert.Equal(3, Record.GetInt("mLevel"));
    }

    /// <summary>
    /// Compares decoded colours, three bytes a pixel, so differences in PNG compression or metadata
    /// do not count.
    /// </summary>
    private static byte[] Pixels(string png) => ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlue).Data;

    [DesktopTheory]
    [InlineData("mWeaponOneLevel", 101, 100)]
    [InlineData("mWeaponOneLevel", -1, 1)]
    [InlineData("mWeaponTwoLevel1", 101, 100)]
    public void ARecordWithALevelPastTheTablesStartsALevel(string key, int value, int kept)
    {
        // The pairs are set in order. In the third case mWeaponTwoLevel1 gets 5 and then 101, and
        // the later value has to win.
        Store(("mWeaponTwoId", 1), ("mWeaponTwoLevel1", 5), (key, value));

        using var run = ProgramRun.Start(["--scene", "TerrainScene", "--screenshot", Path.Combine(work.FullName, "level.png"), "--frames", "30", "--data-dir", DataDir], TestDisplay.Display);

        Assert.Equal(0, run.WaitForExit(Timeout));
        // A level above the range falls to 100 and one below it rises to 1, so the first case
        // expects "101, outside the tables; 100 is used." while the game still exits with 0.
        Assert.Contains($"{value}, outside the tables; {kept} is used.", run.Stderr, StringComparison.Ordinal);
    }
}
