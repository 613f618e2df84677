/*
 * Runs the real program on the test display and checks how its window keeps its bounds. Each test
 * starts the showcase scene, waits for the start message on stderr, and only then looks the window
 * up by process id and drives it through Xdotool. Results are checked twice over: by what the
 * program logs about its window and by the geometry the X server reports.
 */
using Whirlblade.Desktop.Hosting;

namespace Whirlblade.Desktop.Tests.Running;

/// <summary>The window's size and place between runs, its minimum size, and the way back from full screen.</summary>
[Collection(DesktopCollection.Name)]
public sealed class WindowHabitsWindowTests : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan StepTimeout = TimeSpan.FromSeconds(10);
    private const string Started = "Started in scene \"Showcase\"";
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("whirlblade-desktop-test-");

    public void Dispose() => work.Delete(recursive: true);

    /// <summary>
    /// The data folder lies inside this test's own temporary directory, so two runs in one test
    /// share saved state while other tests start with none.
    /// </summary>
    private ProgramRun StartShowcase() =>
        ProgramRun.Start(["--scene", "Showcase", "--data-dir", Path.Combine(work.FullName, "data")], TestDisplay.Display);

    [DesktopFact(needsXdotool: true)]
    public void TheWindowReopensWhereAndAsBigAsItWasClosed()
    {
        using (var first = StartShowcase())
        {
            first.WaitForStderr(Started, StartTimeout);
            var window = Xdotool.FindWindow(first.Id);
            Xdotool.MoveAndResize(window, 120, 40, 450, 800);
            first.WaitForStderr("Window now 450x800", StepTimeout);
            // The first run has to end with exit code 0 before the second starts, because the
            // second reads the bounds from the data folder they share.
            Assert.Equal(0, first.Terminate(StepTimeout * 2));
        }

        using var second = StartShowcase();
        second.WaitForStderr(Started, StartTimeout);
        Assert.Contains("window 450x800", second.Stderr, StringComparison.Ordinal);
        Assert.Equal((120, 40, 450, 800), Xdotool.Geometry(Xdotool.FindWindow(second.Id)));
    }

    [DesktopFact(needsXdotool: true)]
    public void AWindowMadeSmallerThanTheMinimumGrowsBackToIt()
    {
        using var run = StartShowcase();
        run.WaitForStderr(Started, StartTimeout);
        var window = Xdotool.FindWindow(run.Id);

        // The requested 200x300 is below the minimum, so the size waited for next can't come from
        // this request.
        Xdotool.MoveAndResize(window, 0, 0, 200, 300);

        run.WaitForStderr($"Window now {WindowHabits.MinWidth}x{WindowHabits.MinHeight}", StepTimeout);
        var (_, _, width, height) = Xdotool.Geometry(window);
        Assert.Equal((WindowHabits.MinWidth, WindowHabits.MinHeight), (width, height));
    }

    [DesktopFact(needsXdotool: true)]
    public void LeavingFullScreenReturnsToTheSizeAndPlaceItHadBefore()
    {
        using var run = StartShowcase();
        run.WaitForStderr(Started, StartTimeout);
        var window = Xdotool.FindWindow(run.Id);
        Xdotool.MoveAndResize(window, 60, 30, 480, 900);
        run.WaitForStderr("Window now 480x900", StepTimeout);
        var (screenWidth, screenHeight) = Xdotool.DisplaySize();

        // The key tap names no window and goes wherever the keyboard focus is, so the pointer is
        // first put over the window, which matters when focus follows the pointer.
        Xdotool.PointAt(window, 100, 100);
        Xdotool.TapKey("F11");
        run.WaitForStderr($"Window now {screenWidth}x{screenHeight}", StepTimeout);
        Xdotool.TapKey("F11");

        run.WaitForStderr("Window now 480x900: game view 480x900 at x 0.", StepTimeout);
        // The awaited text gives the size but not the window's place, so this pause leaves time
        // for the move before the position is read.
        Thread.Sleep(300);
        Assert.Equal((60, 30, 480, 900), Xdotool.Geometry(window));
    }
}
