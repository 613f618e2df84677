/*
 * Starts the built program with one command line per run and checks its exit code, what it prints
 * on each stream and what it leaves on disk. No run gets a display, so a bad command line that
 * slips through cannot open a window. The tests that involve files work in a temp folder and
 * delete it in the end, even after a failed assertion.
 */
using Whirlblade.Desktop.Hosting;

namespace Whirlblade.Desktop.Tests.Running;

/// <summary>The command line as a user meets it; none of these opens a window.</summary>
public sealed class ProgramCommandLineTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [Fact]
    public void HelpListsTheOptionsAndExitsZero()
    {
        using var run = ProgramRun.Start(["--help"], display: null);

        Assert.Equal(0, run.WaitForExit(Timeout));
        // Each entry is matched as a whole, so flag and value name must stay together in the help
        // text with one space between.
        foreach (var flag in new[] { "--scene NAME", "--data-dir DIR", "--seed N", "--size WxH", "--fullscreen", "--screenshot PATH", "--frames N", "--offline-native", "--level N", "--dev-keys" })
            Assert.Contains(flag, run.Stdout, StringComparison.Ordinal);
        Assert.Contains("Exit codes:", run.Stdout, StringComparison.Ordinal);
    }

    /// <summary>
    /// The cases are an unknown flag, a value that does not parse, and a flag whose value is
    /// missing.
    /// </summary>
    [Theory]
    [InlineData("--no-such-flag")]
    [InlineData("--size", "wide")]
    [InlineData("--seed")]
    public void ABadFlagOrValuePrintsTheUsageAndExitsTwo(params string[] args)
    {
        using var run = ProgramRun.Start(args, display: null);

        Assert.Equal(2, run.WaitForExit(Timeout));
        Assert.Contains("Usage:", run.Stderr, StringComparison.Ordinal);
        // The first argument is the flag in every case, so the message must name the flag even
        // when its value is at fault.
        Assert.Contains(args[0], run.Stderr, StringComparison.Ordinal);
        Assert.Equal("", run.Stdout);
    }

    [Fact]
    public void AnUnknownSceneIsRefusedNamingTheScenesBeforeAnyFileIsWritten()
    {
        var work = Directory.CreateTempSubdirectory("whirlblade-desktop-test-");
        try
        {
            var data = Path.Combine(work.FullName, "data");
            using var run = ProgramRun.Start(["--scene", "Nowhere", "--data-dir", data], display: null);

            Assert.Equal(2, run.WaitForExit(Timeout));
            Assert.Contains("\"Nowhere\"", run.Stderr, StringComparison.Ordinal);
            Assert.Contains(SceneCatalog.NameList, run.Stderr, StringComparison.Ordinal);
            Assert.False(Directory.Exists(data), "the data folder was created before the scene was refused");
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    /// <summary>
    /// In the second case the file is the direct parent, in the third it sits one level higher, so
    /// looking at the parent folder alone would miss it.
    /// </summary>
    [Theory]
    [InlineData("shots", "is a folder")]
    [InlineData("note.txt/shot.png", "is a file, not a folder")]
    [InlineData("note.txt/deeper/shot.png", "is a file, not a folder")]
    public void AScreenshotPathThatCannotBeWrittenIsRefusedAndLeavesNothingBehind(string target, string problem)
    {
        var work = Directory.CreateTempSubdirectory("whirlblade-desktop-test-");
        try
        {
            Directory.CreateDirectory(Path.Combine(work.FullName, "shots"));
            File.WriteAllText(Path.Combine(work.FullName, "note.txt"), "not a folder");
            // Taken before the run and compared after it, so a data folder, a screenshot or a new
            // parent folder would all show.
            var before = Entries(work.FullName);
            var data = Path.Combine(work.FullName, "data");

            using var run = ProgramRun.Start(["--screenshot", Path.Combine(work.FullName, target), "--data-dir", data], display: null);

            Assert.Equal(2, run.WaitForExit(Timeout));
            Assert.Contains(problem, run.Stderr, StringComparison.Ordinal);
            Assert.Equal(before, Entries(work.FullName));
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Sorted because the file system promises no order, which would make the comparison fail by
    /// chance. Only paths are compared, not contents.
    /// </summary>
    private static string[] Entries(string folder) =>
        [.. Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)];
}
