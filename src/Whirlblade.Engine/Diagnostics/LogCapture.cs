namespace Whirlblade.Engine.Diagnostics;

/// <summary>
/// Collects the lines logged on the thread that created it, until disposed. Tests running in
/// parallel each see only their own lines.
/// </summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<LogEntry> entries = [];
    private readonly Thread owner = Thread.CurrentThread;
    private bool disposed;

    public LogCapture()
    {
        Log.AddThreadSink(this);
    }

    public IReadOnlyList<LogEntry> Entries => entries;

    public void Write(LogLevel level, string message) => entries.Add(new LogEntry(level, message));

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        // Thread sinks live in a per-thread list; removing from another thread would miss it.
        if (Thread.CurrentThread != owner)
        {
            throw new InvalidOperationException("A LogCapture must be disposed on the thread that created it.");
        }

        disposed = true;
        Log.RemoveThreadSink(this);
    }
}
