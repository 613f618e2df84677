/*
 * Checks the two ways log lines are observed. A LogCapture collects level and message for the
 * thread that created it, until it is disposed on that same thread. A sink given to Log.AddSink
 * also hears other threads, until it is removed. Tests that need a second thread start it and join
 * it before asserting, so its results are complete when read.
 */
using Whirlblade.Engine.Diagnostics;

namespace Whirlblade.Engine.Tests.Diagnostics;

public sealed class LogTests
{
    public static TheoryData<Action<string>, LogLevel> Writers => new()
    {
        { Log.Info, LogLevel.Info },
        { Log.Warn, LogLevel.Warning },
        { Log.Error, LogLevel.Error },
    };

    [Theory]
    [MemberData(nameof(Writers))]
    public void ACaptureReceivesLevelAndMessage(Action<string> write, LogLevel level)
    {
        using var capture = new LogCapture();

        write("boss spawned at 3");

        Assert.Equal([new LogEntry(level, "boss spawned at 3")], capture.Entries);
    }

    [Fact]
    public void ACaptureSeesOnlyItsOwnThreadsLines()
    {
        using var capture = new LogCapture();
        IReadOnlyList<LogEntry>? otherThreadSaw = null;

        var other = new Thread(() =>
        {
            // Created inside the thread, because a capture belongs to the thread that constructs
            // it.
            using var otherCapture = new LogCapture();
            Log.Info("from the other runtime");
            // Copied out so the lines can be compared after this capture is disposed.
            otherThreadSaw = [.. otherCapture.Entries];
        });
        other.Start();
        other.Join();
        Log.Info("from this runtime");

        Assert.Equal([new LogEntry(LogLevel.Info, "from this runtime")], capture.Entries);
        Assert.Equal([new LogEntry(LogLevel.Info, "from the other runtime")], otherThreadSaw);
    }

    [Fact]
    public void ADisposedCaptureStopsReceiving()
    {
        var capture = new LogCapture();
        Log.Info("kept");
        // Disposed by hand, since the test goes on to log and read Entries afterwards.
        capture.Dispose();
        Log.Info("missed");

        Assert.Equal([new LogEntry(LogLevel.Info, "kept")], capture.Entries);
    }

    [Fact]
    public void AProcessSinkReceivesLinesFromEveryThread()
    {
        var sink = new RecordingSink();
        string marker = "process sink " + Guid.NewGuid().ToString("N");
        Log.AddSink(sink);
        try
        {
            var other = new Thread(() => Log.Warn(marker));
            other.Start();
            other.Join();
        }
        finally
        {
            Log.RemoveSink(sink);
        }

        // Logs the same marker again after removal: a sink still attached would hold two matches
        // and fail Assert.Single.
        Log.Warn(marker);

        // Other tests log in parallel, so look for ours among theirs.
        Assert.Single(sink.Snapshot(), e => e == new LogEntry(LogLevel.Warning, marker));
    }

    [Fact]
    public void DisposingACaptureOnAnotherThreadFailsLoudly()
    {
        using var capture = new LogCapture();
        Exception? thrown = null;
        // Record.Exception catches the throw here, as an unhandled exception on a plain thread
        // would end the test process.
        var other = new Thread(() => thrown = Record.Exception(capture.Dispose));
        other.Start();
        other.Join();

        Assert.IsType<InvalidOperationException>(thrown);
    }
}
