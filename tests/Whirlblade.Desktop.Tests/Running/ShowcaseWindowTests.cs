/*
 * Runs the real program in a window and checks what it draws, plays and reports. Runs given
 * --screenshot and --frames end by themselves, and the test then reads the picture, the sound file
 * or stderr. Interactive runs have no frame limit: the test waits for a line on stderr, finds the
 * window by process id, sends input through Xdotool and waits for the line that answers it. Those
 * waits are the only synchronisation between test and program, so input must not be sent before
 * the line that shows the scene is ready.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using StbImageSharp;

namespace Whirlblade.Desktop.Tests.Running;

/// <summary>The real program in a real window: screenshots, a mouse drag, the back key, the sound.</summary>
[Collection(DesktopCollection.Name)]
public sealed partial class ShowcaseWindowTests : IDisposable
{
    /// <summary>
    /// Bounds a whole screenshot run as well as the wait for an interactive run's first line; waits
    /// for a reaction to input use shorter limits.
    /// </summary>
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);
    private const string Started = "Started in scene \"Showcase\"";
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("whirlblade-desktop-test-");

    public void Dispose() => work.Delete(recursive: true);

    private string DataDir => Path.Combine(work.FullName, "data");

    [DesktopFact]
    public void ScreenshotIsAFullFrameOfTheShowcase()
    {
        // The "shots" folder is not created here, so the program has to make the missing folder
        // itself.
        var shot = Path.Combine(work.FullName, "shots", "showcase.png");
        using var run = ProgramRun.Start(["--scene", "Showcase", "--screenshot", shot, "--frames", "45", "--data-dir", DataDir], TestDisplay.Display);

        Assert.Equal(0, run.WaitForExit(StartTimeout));
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        Assert.Equal((540, 960), (image.Width, image.Height));
        var stats = ImageStats.Of(image);
        Assert.True(stats.ColourCount > 200, $"only {stats.ColourCount} colours: the frame is nearly blank");
        // Complements the colour count: a frame can hold many colours and still vary so little in
        // brightness that nothing stands out.
        Assert.True(stats.LumaDeviation > 12, $"luma deviation {stats.LumaDeviation:F1}: the frame is nearly flat");
        Assert.Contains("Screenshot of frame 45 saved", run.Stderr, StringComparison.Ordinal);
        // Without a sound device (CI) the program says so once and carries on; with one it says nothing.
        Assert.True(Regex.Count(run.Stderr, "No audio device") <= 1, "the missing audio device was reported more than once");

        // The showcase's pieces where it puts them: the ground over the upper half, the panel in the
        // lower part, the bar filled on its left only, and the white title text in the TTF font.
        Assert.True(ImageStats.Share(image, (0, 0, 540, 540), (0x1B, 0x4B, 0x52), 6) > 0.5, "no ground in the upper half");
        // Rectangles are x, y, width and height, so this one spans x 40 to 500 and y 590 to 930.
        // The ground colour sought above must be nearly absent here, because the panel covers it.
        Assert.True(ImageStats.Share(image, (40, 590, 460, 340), (0x1B, 0x4B, 0x52), 6) < 0.05, "no panel over the lower part");
        Assert.True(ImageStats.DarkShare(image, (40, 590, 460, 340), 80) > 0.5, "the panel is not dark");
        // Two strips at the same height, x 75 to 195 and x 300 to 370, are compared with each
        // other, so the test does not depend on the bar's exact colours.
        var filled = ImageStats.Mean(image, (75, 652, 120, 6));
        var empty = ImageStats.Mean(image, (300, 652, 70, 6));
        Assert.True(ImageStats.Distance(filled, empty) > 60, $"the bar is not partly filled: {filled} against {empty}");
        // Letters fill only part of their box, so a small share of near-white pixels is enough.
        Assert.True(ImageStats.Share(image, (120, 20, 300, 70), (0xFF, 0xFF, 0xFF), 30) > 0.08, "no title text");
        // The row of atlas sprites: art, not a flat shelf.
        Assert.DoesNotContain("atlas cannot be read", run.Stderr, StringComparison.Ordinal);
        // Measured on the cropped row alone; in the whole frame, the other pieces could supply the
        // colours and contrast that missing sprites lack.
        var gallery = ImageStats.Of(ImageStats.Crop(image, (20, 135, 500, 70)));
        Assert.True(gallery.ColourCount > 400 && gallery.LumaDeviation > 20, $"no sprites in the gallery row: {gallery}");
    }

    [DesktopFact]
    public void WithoutASceneTheProgramStartsInTheFirstOne()
    {
        // Leaves out --scene, and the expected name comes from SceneCatalog, so a change of first
        // scene needs no edit here.
        using var run = ProgramRun.Start(["--screenshot", Path.Combine(work.FullName, "first.png"), "--frames", "3", "--data-dir", DataDir], TestDisplay.Display);

        Assert.Equal(0, run.WaitForExit(StartTimeout));
        Assert.Contains($"Started in scene \"{Whirlblade.Desktop.Hosting.SceneCatalog.FirstScene}\"", run.Stderr, StringComparison.Ordinal);
    }

    /// <summary>
    /// Three window shapes: 720x1280 has the proportions of 540x960 and is filled; 1000x960 is too
    /// wide, so the view stays 540 wide and the side bars are left out of the picture; 540x1200 is
    /// taller and is still filled completely.
    /// </summary>
    [DesktopTheory]
    [InlineData("720x1280", 720, 1280)]
    [InlineData("1000x960", 540, 960)]
    [InlineData("540x1200", 540, 1200)]
    public void ScreenshotIsTheGameViewOfTheWindow(string size, int width, int height)
    {
        var shot = Path.Combine(work.FullName, "sized.png");
        using var run = ProgramRun.Start(["--scene", "Showcase", "--size", size, "--screenshot", shot, "--frames", "2", "--data-dir", DataDir], TestDisplay.Display);

        Assert.Equal(0, run.WaitForExit(StartTimeout));
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        Assert.Equal((width, height), (image.Width, image.Height));
    }

    [DesktopFact(needsXdotool: true)]
    public void AFullScreenStartDrawsTheGameViewAtTheDisplaysSize()
    {
        var shot = Path.Combine(work.FullName, "full.png");
        var (screenWidth, screenHeight) = Xdotool.DisplaySize();
        // The expected size comes from GameViewport.Fit, so this checks that the drawn frame
        // agrees with it, not that its rule is right.
        var expected = Whirlblade.Desktop.Hosting.GameViewport.Fit(screenWidth, screenHeight);
        using var run = ProgramRun.Start(["--scene", "Showcase", "--fullscreen", "--screenshot", shot, "--frames", "2", "--data-dir", DataDir], TestDisplay.Display);

        Assert.Equal(0, run.WaitForExit(StartTimeout));
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        Assert.Equal((expected.Width, expected.Height), (image.Width, image.Height));
    }

    [DesktopFact]
    public void TheShowcaseSoundLandsInOpenAlsWaveFile()
    {
        var wave = Path.Combine(work.FullName, "out.wav");
        var config = Path.Combine(work.FullName, "alsoft.conf");
        // Makes OpenAL Soft write its output to a file instead of a sound card, so the sound can
        // be tested on a machine without one.
        File.WriteAllText(config, $"[general]\ndrivers=wave\n[wave]\nfile={wave}\n");
        var environment = new Dictionary<string, string> { ["ALSOFT_CONF"] = config };
        using var run = ProgramRun.Start(["--scene", "Showcase", "--screenshot", Path.Combine(work.FullName, "a.png"), "--frames", "90", "--data-dir", DataDir], TestDisplay.Display, environment);

        Assert.Equal(0, run.WaitForExit(StartTimeout));
        // The file output has to count as an audio device; otherwise the game would run silent and
        // the checks below would have nothing to measure.
        Assert.DoesNotContain("No audio device", run.Stderr, StringComparison.Ordinal);
        var samples = WaveFile.ReadSamples(wave);
        var peak = 0f;
        double energy = 0;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
            energy += s * (double)s;
        }
        // With no samples the divisor 1 gives an rms of 0 instead of NaN, and the length check
        // then reports the count.
        var rms = Math.Sqrt(energy / Math.Max(samples.Length, 1));
        Assert.True(samples.Length > 48000, $"only {samples.Length} samples written");
        // Peak and rms are both needed: one stray click can raise the peak, but only sustained
        // sound lifts the rms.
        Assert.True(peak > 0.05f && rms > 0.005, $"the sound is silent: peak {peak:F4}, rms {rms:F5}");
    }

    [DesktopFact(needsXdotool: true)]
    public void EscapeReachesTheBackKeyHandler()
    {
        using var run = ProgramRun.Start(["--scene", "Showcase", "--data-dir", DataDir], TestDisplay.Display);
        run.WaitForStderr(Started, StartTimeout);
        var window = Xdotool.FindWindow(run.Id);

        // TapKey names no window, so the pointer is first put at the centre of the 540x960 window;
        // on a bare X server, keys go to the window under the pointer.
        Xdotool.PointAt(window, 270, 480);
        Xdotool.TapKey("Escape");

        run.WaitForStderr("Back key pressed (1)", TimeSpan.FromSeconds(10));
        // Ends a run that has no frame limit, and the code 0 shows that being told to terminate is
        // treated as an ordinary exit.
        Assert.Equal(0, run.Terminate(TimeSpan.FromSeconds(20)));
    }

    [DesktopTheory(needsXdotool: true)]
    [InlineData("540x960")]
    [InlineData("1000x960")]
    public void AMouseDragMovesTheSpriteThatFollowsThePointer(string size)
    {
        using var run = ProgramRun.Start(["--scene", "Showcase", "--size", size, "--data-dir", DataDir], TestDisplay.Display);
        // Waits for the follower's own line instead of the start line, because its position is
        // needed to know where to grab it.
        run.WaitForStderr("Follower at screen", StartTimeout);
        // The width of the left bar, taken from the program's report, which must already be on
        // stderr by now. For 1000x960 it is (1000 - 540) / 2 = 230, for 540x960 it is 0. Without a
        // match the group is empty and int.Parse throws.
        var bar = int.Parse(BarPattern().Match(run.Stderr).Groups[1].Value, CultureInfo.InvariantCulture);
        var start = ReadPoint(run.Stderr, FollowerAtPattern());
        var window = Xdotool.FindWindow(run.Id);
        // 120 pixels to the right and 200 up, as y grows downwards. Only x is shifted by the bar
        // below, since in both sizes the view is as high as the window.
        var target = (X: start.X + 120, Y: start.Y - 200);

        // The program reports game-view pixels; the mouse moves in window pixels, bars included.
        Xdotool.Drag(window, ((int)start.X + bar, (int)start.Y), ((int)target.X + bar, (int)target.Y), steps: 12);

        run.WaitForStderr("Follower dropped", TimeSpan.FromSeconds(10));
        var end = ReadPoint(run.Stderr, FollowerDroppedPattern());
        // Six pixels of play absorb the fractions cut off when the points are cast to whole mouse
        // positions.
        Assert.InRange(end.X, target.X - 6, target.X + 6);
        Assert.InRange(end.Y, target.Y - 6, target.Y + 6);
        Assert.Equal(0, run.Terminate(TimeSpan.FromSeconds(20)));
        Assert.Contains("Quitting.", run.Stderr, StringComparison.Ordinal);
    }

    [DesktopFact(needsXdotool: true)]
    public void ClicksAndTypedTextReachTheCanvasControls()
    {
        using var run = ProgramRun.Start(["--scene", "Showcase", "--data-dir", DataDir], TestDisplay.Display);
        run.WaitForStderr(Started, StartTimeout);
        var window = Xdotool.FindWindow(run.Id);

        // The name field's centre in the 540x960 window (the showcase's layout at half the reference size).
        Xdotool.Click(window, 270, 880);
        // The click has to come first to give the field the keyboard. The text mixes a capital, a
        // space and a digit, and Return hands it in.
        Xdotool.Type("Ada 7");
        Xdotool.TapKey("Return");

        run.WaitForStderr("Name entered: \"Ada 7\".", TimeSpan.FromSeconds(10));
    }

    [DesktopFact(needsXdotool: true)]
    public void LosingTheWindowPausesTheGameAndGettingItBackResumesIt()
    {
        using var run = ProgramRun.Start(["--scene", "Showcase", "--data-dir", DataDir], TestDisplay.Display);
        run.WaitForStderr(Started, StartTimeout);
        var window = Xdotool.FindWindow(run.Id);
        // Starts from a window known to be shown, so that hiding it is a real change.
        Xdotool.Show(window);

        Xdotool.Hide(window);
        // The window is brought back only after the pause is reported; a quick hide and show could
        // otherwise pass without one being seen.
        run.WaitForStderr("Showcase paused.", TimeSpan.FromSeconds(10));
        Xdotool.Show(window);
        run.WaitForStderr("Showcase resumed.", TimeSpan.FromSeconds(10));

        Assert.Equal(0, run.Terminate(TimeSpan.FromSeconds(20)));
        Assert.Contains("Showcase quit.", run.Stderr, StringComparison.Ordinal);
        // One hide must give one pause line, counted after the exit so that quitting cannot add a
        // second unnoticed.
        Assert.Equal(1, Regex.Count(run.Stderr, "Showcase paused."));
    }

    [DesktopFact(needsXdotool: true)]
    public void F11FillsTheScreenWithTheGameViewBetweenBarsAndBack()
    {
        using var run = ProgramRun.Start(["--scene", "Showcase", "--data-dir", DataDir], TestDisplay.Display);
        run.WaitForStderr(Started, StartTimeout);
        var window = Xdotool.FindWindow(run.Id);
        var (screenWidth, screenHeight) = Xdotool.DisplaySize();
        var full = Whirlblade.Desktop.Hosting.GameViewport.Fit(screenWidth, screenHeight);

        Xdotool.PointAt(window, 100, 100);
        Xdotool.TapKey("F11");
        // The line must match in full, bar included. On a 1280x1024 screen a view of full height
        // is 576 wide, which leaves (1280 - 576) / 2 = 352 on each side. Waiting for it also keeps
        // the second F11 from arriving during the first change.
        run.WaitForStderr($"Window now {screenWidth}x{screenHeight}: game view {full.Width}x{full.Height} at x {full.X}.", TimeSpan.FromSeconds(10));
        Xdotool.TapKey("F11");

        run.WaitForStderr("Window now 540x960: game view 540x960 at x 0.", TimeSpan.FromSeconds(10));
    }

    /// <summary>
    /// Takes the first match in the text and parses it independently of the machine's culture. A
    /// missing line fails the test with the pattern and the whole output, which shows what the
    /// program said instead.
    /// </summary>
    private static (float X, float Y) ReadPoint(string text, Regex pattern)
    {
        var match = pattern.Match(text);
        Assert.True(match.Success, $"no \"{pattern}\" in:\n{text}");
        return (float.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture), float.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    [GeneratedRegex(@"game view \d+x\d+ at x (\d+)")]
    private static partial Regex BarPattern();

    /// <summary>
    /// Does not match the line for a drop, which has "dropped" before "at screen", so the start and
    /// end points cannot be mixed up in the collected stderr.
    /// </summary>
    [GeneratedRegex(@"Follower at screen \((-?[\d.]+), (-?[\d.]+)\)")]
    private static partial Regex FollowerAtPattern();

    [GeneratedRegex(@"Follower dropped at screen \((-?[\d.]+), (-?[\d.]+)\)")]
    private static partial Regex FollowerDroppedPattern();
}
