using System.Runtime.Versioning;
using Whirlblade.Desktop.Hosting;

namespace Whirlblade.Desktop.Tests.Running;

/// <summary>The start-up compile profile kept in the data folder: written by a start, private, never through a link, harmless when damaged.</summary>
[Collection(DesktopCollection.Name)]
public sealed class StartupJitProfileTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("whirlblade-jit-profile-test-");

    public void Dispose() => work.Delete(recursive: true);

    private string DataDir => Path.Combine(work.FullName, "data");

    private string Profile => Path.Combine(DataDir, StartupJitProfile.FileName);

    private int Start(string shot, string frames) =>
        RunToExit(["--screenshot", Path.Combine(work.FullName, shot), "--frames", frames, "--data-dir", DataDir]);

    private static int RunToExit(string[] args)
    {
        using var run = ProgramRun.Start(args, TestDisplay.Display);
        return run.WaitForExit(Timeout);
    }

    [DesktopFact]
    [UnsupportedOSPlatform("windows")]
    public void AStartWritesAPrivateProfileInsteadOfALinkPlantedForIt()
    {
        Directory.CreateDirectory(DataDir);
        var bait = Path.Combine(work.FullName, "elsewhere.txt");
        File.WriteAllText(bait, "not the game's");
        File.CreateSymbolicLink(Profile, bait);

        // Past the first home frame, where the recording ends.
        Assert.Equal(0, Start("first.png", "30"));

        Assert.Equal("not the game's", File.ReadAllText(bait));
        var written = new FileInfo(Profile);
        Assert.Null(written.LinkTarget);
        Assert.True(written.Length > 0);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Profile));
    }

    [DesktopFact]
    public void ADamagedProfileOnlyMeansAnOrdinaryStart()
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllBytes(Profile, [0x4d, 0x43, 0x4a, 0xff, 0x00, 0x13, 0x37, 0x01, 0x02]);

        // Ended before the home screen is shown: recorded up to the exit.
        Assert.Equal(0, Start("damaged.png", "1"));

        Assert.True(new FileInfo(Profile).Length > 9);
        Assert.Equal(0, Start("again.png", "30"));
    }
}
