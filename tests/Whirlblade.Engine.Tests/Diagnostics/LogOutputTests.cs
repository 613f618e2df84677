/*
 * Checks where the static Log sends its lines: to standard error, to the configured file and to
 * any added sinks. Each test runs with Console.Error replaced by a StringWriter and with log files
 * in a temporary directory. Both Log and Console.Error belong to the whole process, so Dispose
 * must put them back, and the tests share a collection that keeps them from running beside others
 * in it.
 */
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Engine.Tests.Prefs;

namespace Whirlblade.Engine.Tests.Diagnostics;

[Collection(LogStateCollection.Name)]
public sealed class LogOutputTests : IDisposable
{
    private readonly TempDirectory dir = new();
    /// <summary>
    /// Taken by the field initialiser, before the constructor body replaces Console.Error, so that
    /// Dispose can restore the real writer.
    /// </summary>
    private readonly TextWriter originalError = Console.Error;
    private readonly StringWriter stderr = new();

    public LogOutputTests()
    {
        Console.SetError(stderr);
    }

    public void Dispose()
    {
        Log.Enabled = true;
        // Closes the log file before the directory that holds it is deleted.
        Log.Configure(null);
        Console.SetError(originalError);
        dir.Dispose();
    }

    [Fact]
    public void LinesGoToStderrAndTheLogFile()
    {
        string path = dir.File("logs/whirlblade.log");
        Log.Configure(path);

        Log.Info("first");
        Log.Error("second");
        // Passing null closes the file, so the next line goes to standard error alone and the file
        // can be read below.
        Log.Configure(null);
        Log.Warn("after the file was closed");

        Assert.Null(Log.FilePath);
        string[] fileLines = File.ReadAllLines(path);
        Assert.Equal(2, fileLines.Length);
        Assert.EndsWith(" INFO first", fileLines[0], StringComparison.Ordinal);
        Assert.EndsWith(" ERROR second", fileLines[1], StringComparison.Ordinal);
        string[] errorLines = stderr.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // The first two lines must match the file's exactly, prefix included; the third is
        // compared with itself here and checked on its own below.
        Assert.Equal([.. fileLines, errorLines[2]], errorLines);
        Assert.EndsWith(" WARN after the file was closed", errorLines[2], StringComparison.Ordinal);
    }

    [Fact]
    public void AnErrorsStackGoesToTheFileOnlyRightBelowItsLine()
    {
        string path = dir.File("whirlblade.log");
        Log.Configure(path);
        var sink = new RecordingSink();
        Log.AddSink(sink);
        // The exception is really thrown and caught, since one that was only constructed would
        // have no stack trace to write.
        var error = Assert.Throws<InvalidOperationException>(() => Thrown("broken\nacross lines"));
        try
        {
            Log.Error("it stopped", error);
            Log.Info("next");
        }
        finally
        {
            Log.RemoveSink(sink);
            Log.Configure(null);
        }

        string[] fileLines = File.ReadAllLines(path);
        Assert.EndsWith(" ERROR it stopped", fileLines[0], StringComparison.Ordinal);
        Assert.StartsWith("System.InvalidOperationException: broken", fileLines[1], StringComparison.Ordinal);
        Assert.Contains(fileLines, l => l.Contains(" at ", StringComparison.Ordinal) && l.Contains(nameof(Thrown), StringComparison.Ordinal));
        Assert.EndsWith(" INFO next", fileLines[^1], StringComparison.Ordinal);
        string[] errorLines = stderr.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // Everything between the first and last file line is the exception's text, which must be
        // missing from standard error.
        Assert.Equal([fileLines[0], fileLines[^1]], errorLines);
        // The sink gets one entry per call, and its message does not include the exception.
        Assert.Equal(["it stopped", "next"], sink.Snapshot().Select(e => e.Message));
    }

    private static void Thrown(string message) => throw new InvalidOperationException(message);

    [Fact]
    public void TheLogFileIsAppendedTo()
    {
        string path = dir.File("whirlblade.log");
        // The text ends in a newline, so the line logged next starts on its own.
        File.WriteAllText(path, "earlier run\n");

        Log.Configure(path);
        Log.Info("this run");
        Log.Configure(null);

        string[] lines = File.ReadAllLines(path);
        Assert.Equal("earlier run", lines[0]);
        Assert.EndsWith(" INFO this run", lines[1], StringComparison.Ordinal);
    }

    [Fact]
    public void SwitchedOffNothingIsWrittenAnywhere()
    {
        string path = dir.File("whirlblade.log");
        Log.Configure(path);
        // This sink is added to Log directly, while the LogCapture below is a second, separate
        // receiver; the switch must silence both.
        var processSink = new RecordingSink();
        Log.AddSink(processSink);
        using var capture = new LogCapture();
        try
        {
            Log.Enabled = false;
            Log.Info("hidden");
            Log.Warn("hidden");
            Log.Error("hidden");

            Assert.Empty(capture.Entries);
            Assert.Empty(processSink.Snapshot());
            // Configure has already created the file, so its length can be read while it is still
            // open.
            Assert.Equal(0, new FileInfo(path).Length);
            Assert.Equal("", stderr.ToString());

            Log.Enabled = true;
            // Both receivers get this line, so they were attached all along and the silence above
            // came from the switch.
            Log.Info("shown");
            Assert.Single(capture.Entries);
            Assert.Single(processSink.Snapshot());
        }
        finally
        {
            Log.RemoveSink(processSink);
        }
    }
}
