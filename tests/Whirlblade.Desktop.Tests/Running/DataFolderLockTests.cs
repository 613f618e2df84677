/*
 * Starts the built program on real data folders and uses its exit code to see how it treats
 * --data-dir. Both tests give it no display, so it ends by itself once the folder is open. Each
 * works below a temp folder that is deleted at the end.
 */
using Whirlblade.Desktop.Hosting;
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
            // The test process itself plays the first copy. Its hold ends with this block, so the
            // second run also shows that a released folder can be opened again.
            using (DataFolder.Open(data.FullName))
            {
                // Without a display the program stops (5) right after opening its data folder: only the lock can make it 6.
                using var refused = ProgramRun.Start(["--data-dir", data.FullName], display: null);
                Assert.Equal(6, refused.WaitForExit(Timeout));
                Assert.Contains("in use by another copy", refused.Stderr, StringComparison.Ordinal);
            }

            using var alone = ProgramRun.Start(["--data-dir", data.FullName], display: null);
            Assert.Equal(ExitCodes.NoDisplay, alone.WaitForExit(Timeout));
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
            // No shell starts the program, so the tilde arrives unexpanded; HOME keeps the real
            // home folder out of the test.
            using var run = ProgramRun.Start(["--data-dir", "~/profiles/second"], display: null,
                new Dictionary<string, string> { ["HOME"] = home.FullName });

            Assert.Equal(ExitCodes.NoDisplay, run.WaitForExit(Timeout));
            Assert.True(Directory.Exists(Path.Combine(home.FullName, "profiles", "second")), run.Stderr);
            // The child inherits this working directory, where a tilde taken literally would leave
            // a folder.
            Assert.False(Directory.Exists(Path.Combine(Environment.CurrentDirectory, "~")));
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }
}
