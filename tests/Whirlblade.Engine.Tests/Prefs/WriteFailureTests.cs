/*
 * Puts storage that refuses writes under EncryptedPrefsFile, PlatformPrefs and Log, and checks
 * that calls report failure without throwing. A test sets up its fault through FileSystemFaults,
 * either a small disk filled to the end or a frozen file or folder, then compares the values in
 * memory with what a second instance reads from disk. Each fault adds its own reversal to the undo
 * list, which Dispose runs before the temporary folder is deleted. Log is static, so its target is
 * reset to null after use.
 */
using System.Runtime.Versioning;
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Engine.Prefs;
using Whirlblade.Engine.Testing;
using Whirlblade.Engine.Tests.Diagnostics;

namespace Whirlblade.Engine.Tests.Prefs;

/// <summary>A full disk, a read-only folder and an unwritable save: nothing throws, nothing in memory is lost.</summary>
[Collection(LogStateCollection.Name)]
[UnsupportedOSPlatform("windows")]
public sealed class WriteFailureTests : IDisposable
{
    private readonly TempDirectory dir = new();
    private readonly LogCapture log = new();
    private readonly List<Action> undo = [];

    public void Dispose()
    {
        // The log lets go of its path first, because that path may lie on a disk that the next
        // line unmounts.
        Log.Configure(null);
        // Last fault set up, first undone. This has to come before dir.Dispose, which could not
        // delete a mounted or frozen folder.
        for (int i = undo.Count - 1; i >= 0; i--) undo[i]();
        log.Dispose();
        dir.Dispose();
    }

    private string MountSmallDisk()
    {
        string mount = dir.File("disk");
        Directory.CreateDirectory(mount);
        FileSystemFaults.MountSmallDisk(mount, 64);
        undo.Add(() => FileSystemFaults.Unmount(mount));
        return mount;
    }

    /// <summary>
    /// Writes 4096-byte blocks until the system refuses one, and returns the path so that a test
    /// can delete the file and get the room back.
    /// </summary>
    private static string Fill(string folder)
    {
        string filler = Path.Combine(folder, "filler");
        using var stream = new FileStream(filler, FileMode.Create);
        var block = new byte[4096];
        try
        {
            while (true) stream.Write(block);
        }
        catch (IOException)
        {
            // No space left: the disk is full.
        }
        return filler;
    }

    [FileSystemFact(smallDisk: true)]
    public void AFullDiskKeepsTheRecordInMemoryAndTheNextSaveWritesIt()
    {
        string disk = MountSmallDisk();
        var prefs = new EncryptedPrefsFile(Path.Combine(disk, "prefs.dat"));
        prefs.SetInt("mLevel", 2);
        Assert.True(prefs.Flush());
        string filler = Fill(disk);

        prefs.SetInt("mLevel", 3);
        // The 8000 characters make the record far larger than the saved one, so writing it needs
        // space the filler has taken.
        prefs.SetString("padding", new string('x', 8000));
        Assert.False(prefs.Flush());
        Assert.False(prefs.Flush());

        Assert.True(prefs.IsWriteFailing);
        Assert.Equal(3, prefs.GetInt("mLevel"));
        // Two flushes failed, but the log holds one warning: a repeated failure is not reported
        // again.
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning);
        // A second instance reads the file itself, which shows that the failed saves left the old
        // record whole.
        Assert.Equal(2, new EncryptedPrefsFile(Path.Combine(disk, "prefs.dat")).GetInt("mLevel"));
        Assert.Empty(Directory.GetFiles(disk, "*.tmp-*"));

        File.Delete(filler);
        // Nothing was set since the failure, so this passes only if the failed flush left the
        // changes pending.
        Assert.True(prefs.Flush());
        Assert.False(prefs.IsWriteFailing);
        Assert.Equal(3, new EncryptedPrefsFile(Path.Combine(disk, "prefs.dat")).GetInt("mLevel"));
    }

    [FileSystemFact(smallDisk: true)]
    public void AFullDiskNeverFailsALogCallAndTheFileResumesWhenThereIsRoom()
    {
        string disk = MountSmallDisk();
        string path = Path.Combine(disk, "whirlblade.log");
        TextWriter stderr = Console.Error;
        var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            Log.Configure(path);
            Log.Info("before");
            string filler = Fill(disk);
            // 200 lines of 211 characters and more, over 42,000 characters, are too much for any
            // slack in the last block.
            for (int i = 0; i < 200; i++) Log.Info("while full " + new string('x', 200));
            File.Delete(filler);
            Log.Info("after");
            Log.Configure(null);
        }
        finally
        {
            Console.SetError(stderr);
        }

        string[] lines = File.ReadAllLines(path);
        Assert.EndsWith("INFO before", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("INFO after", lines[^1], StringComparison.Ordinal);
        Assert.Single(captured.ToString().Split('\n'), l => l.Contains("cannot be written", StringComparison.Ordinal));
    }

    [FileSystemFact(freeze: true)]
    public void AReadOnlyFolderOpensPlaysAndSavesNothingWithoutThrowing()
    {
        string folderPath = dir.File("data");
        Directory.CreateDirectory(folderPath);
        var first = new EncryptedPrefsFile(Path.Combine(folderPath, "prefs.dat"));
        first.SetInt("mLevel", 5);
        first.Flush();
        FileSystemFaults.Freeze(folderPath);
        undo.Add(() => FileSystemFaults.Thaw(folderPath));

        using DataFolder folder = DataFolder.Open(folderPath);
        Log.Configure(folder.GetFilePath("whirlblade.log"));
        Log.Info("a line that has nowhere to go but stderr");
        var prefs = new EncryptedPrefsFile(folder.GetFilePath("prefs.dat"));
        var platform = new PlatformPrefs(folder.GetFilePath(PlatformPrefs.FileName));
        prefs.SetInt("mLevel", 6);
        platform.SetInt("stamp", 1);

        // The new instance reads 5 from disk while prefs already holds 6 in memory.
        Assert.Equal(5, new EncryptedPrefsFile(folder.GetFilePath("prefs.dat")).GetInt("mLevel"));
        Assert.False(prefs.Flush());
        Assert.False(platform.Flush());
        Assert.Equal((6, 1), (prefs.GetInt("mLevel"), platform.GetInt("stamp")));
        Log.Configure(null);
    }

    [FileSystemFact(freeze: true)]
    public void AnUnchangeableSaveFailsTheFlushAndKeepsTheValues()
    {
        var prefs = new EncryptedPrefsFile(dir.File("prefs.dat"));
        prefs.SetInt("mLevel", 5);
        prefs.Flush();
        FileSystemFaults.Freeze(dir.File("prefs.dat"));
        // Covers a test that stops at a failed assertion. When it passes, the file is thawed
        // twice, so Thaw must accept a file that is not frozen.
        undo.Add(() => FileSystemFaults.Thaw(dir.File("prefs.dat")));

        prefs.SetInt("mLevel", 6);

        Assert.False(prefs.Flush());
        Assert.Equal(6, prefs.GetInt("mLevel"));
        FileSystemFaults.Thaw(dir.File("prefs.dat"));
        Assert.True(prefs.Flush());
        Assert.Equal(6, new EncryptedPrefsFile(dir.File("prefs.dat")).GetInt("mLevel"));
    }
}
