/*
 * Exercises the encrypted preference store through its public surface: typed setters and getters,
 * the dirty flag, the bytes that reach the disk, and how the key file is found and created.
 * Setters change memory only, and Flush carries the changes to disk. Tests that care about stored
 * content therefore flush and then build a second store over the same paths, so that what it
 * returns has come from the file. The test framework makes a new instance of the class for each
 * test, so each gets its own folder and no key or data carries over.
 */
using System.Runtime.Versioning;
using System.Text;
using Whirlblade.Engine.Prefs;

namespace Whirlblade.Engine.Tests.Prefs;

public sealed class EncryptedPrefsFileTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// Each call builds a new store on the same two paths, so a second call acts like a restart of
    /// the game: it reads the key the first call left and loads the last flushed data, not the
    /// first object's memory.
    /// </summary>
    private EncryptedPrefsFile Open() => new(dir.File("prefs.dat"), dir.File("prefs.key"));

    [Fact]
    public void EveryTypedValueRoundTripsThroughTheFile()
    {
        EncryptedPrefsFile prefs = Open();
        prefs.SetInt("int.min", int.MinValue);
        prefs.SetInt("int.max", int.MaxValue);
        prefs.SetLong("long.min", long.MinValue);
        prefs.SetLong("long.max", long.MaxValue);
        prefs.SetFloat("float.small", float.Epsilon);
        prefs.SetFloat("float.neg", -1234.5678f);
        prefs.SetFloat("float.nan", float.NaN);
        prefs.SetDouble("double.pi", Math.PI);
        prefs.SetDouble("double.inf", double.NegativeInfinity);
        prefs.SetBool("bool.true", true);
        prefs.SetBool("bool.false", false);
        prefs.SetString("string.empty", "");
        // Multi-byte characters, quotes, a line break and a NUL inside the text would expose a
        // format that ends strings at a separator or counts characters where it needs bytes.
        prefs.SetString("string.text", "金币 coins \"quoted\"\n\0end");
        prefs.SetStringArray("array", ["a", "", "长"]);
        prefs.SetStringArray("array.empty", []);
        prefs.Flush();

        EncryptedPrefsFile reopened = Open();

        Assert.Equal(15, reopened.Count);
        Assert.Equal(int.MinValue, reopened.GetInt("int.min"));
        Assert.Equal(int.MaxValue, reopened.GetInt("int.max"));
        Assert.Equal(long.MinValue, reopened.GetLong("long.min"));
        Assert.Equal(long.MaxValue, reopened.GetLong("long.max"));
        Assert.Equal(float.Epsilon, reopened.GetFloat("float.small"));
        Assert.Equal(-1234.5678f, reopened.GetFloat("float.neg"));
        Assert.True(float.IsNaN(reopened.GetFloat("float.nan")));
        Assert.Equal(Math.PI, reopened.GetDouble("double.pi"));
        Assert.Equal(double.NegativeInfinity, reopened.GetDouble("double.inf"));
        Assert.True(reopened.GetBool("bool.true"));
        // The default differs from the stored value, so a lost key would return true and fail. The
        // empty string and empty array below are told apart from missing keys in the same way.
        Assert.False(reopened.GetBool("bool.false", true));
        Assert.True(reopened.HasKey("bool.false"));
        Assert.Equal("", reopened.GetString("string.empty", "default"));
        Assert.Equal("金币 coins \"quoted\"\n\0end", reopened.GetString("string.text"));
        Assert.Equal(["a", "", "长"], reopened.GetStringArray("array"));
        Assert.Empty(reopened.GetStringArray("array.empty", ["default"]));
    }

    [Fact]
    public void NoKeyOrValueTextAppearsInTheFile()
    {
        EncryptedPrefsFile prefs = Open();
        prefs.SetString("MarkerKeyAlpha", "MarkerValueBravo");
        prefs.SetStringArray("MarkerKeyCharlie", ["MarkerValueDelta"]);
        prefs.SetInt("MarkerKeyEcho", 0x5A5A5A5A);
        prefs.Flush();

        byte[] bytes = File.ReadAllBytes(prefs.FilePath);

        // The four-byte marker at the start is readable on purpose; the searches below cover key
        // names and values, in UTF-8 and in UTF-16.
        Assert.Equal("WBPF"u8.ToArray(), bytes[..4]);
        foreach (string text in new[] { "MarkerKey", "MarkerValue", "Alpha", "Bravo", "Delta" })
        {
            Assert.Equal(-1, bytes.AsSpan().IndexOf(Encoding.UTF8.GetBytes(text)));
            Assert.Equal(-1, bytes.AsSpan().IndexOf(Encoding.Unicode.GetBytes(text)));
        }

        // The four bytes of this number are equal, so the search finds it whichever byte order the
        // store uses.
        Assert.Equal(-1, bytes.AsSpan().IndexOf(BitConverter.GetBytes(0x5A5A5A5A)));
    }

    /// <summary>
    /// The key stays the same between writes, so with a repeated nonce equal content would encrypt
    /// to equal bytes and show that nothing had changed.
    /// </summary>
    [Fact]
    public void EveryWriteUsesAFreshNonce()
    {
        EncryptedPrefsFile prefs = Open();
        prefs.SetInt("coins", 5);
        prefs.Flush();
        byte[] first = File.ReadAllBytes(prefs.FilePath);

        // Going to 6 and back marks the store dirty while ending on the same content. Setting 5
        // over 5 would leave it clean, and Flush would then write nothing to compare.
        prefs.SetInt("coins", 6);
        prefs.SetInt("coins", 5);
        prefs.Flush();
        byte[] second = File.ReadAllBytes(prefs.FilePath);

        // Same content, same length, yet nonce, tag and ciphertext all differ.
        Assert.Equal(first.Length, second.Length);
        Assert.NotEqual(first[10..22], second[10..22]);
        Assert.NotEqual(first[22..], second[22..]);
    }

    [Fact]
    public void FlushWritesOnlyWhenSomethingChanged()
    {
        EncryptedPrefsFile prefs = Open();
        Assert.False(prefs.IsDirty);
        prefs.Flush();
        Assert.False(File.Exists(prefs.FilePath));

        prefs.SetInt("level", 3);
        Assert.True(prefs.IsDirty);
        prefs.Flush();
        Assert.False(prefs.IsDirty);

        // With the file gone, any write would bring it back. Setting an equal value and deleting
        // an absent key must both leave the store clean, so the file stays missing.
        File.Delete(prefs.FilePath);
        prefs.SetInt("level", 3);
        prefs.DeleteKey("absent");
        prefs.Flush();
        Assert.False(File.Exists(prefs.FilePath));

        prefs.DeleteKey("level");
        Assert.True(prefs.IsDirty);
    }

    [Fact]
    public void UnflushedChangesAreNotOnDisk()
    {
        EncryptedPrefsFile prefs = Open();
        prefs.SetInt("level", 3);
        prefs.Flush();
        prefs.SetInt("level", 4);

        // The new store reads 3 from disk while the first still holds 4 in memory.
        Assert.Equal(3, Open().GetInt("level"));
    }

    /// <summary>
    /// A getter answers only for the exact type that was set. There is no widening (int to long,
    /// float to double) and no parsing of the string "5"; the caller's default comes back, or 0 or
    /// "" when none is given.
    /// </summary>
    [Fact]
    public void AValueReadAsAnotherTypeGivesTheDefault()
    {
        EncryptedPrefsFile prefs = Open();
        prefs.SetInt("int", 5);
        prefs.SetString("string", "5");
        prefs.SetFloat("float", 5f);
        prefs.Flush();
        EncryptedPrefsFile reopened = Open();

        Assert.Equal(-1L, reopened.GetLong("int", -1L));
        Assert.Equal(-1f, reopened.GetFloat("int", -1f));
        Assert.Equal(-1d, reopened.GetDouble("float", -1d));
        Assert.True(reopened.GetBool("int", true));
        Assert.Equal("d", reopened.GetString("int", "d"));
        Assert.Equal(-1, reopened.GetInt("string", -1));
        Assert.Equal(-1, reopened.GetInt("float", -1));
        Assert.Equal(["d"], reopened.GetStringArray("string", ["d"]));
        Assert.Equal(0, reopened.GetInt("absent"));
        Assert.Equal("", reopened.GetString("absent"));
    }

    /// <summary>
    /// Key names are shared by all types, so the string takes the place of the int: Count stays 1
    /// and GetInt falls back to 0.
    /// </summary>
    [Fact]
    public void SettingAKeyUnderAnotherTypeReplacesIt()
    {
        EncryptedPrefsFile prefs = Open();
        prefs.SetInt("key", 5);
        prefs.SetString("key", "five");

        Assert.Equal(1, prefs.Count);
        Assert.Equal(0, prefs.GetInt("key"));
        Assert.Equal("five", prefs.GetString("key"));
    }

    /// <summary>
    /// The store must own its arrays. Changing the caller's array after the set, or the array a
    /// getter returned, would otherwise alter a stored value without marking the store dirty. A
    /// null element is refused with an exception.
    /// </summary>
    [Fact]
    public void StringArraysAreCopiedInAndOut()
    {
        EncryptedPrefsFile prefs = Open();
        string[] given = ["a", "b"];
        prefs.SetStringArray("list", given);
        given[0] = "changed";
        prefs.GetStringArray("list")[1] = "changed";

        Assert.Equal(["a", "b"], prefs.GetStringArray("list"));
        Assert.Throws<ArgumentException>(() => prefs.SetStringArray("list", ["a", null!]));
    }

    [Fact]
    public void DeleteKeyIsKeptAfterFlush()
    {
        EncryptedPrefsFile prefs = Open();
        prefs.SetInt("keep", 1);
        prefs.SetInt("drop", 2);
        prefs.Flush();
        prefs.DeleteKey("drop");
        prefs.Flush();

        EncryptedPrefsFile reopened = Open();
        Assert.True(reopened.HasKey("keep"));
        Assert.False(reopened.HasKey("drop"));
    }

    /// <summary>
    /// DeleteAll acts on the disk at once, with no Flush after it, and leaves the store clean. The
    /// key file stays byte for byte the same, so later saves go on using it.
    /// </summary>
    [Fact]
    public void DeleteAllRemovesTheFileButKeepsTheKey()
    {
        EncryptedPrefsFile prefs = Open();
        prefs.SetInt("coins", 10);
        prefs.Flush();
        byte[] key = File.ReadAllBytes(prefs.KeyFilePath);

        prefs.DeleteAll();

        Assert.False(prefs.HasKey("coins"));
        Assert.False(prefs.IsDirty);
        Assert.False(File.Exists(prefs.FilePath));
        Assert.Equal(key, File.ReadAllBytes(prefs.KeyFilePath));
        Assert.Equal(0, Open().Count);
    }

    /// <summary>
    /// The constructor alone creates the key, before any value is set, and makes the missing parent
    /// folders too. The key is 32 bytes long and only its owner may read or write it.
    /// </summary>
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void TheKeyFileIsCreatedOnFirstUseWithOwnerOnlyPermissions()
    {
        string keyPath = dir.File("nested/keys/prefs.key");

        var prefs = new EncryptedPrefsFile(dir.File("prefs.dat"), keyPath);

        Assert.Equal(keyPath, prefs.KeyFilePath);
        Assert.Equal(32, File.ReadAllBytes(keyPath).Length);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyPath));
    }

    [Fact]
    public void KeysDifferBetweenInstalls()
    {
        _ = new EncryptedPrefsFile(dir.File("a.dat"), dir.File("a.key"));
        _ = new EncryptedPrefsFile(dir.File("b.dat"), dir.File("b.key"));

        Assert.NotEqual(File.ReadAllBytes(dir.File("a.key")), File.ReadAllBytes(dir.File("b.key")));
    }

    /// <summary>
    /// The first candidate that is neither null nor empty wins. With option "" and environment
    /// "/env/prefs.key" the environment is used; with both missing, the result is prefs.key in the
    /// data file's folder. The lookup returns "/wrong" for any other variable name, so asking for
    /// the wrong one fails the test.
    /// </summary>
    [Theory]
    [InlineData("/given/prefs.key", "/env/prefs.key", "/given/prefs.key")]
    [InlineData(null, "/env/prefs.key", "/env/prefs.key")]
    [InlineData("", "/env/prefs.key", "/env/prefs.key")]
    [InlineData(null, null, "/data/whirlblade/prefs.key")]
    [InlineData(null, "", "/data/whirlblade/prefs.key")]
    public void TheKeyPathComesFromTheOptionThenTheEnvironmentThenBesideTheFile(
        string? option, string? environment, string expected)
    {
        string resolved = EncryptedPrefsFile.ResolveKeyFilePath(
            "/data/whirlblade/prefs.dat",
            option,
            name => name == EncryptedPrefsFile.KeyFileEnvironmentVariable ? environment : "/wrong");

        Assert.Equal(expected, resolved);
    }

    /// <summary>
    /// With one path for both, saving data would overwrite the key needed to read it, so the
    /// constructor refuses.
    /// </summary>
    [Fact]
    public void TheKeyFileCannotBeTheDataFile()
    {
        Assert.Throws<ArgumentException>(() => new EncryptedPrefsFile(dir.File("prefs.dat"), dir.File("prefs.dat")));
    }
}
