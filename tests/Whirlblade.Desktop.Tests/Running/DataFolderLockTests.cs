using Whirlblade.Engine.Prefs;

namespace Whirlblade.Desktop.Tests.Running;

/// <summary>One process per data folder: a second copy of the game is refused before any window opens.</summary>
public sealed class DataFolderLockTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [Fact]
    public void ASecondProcessOnAFolderInUseSaysSoAndExitsSix()
    {
        var data = Directory.CreateTempSubdirectory("whirlblade-desktop-lock-");
        try
        {
            using (DataFolder.Open(data.FullName))
            {
                // An unknown scene would exit 2 before a window: only the lock can make it 6.
                using var refused = ProgramRun.Start(["--scene", "Nowhere", "--data-dir", data.FullName], display: null);
                Assert.Equal(6, refused.WaitForExit(Timeout));
                Assert.Contains("in use by another copy", refused.Stderr, StringComparison.Ordinal);
            }

            using var alone = ProgramRun.Start(["--scene", "Nowhere", "--data-dir", data.FullName], display: null);
            Assert.Equal(2, alone.WaitForExit(Timeout));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void ATildeInTheDataDirIsTheHomeFolder()
    {
        var home = Directory.CreateTempSubdirectory("whirlblade-desktop-home-");
        try
        {
            using var run = ProgramRun.Start(["--scene", "Nowhere", "--data-dir", "~/profiles/second"], display: null,
                new Dictionary<string, string> { ["HOME"] = home.FullName });

            Assert.Equal(2, run.WaitForExit(Timeout));
            Assert.True(Directory.Exists(Path.Combine(home.FullName, "profiles", "second")), run.Stderr);
            Assert.False(Directory.Exists(Path.Combine(Environment.CurrentDirectory, "~")));
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }
}
