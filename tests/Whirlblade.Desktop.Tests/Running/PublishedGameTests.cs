/*
 * Runs copies of the published program as a player would, and checks that it finds its assets
 * beside itself and stops with a clear reason when one is missing or malformed. The class fixture
 * publishes when a copy is first asked for and is shared by the tests, while Copy gives a test its
 * own folder to damage. The delegate from Copy starts that executable with a data folder inside
 * the test's work folder, where the log is read after the exit. The failure tests end in
 * AssertOneLineReason, which holds stderr against the log.
 */
using System.Text.RegularExpressions;
using StbImageSharp;
using Whirlblade.Desktop.Hosting;

namespace Whirlblade.Desktop.Tests.Running;

/// <summary>The published folder as a player gets it: copied elsewhere, started from another folder, broken on purpose.</summary>
[Collection(DesktopCollection.Name)]
public sealed partial class PublishedGameTests(PublishedGame published) : IClassFixture<PublishedGame>, IDisposable
{
    /// <summary>
    /// Covers the program's run alone: publishing happens earlier, inside Copy, under its own limit
    /// of five minutes.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("whirlblade-published-test-");

    public void Dispose() => work.Delete(recursive: true);

    private string DataDir => Path.Combine(work.FullName, "data");

    private string LogText => File.ReadAllText(Path.Combine(DataDir, "whirlblade.log"));

    /// <summary>A copy of the published folder; the program is started from an unrelated working folder.</summary>
    private (string Folder, Func<IEnumerable<string>, string?, ProgramRun> Start) Copy()
    {
        var folder = published.CopyTo(Path.Combine(work.FullName, "elsewhere"));
        // An empty working folder, so assets looked up relative to the current directory instead
        // of the executable would not be found.
        var cwd = Directory.CreateDirectory(Path.Combine(work.FullName, "cwd")).FullName;
        var executable = Path.Combine(folder, PublishedGame.ExecutableName);
        // The data folder is appended to whatever the test passes, so callers leave --data-dir out
        // and LogText knows where to look.
        return (folder, (args, display) => ProgramRun.StartFile(executable, [.. args, "--data-dir", DataDir], display, workingDirectory: cwd));
    }

    [DesktopFact]
    public void ACopyElsewhereReachesTheHomeScreenAndPrintsOnlyTheGamesOwnLines()
    {
        var (_, start) = Copy();
        var shot = Path.Combine(work.FullName, "home.png");

        using var run = start(["--screenshot", shot, "--frames", "90"], TestDisplay.Display);

        Assert.Equal(ExitCodes.Ok, run.WaitForExit(Timeout));
        Assert.Contains("Scene \"Home\" loaded.", run.Stderr, StringComparison.Ordinal);
        // ALSA's probing and every other native chatter stay off the console.
        foreach (var line in run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            Assert.Matches(LogLinePattern(), line);
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        Assert.Equal((540, 960), (image.Width, image.Height));
        Assert.True(ImageStats.Of(image).ColourCount > 200, "the home screen is nearly blank: the assets were not found");
    }

    [Fact]
    public void APlainBuildCarriesTheAssetsBesideTheProgramToo()
    {
        // Looks at the ordinary build output, so this test needs neither a display nor the
        // published copy.
        var beside = Path.Combine(Path.GetDirectoryName(ProgramLocation.Dll)!, "assets");

        foreach (var file in RequiredAssets.Files)
            Assert.True(File.Exists(Path.Combine(beside, file)), $"{file} is not beside the built program");
    }

    [DesktopTheory]
    [InlineData("assets", "assets")]
    [InlineData("assets/Sprites/atlas.png", "assets/Sprites/atlas.png")]
    [InlineData("assets/Sprites/atlas_1.png", "assets/Sprites/atlas_1.png")]
    [InlineData("assets/Levels/12.json", "assets/Levels/12.json")]
    public void WithoutARequiredAssetItStopsWithCodeThreeAOneLineReasonAndTheStackInTheLog(string removed, string named)
    {
        var (folder, start) = Copy();
        var path = Path.Combine(folder, removed);
        // File.Delete is silent about a file that does not exist, so a mistyped name in the inline
        // data shows only later, when the program does not stop with the expected code.
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        else File.Delete(path);

        using var run = start([], TestDisplay.Display);

        Assert.Equal(ExitCodes.BrokenContent, run.WaitForExit(Timeout));
        AssertOneLineReason(run, Path.Combine(folder, named));
        Assert.Contains("Whirlblade.Engine.ContentException", LogText, StringComparison.Ordinal);
        // The frame names the check itself, which shows that the loss was noticed there and not by
        // a later load.
        Assert.Contains("   at Whirlblade.Desktop.Hosting.RequiredAssets.Check", LogText, StringComparison.Ordinal);
    }

    [DesktopFact]
    public void ABrokenTableFoundInTheGameLoopStopsWithCodeThreeNamingIt()
    {
        var (folder, start) = Copy();
        // The file stays in place but its array and object are never closed, so a test for
        // presence passes and only parsing can fail.
        File.WriteAllText(Path.Combine(folder, "assets", "GameConfig.json"), "{ \"mWeaponInfos\": [ ");

        using var run = start([], TestDisplay.Display);

        Assert.Equal(ExitCodes.BrokenContent, run.WaitForExit(Timeout));
        AssertOneLineReason(run, "GameConfig: malformed JSON");
        // Thrown while the window ran, and still reported through the same path.
        Assert.Contains("JsonFileException", LogText, StringComparison.Ordinal);
        // This frame in the logged stack is the proof that the error arose inside the running game
        // loop.
        Assert.Contains("WhirlbladeGame.Update", LogText, StringComparison.Ordinal);
    }

    /// <summary>
    /// Requires exactly one reason line on stderr that names the culprit and the log's path, with
    /// no stack beside it. The same line must stand in the log, trimmed first because splitting at
    /// '\n' can leave white space at its end.
    /// </summary>
    private void AssertOneLineReason(ProgramRun run, string named)
    {
        var reasons = run.Stderr.Split('\n').Where(l => l.Contains("Whirlblade stopped:", StringComparison.Ordinal)).ToList();
        var reason = Assert.Single(reasons);
        Assert.Contains(named, reason, StringComparison.Ordinal);
        Assert.Contains(Path.Combine(DataDir, "whirlblade.log"), reason, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", run.Stderr, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", run.Stderr, StringComparison.Ordinal);
        Assert.Contains(reason.Trim(), LogText, StringComparison.Ordinal);
    }

    /// <summary>
    /// Anchored at the start only: a UTC time with milliseconds, a level and a space are required,
    /// and the message after them is free.
    /// </summary>
    [GeneratedRegex(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z (INFO|WARN|ERROR) ")]
    private static partial Regex LogLinePattern();
}
