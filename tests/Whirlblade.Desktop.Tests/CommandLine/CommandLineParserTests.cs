/*
 * Pins down what the command line accepts, what it refuses and what its help text says. The first
 * tests compare the ProgramOptions returned by Parse with expected values; the refusal tests
 * expect a CommandLineException with a usable message. The help tests take their expectations from
 * SceneCatalog, ExitCodes and CommandLineParser.Options, so the text has to keep up with those
 * tables.
 */
using Whirlblade.Desktop.CommandLine;
using Whirlblade.Desktop.Hosting;

namespace Whirlblade.Desktop.Tests.CommandLine;

public sealed class CommandLineParserTests
{
    [Fact]
    public void NoArgumentsGiveTheDefaults()
    {
        var options = CommandLineParser.Parse([]);

        // Both sides take their defaults from ProgramOptions, so this line alone would not notice
        // a changed default; the null checks below pin four of them.
        Assert.Equal(new ProgramOptions(), options);
        Assert.Null(options.Width);
        Assert.Null(options.Height);
        Assert.Null(options.Scene);
        Assert.Null(options.ScreenshotPath);
    }

    [Fact]
    public void EveryFlagReachesItsOption()
    {
        var options = CommandLineParser.Parse(
        [
            "--scene", "Home", "--data-dir", "/tmp/profile", "--seed", "-42", "--size", "720x1280", "--fullscreen",
            "--screenshot", "out/shot.png", "--frames", "12", "--offline-native", "--dev-keys",
        ]);

        // Comparing the whole object also catches a flag that changes an option it should leave
        // alone. The seed of -42 shows that a value may begin with a dash.
        Assert.Equal(new ProgramOptions
        {
            Scene = "Home",
            DataDir = "/tmp/profile",
            Seed = -42,
            Width = 720,
            Height = 1280,
            Fullscreen = true,
            ScreenshotPath = "out/shot.png",
            Frames = 12,
            OfflineNative = true,
            DevKeys = true,
        }, options);
    }

    /// <summary>
    /// The x may be upper case. 360x640 is the smallest size allowed, since widths of 359 and
    /// heights of 639 are refused below; 16384 is still accepted for both sides.
    /// </summary>
    [Theory]
    [InlineData("--size=400X700", 400, 700)]
    [InlineData("--size=360x640", 360, 640)]
    [InlineData("--size=16384x16384", 16384, 16384)]
    public void ValuesMayFollowAnEqualsSign(string arg, int width, int height)
    {
        var options = CommandLineParser.Parse([arg]);

        Assert.Equal((width, (int?)height), (options.Width, options.Height));
    }

    [Fact]
    public void ScreenshotFramesDefaultWhenNotGiven() =>
        Assert.Equal(ProgramOptions.DefaultScreenshotFrames, CommandLineParser.Parse(["--screenshot", "a.png"]).ScreenshotFrames);

    /// <summary>
    /// Among the rules broken here: a missing or empty value, the wrong case (Home is valid, home
    /// is not), a number too large for 32 bits, --frames without --screenshot, and a value given to
    /// a switch.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("scene")]
    [InlineData("-h")]
    [InlineData("--scene")]
    [InlineData("--scene", "")]
    [InlineData("--scene", "home")]
    [InlineData("--level", "0")]
    [InlineData("--level", "50")]
    [InlineData("--seed", "seven")]
    [InlineData("--seed", "99999999999")]
    [InlineData("--size", "540")]
    [InlineData("--size", "x960")]
    [InlineData("--size", "0x960")]
    [InlineData("--size", "359x960")]
    [InlineData("--size", "540x639")]
    [InlineData("--size", "540x-1")]
    [InlineData("--size", "540x99999")]
    [InlineData("--size", "540x960x2")]
    [InlineData("--frames", "10")]
    [InlineData("--screenshot", "a.png", "--frames", "0")]
    [InlineData("--screenshot", "a.png", "--frames", "1.5")]
    [InlineData("--fullscreen=yes")]
    public void BadFlagsAndValuesAreRefused(params string[] args)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLineParser.Parse(args));

        Assert.False(string.IsNullOrWhiteSpace(error.Message));
    }

    [Fact]
    public void AnUnknownSceneIsRefusedNamingTheRealOnes()
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLineParser.Parse(["--scene", "Nope"]));

        Assert.Contains("\"Nope\"", error.Message, StringComparison.Ordinal);
        // The names come from the catalog, so a scene added there must show up in the message
        // without a change to this test.
        foreach (var name in SceneCatalog.Names) Assert.Contains(name, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void UsageNamesTheScenesAndEveryExitCode()
    {
        var usage = CommandLineParser.Usage();

        foreach (var name in SceneCatalog.Names) Assert.Contains(name, usage, StringComparison.Ordinal);
        foreach (var (code, meaning) in ExitCodes.Table) Assert.Contains($"  {code}  {meaning}", usage, StringComparison.Ordinal);
        // The development keys are named with what they do; both are handled only with --dev-keys.
        Assert.Contains("K wins the level, Space pauses the monsters", usage, StringComparison.Ordinal);
    }

    [Fact]
    public void UsageListsEveryOptionWithItsValue()
    {
        var usage = CommandLineParser.Usage();

        // An option that takes a value must be listed with one space and its ValueName after it; a
        // switch needs only its name.
        foreach (var option in CommandLineParser.Options)
            Assert.Contains(option.TakesValue ? option.Name + " " + option.ValueName : option.Name, usage, StringComparison.Ordinal);
    }
}
