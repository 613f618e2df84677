using System.Globalization;
using System.Text;
using Whirlblade.Engine.Prefs;

namespace Whirlblade.Engine.Diagnostics;

/// <summary>
/// The runtime's log: each line goes to the sinks, stderr and the log file. <see cref="Enabled"/> is
/// one switch for the whole process; while it is off nothing is written anywhere and a call costs
/// only the check. Logging never fails the caller: a file that cannot be written (a full disk, a
/// read-only folder, a link in its place) is said once on stderr and tried again with each line.
/// The file keeps at most <see cref="MaxFileBytes"/>, then becomes <c>name.1</c> and starts over.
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

    /// <summary>The size at which the log file is rotated.</summary>
    public const long MaxFileBytes = 2L * 1024 * 1024;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private static RotatingFile? file;
    private static bool fileFailing;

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
                return file?.Path;
            }
        }
    }

    /// <summary>
    /// Appends lines to <paramref name="logFilePath"/> from now on (rotated at <paramref name="maxBytes"/>);
    /// null stops writing to a file. A file that cannot be opened now is said on stderr and tried
    /// again with each line.
    /// </summary>
    public static void Configure(string? logFilePath, long maxBytes = MaxFileBytes)
    {
        RotatingFile? next = logFilePath is null ? null : new RotatingFile(logFilePath, maxBytes);
        if (next is not null)
        {
            TryCreateFolder(next.Path);
        }

        lock (FileGate)
        {
            file?.Dispose();
            file = next;
            fileFailing = false;
            AppendToFile([]);
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warn(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// Logs <paramref name="message"/> like <see cref="Error(string)"/>, then writes the whole of
    /// <paramref name="error"/>, stack included, to the log file only: stderr and the sinks keep one line.
    /// </summary>
    public static void Error(string message, Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        Write(LogLevel.Error, message, error);
    }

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

    private static void Write(LogLevel level, string message, Exception? detail = null)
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
        WriteToStandardError(line);
        lock (FileGate)
        {
            AppendToFile(Utf8.GetBytes(line + "\n"));
            if (detail is not null)
            {
                // Under the same lock, so another thread's line cannot land between the reason and its stack.
                AppendToFile(Utf8.GetBytes(detail.ToString().ReplaceLineEndings("\n") + "\n"));
            }
        }
    }

    // Called under FileGate.
    private static void AppendToFile(ReadOnlySpan<byte> bytes)
    {
        if (file is null)
        {
            return;
        }

        try
        {
            file.Append(bytes);
            fileFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!fileFailing)
            {
                fileFailing = true;
                WriteToStandardError(Format(LogLevel.Warning, "The log file " + file.Path + " cannot be written (" + e.Message + "); lines go to stderr only until it can."));
            }
        }
    }

    private static void TryCreateFolder(string filePath)
    {
        try
        {
            string? folder = Path.GetDirectoryName(filePath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The first append fails as well and says so.
        }
    }

    private static void WriteToStandardError(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
            // A closed stderr (the terminal went away) must not stop the game.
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
