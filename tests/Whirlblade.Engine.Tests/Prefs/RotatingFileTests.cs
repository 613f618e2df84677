/*
 * Exercises size-limited log files: the rotating file by itself, then the global log that is
 * configured with a path and a limit. The log and Console.Error are shared by the whole process,
 * so the class joins a test collection, whose tests do not run in parallel, and each test puts
 * back what it changed.
 */
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Engine.Prefs;
using Whirlblade.Engine.Tests.Diagnostics;

namespace Whirlblade.Engine.Tests.Prefs;

[Collection(LogStateCollection.Name)]
public sealed class RotatingFileTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public void Dispose()
    {
        // The log outlives this test, so it must let go of the path before the folder is deleted.
        Log.Configure(null);
        dir.Dispose();
    }

    /// <summary>
    /// Each line is 5 bytes. Two make exactly 10, which is still allowed; "cccc" would make 15 and
    /// starts a new file. "eeee" does so again, and the file with "aaaa" and "bbbb" is dropped, as
    /// only one previous file is kept.
    /// </summary>
    [Fact]
    public void AWriteThatWouldPassTheLimitStartsANewFileAndKeepsOnePrevious()
    {
        using var file = new RotatingFile(dir.File("events.jsonl"), maxBytes: 10);
        file.Append("aaaa\n"u8);
        file.Append("bbbb\n"u8);
        file.Append("cccc\n"u8);
        file.Append("dddd\n"u8);
        file.Append("eeee\n"u8);

        Assert.Equal("eeee\n", File.ReadAllText(file.Path));
        Assert.Equal("cccc\ndddd\n", File.ReadAllText(file.PreviousPath));
        Assert.Equal(2, Directory.GetFiles(dir.Path).Length);
    }

    /// <summary>
    /// The line has 11 bytes against a limit of 4. It is neither split nor dropped, so the limit
    /// can be passed by a single long line.
    /// </summary>
    [Fact]
    public void ALineLongerThanTheLimitIsStillWrittenWhole()
    {
        using var file = new RotatingFile(dir.File("events.jsonl"), maxBytes: 4);
        file.Append("0123456789\n"u8);

        Assert.Equal("0123456789\n", File.ReadAllText(file.Path));
    }

    [Fact]
    public void TheLogRotatesAtItsLimit()
    {
        string path = dir.File("whirlblade.log");
        TextWriter stderr = Console.Error;
        Console.SetError(TextWriter.Null);
        try
        {
            Log.Configure(path, maxBytes: 2000);
            for (int i = 0; i < 100; i++) Log.Info("line " + i);
            Log.Configure(null);
        }
        finally
        {
            Console.SetError(stderr);
        }

        Assert.InRange(new FileInfo(path).Length, 1, 2000);
        Assert.InRange(new FileInfo(path + ".1").Length, 1, 2000);
        Assert.EndsWith("INFO line 99", File.ReadAllLines(path)[^1], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("a file where its folder should be")]
    [InlineData("a folder where the file should be")]
    public void ALogPathThatCannotBeOpenedIsSaidOnceAndNeverThrows(string obstacle)
    {
        string path;
        if (obstacle.StartsWith("a file", StringComparison.Ordinal))
        {
            File.WriteAllText(dir.File("not-a-folder"), "");
            path = dir.File("not-a-folder/whirlblade.log");
        }
        else
        {
            path = dir.File("whirlblade.log");
            Directory.CreateDirectory(path);
        }

        TextWriter stderr = Console.Error;
        var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            Log.Configure(path);
            Log.Warn("one");
            Log.Warn("two");
            Log.Configure(null);
        }
        finally
        {
            Console.SetError(stderr);
        }

        string text = captured.ToString();
        // Two warnings are logged but the failure is reported once, while the messages themselves
        // still reach the error stream.
        Assert.Single(text.Split('\n'), l => l.Contains("cannot be written", StringComparison.Ordinal));
        Assert.Contains("WARN two", text, StringComparison.Ordinal);
    }
}
