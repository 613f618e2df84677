/*
 * Collects log lines in a list, locking it for both writing and copying, so a test can take a
 * snapshot while other threads are still logging.
 */
using Whirlblade.Engine.Diagnostics;

namespace Whirlblade.Engine.Tests.Diagnostics;

/// <summary>A process-wide sink: it is called from any thread.</summary>
internal sealed class RecordingSink : ILogSink
{
    private readonly List<LogEntry> entries = [];

    public void Write(LogLevel level, string message)
    {
        lock (entries)
        {
            entries.Add(new LogEntry(level, message));
        }
    }

    public LogEntry[] Snapshot()
    {
        lock (entries)
        {
            // Copied under the lock, so later writes do not alter the returned array.
            return [.. entries];
        }
    }
}
