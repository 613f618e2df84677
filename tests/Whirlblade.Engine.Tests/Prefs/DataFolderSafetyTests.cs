/*
 * Checks DataFolder and the writers that put files in it against the real file system: owner-only
 * modes, tilde expansion, the lock that refuses a second open, and symbolic links planted under
 * the names the game writes. Each test works in its own temporary directory and reads modes,
 * contents or log entries back afterwards. The link cases come from WrittenFileNames through
 * WrittenFiles, and PlayEveryWriter then runs the log, both preference stores and the analytics
 * file over the planted link. Log is static, so a test that points it into the folder must set it
 * back to null before the directory goes away.
 */
using System.Runtime.Versioning;
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Engine.Prefs;
using Whirlblade.Engine.Tests.Diagnostics;

namespace Whirlblade.Engine.Tests.Prefs;

/// <summary>The data folder is the game's alone: modes, links, the lock.</summary>
[Collection(LogStateCollection.Name)]
[UnsupportedOSPlatform("windows")]
public sealed class DataFolderSafetyTests : IDisposable
{
    private const UnixFileMode Rw = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode Rwx = Rw | UnixFileMode.UserExecute;

    private readonly TempDirectory dir = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        // Runs even when a test failed half way with the log still pointed into the temporary
        // directory, so it comes before the directory is deleted.
        Log.Configure(null);
        log.Dispose();
        dir.Dispose();
    }

    [Fact]
    public void FoldersAre0700AndEveryFileWeWriteIs0600UnderUmask000()
    {
        string folderPath = Path.Combine(dir.Path, "profile", "data");
        // With umask 0 the system takes no permission bits away, so the modes checked below are
        // those the code itself asked for.
        using (new UnixUmask(0))
        {
            using DataFolder folder = DataFolder.Open(folderPath);
            Log.Configure(folder.GetFilePath("whirlblade.log"));
            Log.Info("a line");
            var prefs = new EncryptedPrefsFile(folder.GetFilePath(EncryptedPrefsFile.DefaultFileName));
            prefs.SetInt("mLevel", 2);
            // The second flush replaces a file that is already there, so the replacement's mode
            // and that of the last-good copy are checked too.
            prefs.Flush();
            prefs.SetInt("mLevel", 3);
            prefs.Flush();
            var platform = new PlatformPrefs(folder.GetFilePath(PlatformPrefs.FileName));
            platform.SetInt("stamp", 1);
            platform.Flush();
            var analytics = new RotatingFile(folder.GetFilePath("analytics.jsonl"), 1024);
            analytics.Append("{}\n"u8);
            analytics.Dispose();
            Log.Configure(null);
        }

        Assert.Equal(Rwx, File.GetUnixFileMode(folderPath));
        // Open had to create the parent as well, and it must be as closed as the folder itself.
        Assert.Equal(Rwx, File.GetUnixFileMode(Path.GetDirectoryName(folderPath)!));
        string[] files = Directory.GetFiles(folderPath);
        // The names in WrittenFileNames less the .tmp and the rotated log: 9 − 2 = 7. A writer
        // that adds a file to the folder changes this count.
        Assert.Equal(7, files.Length);
        // Pairing the name with the mode makes a failure say which file is wrong.
        Assert.All(files, f => Assert.Equal((Path.GetFileName(f), Rw), (Path.GetFileName(f), File.GetUnixFileMode(f))));
    }

    [Fact]
    public void AnExistingFolderOpenToOthersIsClosedWithAWarning()
    {
        string folderPath = Path.Combine(dir.Path, "shared");
        Directory.CreateDirectory(folderPath);
        // Set explicitly, because the umask may have removed bits from the mode CreateDirectory
        // gave.
        File.SetUnixFileMode(folderPath, Rwx | UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
            | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute);

        using DataFolder folder = DataFolder.Open(folderPath);

        Assert.Equal(Rwx, File.GetUnixFileMode(folderPath));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("owner-only", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("~", "/home/ann")]
    [InlineData("~/games/wb", "/home/ann/games/wb")]
    [InlineData("~ann/x", "~ann/x")]
    [InlineData("/abs/~/x", "/abs/~/x")]
    [InlineData("rel/x", "rel/x")]
    public void ALeadingTildeIsTheHomeFolder(string given, string expected)
    {
        // The lambda replaces the environment, so the result does not depend on who runs the test.
        // Only a tilde that stands alone or before a slash expands: "~/games/wb" gives
        // "/home/ann/games/wb", while "~ann/x" stays as given.
        Assert.Equal(expected, DataFolder.ExpandHome(given, name => name == "HOME" ? "/home/ann" : null));
    }

    [Fact]
    public void ASecondOpenOfTheSameFolderIsRefusedUntilTheFirstIsClosed()
    {
        DataFolder first = DataFolder.Open(dir.Path);

        // The trailing slash spells the same folder differently; the refusal must go by the folder
        // and not by the text of the path.
        var refused = Assert.Throws<DataFolderInUseException>(() => DataFolder.Open(dir.Path + "/"));
        Assert.Contains(dir.Path, refused.Message, StringComparison.Ordinal);
        Assert.Contains("in use", refused.Message, StringComparison.Ordinal);

        first.Dispose();
        // Opening again without an exception is the check that Dispose released the lock.
        DataFolder.Open(dir.Path).Dispose();
    }

    /// <summary>
    /// A link is planted at each of these in turn. A new file written into the folder belongs here
    /// and in PlayEveryWriter, or its link handling goes untested.
    /// </summary>
    private static readonly string[] WrittenFileNames =
    [
        EncryptedPrefsFile.DefaultFileName,
        EncryptedPrefsFile.DefaultFileName + EncryptedPrefsFile.LastGoodSuffix,
        EncryptedPrefsFile.DefaultFileName + ".tmp",
        PlatformPrefs.FileName,
        "whirlblade.log",
        "whirlblade.log.1",
        "analytics.jsonl",
        DataFolder.LockFileName,
        EncryptedPrefsFile.DefaultKeyFileName,
    ];

    /// <summary>
    /// Gives each name twice, once with a link to an existing file and once with a dangling one: 9
    /// names make 18 cases.
    /// </summary>
    public static TheoryData<string, bool> WrittenFiles()
    {
        var data = new TheoryData<string, bool>();
        foreach (string name in WrittenFileNames)
        {
            data.Add(name, false);
            data.Add(name, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(WrittenFiles))]
    public void ALinkPlantedAtAFileTheGameWritesIsNotFollowed(string name, bool dangling)
    {
        // Beside the data folder and not in it, so a change here can only have come through the
        // link.
        string outside = Path.Combine(dir.Path, "outside");
        Directory.CreateDirectory(outside);
        string victim = Path.Combine(outside, "victim.txt");
        File.WriteAllText(victim, "untouched");
        UnixFileMode victimMode = File.GetUnixFileMode(victim);
        // A dangling link: following it would create the file it names.
        string absent = Path.Combine(outside, "created.txt");
        string folderPath = Path.Combine(dir.Path, "data");
        Directory.CreateDirectory(folderPath);
        File.CreateSymbolicLink(Path.Combine(folderPath, name), dangling ? absent : victim);

        // Only the ".log.1" link needs a rotation to be reached, so only that case asks for the
        // small log limit.
        PlayEveryWriter(folderPath, longLog: name.EndsWith(".1", StringComparison.Ordinal));

        Assert.Equal("untouched", File.ReadAllText(victim));
        // The mode is compared as well, since setting permissions through the link would alter the
        // victim without touching its text.
        Assert.Equal(victimMode, File.GetUnixFileMode(victim));
        Assert.False(File.Exists(absent));
    }

    // Every file the game writes, written twice (create, then replace or append), and the log rotated when asked.
    private static void PlayEveryWriter(string folderPath, bool longLog)
    {
        using DataFolder folder = DataFolder.Open(folderPath);
        Log.Configure(folder.GetFilePath("whirlblade.log"), maxBytes: longLog ? 64 : Log.MaxFileBytes);
        for (int i = 0; i < 2; i++)
        {
            // The text is 41 characters, so two rounds pass the 64-byte limit and force a
            // rotation.
            Log.Info("line " + i + " of a log long enough to be rotated");
            var prefs = new EncryptedPrefsFile(folder.GetFilePath(EncryptedPrefsFile.DefaultFileName));
            prefs.SetInt("mLevel", i + 2);
            prefs.Flush();
            var platform = new PlatformPrefs(folder.GetFilePath(PlatformPrefs.FileName));
            platform.SetInt("stamp", i + 1);
            platform.Flush();
            using var analytics = new RotatingFile(folder.GetFilePath("analytics.jsonl"), 1024);
            try
            {
                // The only call allowed to throw over a link; an exception from the log or either
                // preference store fails the test.
                analytics.Append("{}\n"u8);
            }
            catch (IOException)
            {
                // Refused: the link is in the way. The game's analytics log says so once and goes on.
            }
        }
        Log.Configure(null);
    }
}
