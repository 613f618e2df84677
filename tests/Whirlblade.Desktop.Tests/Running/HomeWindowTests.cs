/*
 * Plays the built program in a real window and judges it by its stderr lines, exit code and
 * screenshots. StartAtHome launches it, waits for the Home scene and hands back the run with the
 * window id that clicks are sent to; a test then clicks or presses a key and waits for the next
 * line. The splash tests send no input and start the program directly. Every run keeps its data
 * under the test's own temp folder, and must be disposed before that folder is deleted.
 */
using StbImageSharp;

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
    /// <summary>
    /// Half of (290, 1750) in the reference layout; a control moved there must be moved here by
    /// half as much.
    /// </summary>
    private static readonly (int X, int Y) BladesEntry = (145, 875);
    private static readonly (int X, int Y) UpgradeBack = (40, 525);
    private static readonly (int X, int Y) QuitButton = (365, 555);

    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("whirlblade-desktop-test-");

    public void Dispose() => work.Delete(recursive: true);

    /// <summary>
    /// The caller owns the returned run and must dispose it, which kills the program if an
    /// assertion fails first. The window is looked up by process id, after the scene line shows
    /// that start-up got that far.
    /// </summary>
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

    [DesktopTheory(needsXdotool: true)]
    [InlineData(false)]
    [InlineData(true)]
    public void ClickingStartOnTheHomeScreenReachesThePlayScene(bool instant)
    {
        using var run = StartAtHome(out var window);

        if (instant) Xdotool.InstantClick(window, StartButton.X, StartButton.Y);
        else Xdotool.Click(window, StartButton.X, StartButton.Y);

        run.WaitForStderr("Scene \"TerrainScene\" loaded.", StepTimeout);
        Assert.Equal(0, run.Terminate(TimeSpan.FromSeconds(20)));
    }

    [DesktopFact(needsXdotool: true)]
    public void TheUpgradePanelOpensFromItsEntryAndClosesWithItsBackButton()
    {
        using var run = StartAtHome(out var window);

        Xdotool.Click(window, BladesEntry.X, BladesEntry.Y);
        run.WaitForStderr("Home screen: upgrade view.", StepTimeout);
        // Leaves the upgrade view time to settle after its line before its back button is clicked.
        Thread.Sleep(800);
        Xdotool.Click(window, UpgradeBack.X, UpgradeBack.Y);

        run.WaitForStderr("Home screen: home view.", StepTimeout);
        Assert.Equal(0, run.Terminate(TimeSpan.FromSeconds(20)));
        // Shows that neither click landed on the start button, which loads this scene.
        Assert.DoesNotContain("TerrainScene", run.Stderr, StringComparison.Ordinal);
    }

    [DesktopFact]
    public void TheVeryFirstFrameShowsTheSplashLogoAndTitle()
    {
        var shot = Path.Combine(work.FullName, "first.png");
        // With one frame and a screenshot the program ends by itself, so this test needs no
        // Terminate.
        using var run = ProgramRun.Start(["--screenshot", shot, "--frames", "1", "--data-dir", Path.Combine(work.FullName, "data")], TestDisplay.Display);

        Assert.Equal(0, run.WaitForExit(StartTimeout));
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        // The 200 x 200 crop is centred across the window (170 + 100 = 270). A plain background
        // would give one colour and a deviation of 0.
        var logo = ImageStats.Of(ImageStats.Crop(image, (170, 300, 200, 200)));
        Assert.True(logo.ColourCount > 300 && logo.LumaDeviation > 20, $"no logo art in the first frame: {logo}");
        // The region has 360 * 60 = 21600 pixels, so more than 2160 must be near the gold.
        Assert.True(ImageStats.Share(image, (90, 525, 360, 60), (0xFF, 0xB7, 0x03), 40) > 0.1, "no gold title under the logo");
        Assert.True(ImageStats.Share(image, (0, 0, 540, 200), (0x1B, 0x4B, 0x52), 6) > 0.9, "the field colour is not behind the splash");
    }

    [DesktopFact]
    public void TheSplashIsPresentedBeforeTheHomeScreen()
    {
        using var run = ProgramRun.Start(["--data-dir", Path.Combine(work.FullName, "data")], TestDisplay.Display);

        run.WaitForStderr("First frame of \"Home\" presented", StartTimeout);
        // IndexOf gives -1 when the line is missing, which the lower bound of 0 rejects; the upper
        // bound checks the order.
        var splash = run.Stderr.IndexOf("First frame of \"Splash\" presented", StringComparison.Ordinal);
        Assert.InRange(splash, 0, run.Stderr.IndexOf("First frame of \"Home\" presented", StringComparison.Ordinal));
        Assert.Equal(0, run.Terminate(TimeSpan.FromSeconds(20)));
    }

    // Held for a while, and pressed and released at once (both between two frames).
    [DesktopTheory(needsXdotool: true)]
    [InlineData(false)]
    [InlineData(true)]
    public void EscapeOnTheHomeScreenAsksAndQuitClosesTheGame(bool instant)
    {
        using var run = StartAtHome(out var window);

        if (instant) Xdotool.InstantKey("Escape");
        else Xdotool.TapKey("Escape");
        Thread.Sleep(800);
        Xdotool.Click(window, QuitButton.X, QuitButton.Y);

        // Nothing signals the program here, so an exit within the step timeout comes from the quit
        // button.
        Assert.Equal(0, run.WaitForExit(StepTimeout));
        Assert.Contains("Quitting.", run.Stderr, StringComparison.Ordinal);
    }
}
