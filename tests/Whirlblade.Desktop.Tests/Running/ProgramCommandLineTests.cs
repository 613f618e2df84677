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
        foreach (var flag in new[] { "--scene NAME", "--data-dir DIR", "--seed N", "--size WxH", "--fullscreen", "--screenshot PATH", "--frames N", "--offline-native", "--dev-keys" })
            Assert.Contains(flag, run.Stdout, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--no-such-flag")]
    [InlineData("--size", "wide")]
    [InlineData("--seed")]
    public void ABadFlagOrValuePrintsTheUsageAndExitsTwo(params string[] args)
    {
        using var run = ProgramRun.Start(args, display: null);

        Assert.Equal(2, run.WaitForExit(Timeout));
        Assert.Contains("Usage:", run.Stderr, StringComparison.Ordinal);
        Assert.Contains(args[0], run.Stderr, StringComparison.Ordinal);
        Assert.Equal("", run.Stdout);
    }

    [Fact]
    public void AnUnknownSceneIsRefusedBeforeAnyWindowOpens()
    {
        var data = Directory.CreateTempSubdirectory("whirlblade-desktop-test-");
        try
        {
            using var run = ProgramRun.Start(["--scene", "Nowhere", "--data-dir", data.FullName], display: null);

            Assert.Equal(2, run.WaitForExit(Timeout));
            Assert.Contains("\"Nowhere\"", run.Stderr, StringComparison.Ordinal);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
