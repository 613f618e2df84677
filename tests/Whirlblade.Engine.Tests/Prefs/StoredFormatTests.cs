/*
 * Guards the on-disk formats of both stores with fixed samples instead of files the current code
 * has just written, since a round trip alone would still pass if reader and writer changed
 * together. Each test puts a sample in a fresh folder, loads it, makes the store dirty, flushes,
 * and checks the result.
 */
using Whirlblade.Engine.Prefs;

namespace Whirlblade.Engine.Tests.Prefs;

/// <summary>Files written by an earlier build of the game, byte for byte: players' saves must keep loading.</summary>
public sealed class StoredFormatTests : IDisposable
{
    /// <summary>
    /// This key and the encrypted sample below belong together, so neither can be replaced alone.
    /// Making them anew with the current code would defeat the test.
    /// </summary>
    private const string KeyFile = "nYv7geEuojXrDTvhG+yF8fJVFbxYDtC+Z19Ptp7gD9Q=";

    private const string EncryptedFile =
        "V0JQRgEAcAAAALSt89wrGw3HiQUVeKSucGQHSiYUePpr2hz4sJnulwOW/8LkVSBzg4dU2Da5jcUjsAfazFcE5hfSwv5oJsV7fGkodPhHIddrBB+4"
        + "DYfc64ZggSR+00Si/Alq3r1KChWrEq67+THytXb7ad0u45PGr5jPMhJjqMyi6ypW3quO1uUyGeadadXBaHSmgp8S";

    /// <summary>
    /// The text is compared exactly after a save, so its indentation, the order of groups and keys,
    /// and the lack of a final line break are all part of the check.
    /// </summary>
    private const string PlatformFile = """
        {
          "version": 1,
          "int": {
            "energyTimer": 1772366400
          },
          "float": {
            "fade": "Infinity",
            "half": 0.5
          },
          "string": {
            "day": "2026-03-01"
          }
        }
        """;

    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    [Fact]
    public void An_encrypted_save_of_every_kind_of_value_loads_and_flushes_back_the_same_values()
    {
        File.WriteAllBytes(dir.File("prefs.key"), Convert.FromBase64String(KeyFile));
        File.WriteAllBytes(dir.File("prefs.dat"), Convert.FromBase64String(EncryptedFile));

        var prefs = new EncryptedPrefsFile(dir.File("prefs.dat"), dir.File("prefs.key"));
        Assert.Equal(PrefsRecovery.None, prefs.Recovery);
        // The new key makes the store dirty, so Flush really rewrites the file. It also explains
        // the count of 8 below: seven stored values and this one.
        prefs.SetInt("another", 1);
        Assert.True(prefs.Flush());
        var reopened = new EncryptedPrefsFile(dir.File("prefs.dat"), dir.File("prefs.key"));

        foreach (var read in new[] { prefs, reopened })
        {
            Assert.Equal(8, read.Count);
            Assert.Equal(12, read.GetInt("mLevel"));
            Assert.Equal(1_772_366_400_123L, read.GetLong("stamp"));
            Assert.Equal(0.75f, read.GetFloat("volume"));
            Assert.Equal(2.5, read.GetDouble("ratio"));
            Assert.True(read.GetBool("isPurchased"));
            Assert.Equal("Gōld ×3", read.GetString("name"));
            Assert.Equal(["gem_5", "", "coin_1"], read.GetStringArray("skus"));
        }
    }

    [Fact]
    public void A_platform_prefs_file_loads_and_is_written_back_in_the_same_layout()
    {
        string path = dir.File(PlatformPrefs.FileName);
        File.WriteAllText(path, PlatformFile);

        var prefs = new PlatformPrefs(path);
        Assert.Equal(1772366400, prefs.GetInt("energyTimer"));
        Assert.Equal(float.PositiveInfinity, prefs.GetFloat("fade"));
        Assert.Equal(0.5f, prefs.GetFloat("half"));
        Assert.Equal("2026-03-01", prefs.GetString("day"));

        // Changing the value and restoring it marks the store dirty without altering the content.
        // Without this, Flush would skip the write and the comparison would only see the sample
        // file itself.
        prefs.SetInt("energyTimer", 0);
        prefs.SetInt("energyTimer", 1772366400);
        prefs.Flush();

        // Line endings are made equal first, so only the layout counts, whichever the writer uses.
        Assert.Equal(PlatformFile, File.ReadAllText(path).ReplaceLineEndings("\n"));
    }
}
