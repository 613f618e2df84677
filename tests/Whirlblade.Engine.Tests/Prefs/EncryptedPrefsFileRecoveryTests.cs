/*
 * Checks that EncryptedPrefsFile survives damaged data, a missing, wrong or short key, and writes
 * that stop part way. Most tests write a good file with WriteValues, spoil something on disk, then
 * open a new store on the same paths and look at its values, the files left behind and the
 * captured log. Unreadable data must be moved to a ".corrupt-" file byte for byte, with a warning,
 * and the store starts empty. A failed or interrupted write must leave the previous values
 * readable.
 */
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Engine.Prefs;

namespace Whirlblade.Engine.Tests.Prefs;

/// <summary>Damaged files, missing keys and writes cut off part way.</summary>
public sealed class EncryptedPrefsFileRecoveryTests : IDisposable
{
    private const int HeaderSize = EncryptedPrefsCodec.HeaderSize;

    private readonly TempDirectory dir = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        dir.Dispose();
    }

    private string DataPath => dir.File("prefs.dat");

    private string KeyPath => dir.File("prefs.key");

    private EncryptedPrefsFile Open() => new(DataPath, KeyPath);

    /// <summary>
    /// Same files as Open(), but with a writer the test can make fail.
    /// </summary>
    private EncryptedPrefsFile Open(AtomicFileWriter writer) => new(DataPath, KeyPath, _ => null, writer);

    /// <summary>
    /// Returns the raw file bytes for a test to damage or put back. The key file stays on disk, so
    /// a later Open() reads with the same key.
    /// </summary>
    private byte[] WriteValues(int coins, string name)
    {
        EncryptedPrefsFile prefs = Open();
        prefs.SetInt("coins", coins);
        prefs.SetString("name", name);
        prefs.Flush();
        return File.ReadAllBytes(DataPath);
    }

    /// <summary>
    /// Each case turns the bytes of a good file into a bad one. The flips change one bit in each
    /// part of the layout, the cuts and the extra byte change the length, and "empty" and "not
    /// ours" ignore their input.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "flip magic", b => Flip(b, 0) },
        { "flip version", b => Flip(b, 4) },
        { "flip length", b => Flip(b, 6) },
        { "flip nonce", b => Flip(b, 10) },
        { "flip tag", b => Flip(b, 22) },
        { "flip first ciphertext byte", b => Flip(b, HeaderSize) },
        { "flip last byte", b => Flip(b, b.Length - 1) },
        { "empty", _ => [] },
        { "cut inside header", b => b[..5] },
        { "cut to header", b => b[..HeaderSize] },
        { "cut last byte", b => b[..^1] },
        { "extra byte", b => [.. b, 0] },
        { "not ours", _ => "{\"coins\":5}"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileIsKeptAsideAndTheStoreStartsEmpty(string damage, Func<byte[], byte[]> apply)
    {
        byte[] damaged = apply(WriteValues(5, "hero"));
        File.WriteAllBytes(DataPath, damaged);

        EncryptedPrefsFile prefs = Open();

        Assert.Equal(0, prefs.Count);
        // The damaged file was moved, not copied: nothing is at the data path until the next
        // flush.
        Assert.False(File.Exists(DataPath), damage);
        string backup = Assert.Single(dir.FilesStartingWith("prefs.dat.corrupt-"));
        Assert.Equal(damaged, File.ReadAllBytes(backup));
        LogEntry line = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(DataPath, line.Message, StringComparison.Ordinal);
        Assert.Contains(backup, line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AfterRecoveryTheStoreWritesAndReadsAgain()
    {
        File.WriteAllBytes(DataPath, Flip(WriteValues(5, "hero"), HeaderSize));
        EncryptedPrefsFile prefs = Open();
        prefs.SetInt("coins", 7);
        prefs.Flush();

        Assert.Equal(7, Open().GetInt("coins"));
        // The one entry is the warning from the first recovery; reading the rewritten file back
        // added none.
        Assert.Single(log.Entries);
    }

    [Fact]
    public void ASecondDamagedFileGetsItsOwnBackup()
    {
        byte[] good = WriteValues(5, "hero");
        // Different bytes are flipped so the two files differ. The opens follow each other at
        // once, so the second backup needs a name of its own even then.
        File.WriteAllBytes(DataPath, Flip(good, 30));
        _ = Open();
        File.WriteAllBytes(DataPath, Flip(good, 31));
        _ = Open();

        Assert.Equal(2, dir.FilesStartingWith("prefs.dat.corrupt-").Length);
    }

    [Fact]
    public void AMissingKeyFileMakesAnExistingFileUnreadable()
    {
        byte[] written = WriteValues(5, "hero");
        File.Delete(KeyPath);

        EncryptedPrefsFile prefs = Open();

        Assert.Equal(0, prefs.Count);
        // Opening made a new key, which cannot read the old data; that is why the data is set
        // aside even though its bytes are undamaged.
        Assert.True(File.Exists(KeyPath));
        string backup = Assert.Single(dir.FilesStartingWith("prefs.dat.corrupt-"));
        Assert.Equal(written, File.ReadAllBytes(backup));
        LogEntry line = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(KeyPath, line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AFileFromAnotherKeyFailsTheIntegrityCheck()
    {
        WriteValues(5, "hero");
        // Opened only to have a well-formed key written to other.key. The store below then fails
        // on the integrity check and not on a missing key.
        _ = new EncryptedPrefsFile(dir.File("other.dat"), dir.File("other.key"));

        var prefs = new EncryptedPrefsFile(DataPath, dir.File("other.key"));

        Assert.Equal(0, prefs.Count);
        Assert.Single(dir.FilesStartingWith("prefs.dat.corrupt-"));
        Assert.Contains("integrity", Assert.Single(log.Entries).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AShortKeyFileIsKeptAsideAndReplaced()
    {
        // There is no data file yet, so the one warning expected below can only be about the key.
        File.WriteAllBytes(KeyPath, [1, 2, 3]);

        EncryptedPrefsFile prefs = Open();
        prefs.SetInt("coins", 5);
        prefs.Flush();

        Assert.Equal(32, File.ReadAllBytes(KeyPath).Length);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Assert.Single(dir.FilesStartingWith("prefs.key.corrupt-"))));
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Entries).Level);
        // Reads back through the replacement key, which shows it was saved and not just held in
        // memory.
        Assert.Equal(5, Open().GetInt("coins"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(HeaderSize)]
    [InlineData(50)]
    [InlineData(null)]
    public void AFailedWriteLeavesThePreviousContent(int? bytesBeforeFailure)
    {
        WriteValues(5, "hero");
        // The good file already exists, so this flush is a replacement that breaks off after the
        // given number of bytes.
        EncryptedPrefsFile prefs = Open(new FailingFileWriter(bytesBeforeFailure));
        prefs.SetInt("coins", 6);
        prefs.SetString("name", "a much longer name than before, so the new file is bigger");

        // A failed write is reported by the return value, not by an exception.
        Assert.False(prefs.Flush());

        // The store stays dirty and keeps the new value 6 in memory, so the change is not lost
        // while the disk still holds 5.
        Assert.True(prefs.IsDirty);
        Assert.True(prefs.IsWriteFailing);
        Assert.Equal(6, prefs.GetInt("coins"));
        EncryptedPrefsFile reopened = Open();
        Assert.Equal(5, reopened.GetInt("coins"));
        Assert.Equal("hero", reopened.GetString("name"));
        // No recovery was needed: the old values came from an intact data file.
        Assert.Equal(PrefsRecovery.None, reopened.Recovery);
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Entries).Level);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(HeaderSize)]
    [InlineData(50)]
    [InlineData(int.MaxValue)]
    public void ATempFileLeftByAKilledWriteIsIgnored(int tempLength)
    {
        byte[] previous = WriteValues(5, "hero");
        // This overwrites the data file as well, so the previous bytes are put back below; both
        // versions were written with the same key.
        byte[] next = WriteValues(6, "villain");

        // The process died after writing part (or all) of the temp file, before the rename.
        File.WriteAllBytes(DataPath, previous);
        string leftover = DataPath + ".tmp-0123456789abcdef";
        // Min keeps the cut within the file: int.MaxValue gives all of it, a temp file that was
        // complete but never renamed.
        File.WriteAllBytes(leftover, next[..Math.Min(tempLength, next.Length)]);

        EncryptedPrefsFile prefs = Open();
        Assert.Equal(5, prefs.GetInt("coins"));
        Assert.Equal("hero", prefs.GetString("name"));
        // The leftover is not treated as damage, so nothing is logged.
        Assert.Empty(log.Entries);

        prefs.SetInt("coins", 7);
        prefs.Flush();
        Assert.Equal(7, Open().GetInt("coins"));
        // By the time a later flush is done the leftover has been removed, so killed writes do not
        // pile up.
        Assert.False(File.Exists(leftover));
    }

    private static byte[] Flip(byte[] bytes, int index)
    {
        // Works on a copy because callers use the good bytes again, as the two-backup test does.
        byte[] copy = (byte[])bytes.Clone();
        // XOR with 1 flips the lowest bit, so the byte is sure to differ whatever it was.
        copy[index] ^= 0x01;
        return copy;
    }
}
