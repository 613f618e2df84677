namespace Whirlblade.Desktop.Tests.Running;

/// <summary>The home screen in a real window, clicked with the mouse like a player.</summary>
[Collection(DesktopCollection.Name)]
public sealed class HomeWindowTests : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan StepTimeout = TimeSpan.FromSeconds(15);
    private const string HomeLoaded = "Scene \"Home\" loaded.";

    // Window pixels of the 540 x 960 window: half the 1080 x 1920 reference layout.
    private static readonly (int X, int Y) StartButton = (270, 725);
    private static readonly (int X, int Y) BladesEntry = (145, 875);
    private static readonly (int X, int Y) UpgradeBack = (40, 525);

    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("whirlblade-desktop-test-");

    public void Dispose() => work.Delete(recursive: true);

    private ProgramRun StartAtHome(out string window)
    {
        var run = ProgramRun.Start(["--data-dir", Path.Combine(work.FullName, "data")], TestDisplay.Display);
        run.WaitForStderr(HomeLoaded, StartTimeout);
        window = Xdotool.FindWindow(run.Id);
        Xdotool.Show(window);
        // The home screen opens a moment after its scene; give the first frames their time.
        Thread.Sleep(1500);
        return run;
    }

    [DesktopFact(needsXdotool: true)]
    public void ClickingStartOnTheHomeScreenReachesThePlayScene()
    {
        using var run = StartAtHome(out var window);

        Xdotool.Click(window, StartButton.X, StartButton.Y);

        run.WaitForStderr("Scene \"TerrainScene\" loaded.", StepTimeout);
        Assert.Equal(0, run.Terminate(TimeSpan.FromSeconds(20)));
    }

    [DesktopFact(needsXdotool: true)]
    public void TheUpgradePanelOpensFromItsEntryAndClosesWithItsBackButton()
    {
        using var run = StartAtHome(out var window);

        Xdotool.Click(window, BladesEntry.X, BladesEntry.Y);
        run.WaitForStderr("Home screen: upgrade view.", StepTimeout);
        Thread.Sleep(800);
        Xdotool.Click(window, UpgradeBack.X, UpgradeBack.Y);

        run.WaitForStderr("Home screen: home view.", StepTimeout);
        Assert.Equal(0, run.Terminate(TimeSpan.FromSeconds(20)));
        Assert.DoesNotContain("TerrainScene", run.Stderr, StringComparison.Ordinal);
    }
}
