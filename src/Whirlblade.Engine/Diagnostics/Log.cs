using System.Globalization;
using System.Text;

namespace Whirlblade.Engine.Diagnostics;

/// <summary>
/// The runtime's log: each line goes to the sinks, stderr and the log file. <see cref="Enabled"/> is
/// one switch for the whole process; while it is off nothing is written anywhere and a call costs
/// only the check.
/// </summary>
public static class Log
{
    private static readonly Lock FileGate = new();
    private static readonly Lock SinkGate = new();

    private static volatile bool enabled = true;

    // Copy-on-write so that writers iterate without taking the lock.
    private static ILogSink[] processSinks = [];

    [ThreadStatic]
    private static List<ILogSink>? threadSinks;

    private static StreamWriter? fileWriter;
    private static string? filePath;

    public static bool Enabled
    {
        get => enabled;
        set => enabled = value;
    }

    /// <summary>The file lines are appended to, or null when none is configured.</summary>
    public static string? FilePath
    {
        get
        {
            lock (FileGate)
            {
                return filePath;
            }
        }
    }

    /// <summary>Appends lines to <paramref name="logFilePath"/> from now on; null stops writing to a file.</summary>
    public static void Configure(string? logFilePath)
    {
        StreamWriter? writer = null;
        string? fullPath = null;
        if (logFilePath is not null)
        {
            fullPath = Path.GetFullPath(logFilePath);
            string? folder = Path.GetDirectoryName(fullPath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            // Shared so that a second running copy of the game can append to the same file.
            var stream = new FileStream(fullPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
        }

        lock (FileGate)
        {
            fileWriter?.Dispose();
            fileWriter = writer;
            filePath = fullPath;
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warn(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Adds a sink that receives the lines of every thread.</summary>
    public static void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (SinkGate)
        {
            var grown = new ILogSink[processSinks.Length + 1];
            processSinks.CopyTo(grown, 0);
            grown[^1] = sink;
            Volatile.Write(ref processSinks, grown);
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (SinkGate)
        {
            int index = Array.IndexOf(processSinks, sink);
            if (index < 0)
            {
                return;
            }

            var shrunk = new ILogSink[processSinks.Length - 1];
            Array.Copy(processSinks, 0, shrunk, 0, index);
            Array.Copy(processSinks, index + 1, shrunk, index, shrunk.Length - index);
            Volatile.Write(ref processSinks, shrunk);
        }
    }

    /// <summary>Adds a sink that receives only the lines logged on the calling thread (one runtime).</summary>
    public static void AddThreadSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        (threadSinks ??= []).Add(sink);
    }

    public static void RemoveThreadSink(ILogSink sink) => threadSinks?.Remove(sink);

    private static void Write(LogLevel level, string message)
    {
        if (!enabled)
        {
            return;
        }

        foreach (ILogSink sink in Volatile.Read(ref processSinks))
        {
            sink.Write(level, message);
        }

        List<ILogSink>? local = threadSinks;
        if (local is not null)
        {
            for (int i = 0; i < local.Count; i++)
            {
                local[i].Write(level, message);
            }
        }

        string line = Format(level, message);
        Console.Error.WriteLine(line);
        lock (FileGate)
        {
            fileWriter?.WriteLine(line);
        }
    }

    private static string Format(LogLevel level, string message)
    {
        string stamp = DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        string tag = level switch
        {
            LogLevel.Info => "INFO",
            LogLevel.Warning => "WARN",
            _ => "ERROR",
        };
        return stamp + " " + tag + " " + message;
    }
}
