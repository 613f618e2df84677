using System.Reflection;
using Microsoft.Xna.Framework.Graphics;
using Whirlblade.Engine;
using Whirlblade.Engine.Diagnostics;

namespace Whirlblade.Desktop.Hosting;

/// <summary>
/// The one way the program ends on an error: a single line on stderr (and in the log) naming the
/// cause and the file, the whole error with its stack in the log only, and the exit code of the cause.
/// </summary>
public static class FatalError
{
    private static int reported;

    /// <summary>The exit code and one-line reason for <paramref name="error"/>.</summary>
    public static (int ExitCode, string Reason) Describe(Exception error)
    {
        for (var e = error; e is not null; e = e.InnerException)
        {
            switch (e)
            {
                case StopException stop:
                    return (stop.ExitCode, stop.Message);
                case ContentException content:
                    return (ExitCodes.BrokenContent, $"asset {OneLine(content.Message)}");
                case JsonFileException json:
                    return (ExitCodes.BrokenContent, $"asset {OneLine(json.Message)}");
                case FileNotFoundException missing:
                    return (ExitCodes.BrokenContent, missing.FileName is { } file ? $"the file {file} is missing: {OneLine(missing.Message)}" : OneLine(missing.Message));
                case DirectoryNotFoundException folder:
                    return (ExitCodes.BrokenContent, $"a folder is missing: {OneLine(folder.Message)}");
                case NoSuitableGraphicsDeviceException graphics:
                    return (ExitCodes.NoDisplay, $"no usable graphics device: {OneLine(graphics.Message)}");
            }
        }
        var inner = Innermost(error);
        return (ExitCodes.UnexpectedError, $"unexpected {inner.GetType().Name}: {OneLine(inner.Message)}{Where(inner)}");
    }

    /// <summary>
    /// Reports <paramref name="error"/> and returns its exit code. Only the first report of a process
    /// is written: an error on another thread while the first is being reported adds nothing.
    /// </summary>
    public static int Report(Exception error)
    {
        var (code, reason) = Describe(error);
        if (Interlocked.Exchange(ref reported, 1) == 0) Write(error, code, reason);
        return code;
    }

    internal static void Write(Exception error, int code, string reason)
    {
        try
        {
            var where = Log.FilePath is { } logFile ? $" The full error is in {logFile}." : "";
            Log.Error($"Whirlblade stopped: {reason}.{where} (exit code {code})", error);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // Nowhere left to write (stderr closed, the disk gone): the exit code still tells.
        }
    }

    private static Exception Innermost(Exception error)
    {
        var e = error;
        while (e is TargetInvocationException or AggregateException or TypeInitializationException && e.InnerException is not null) e = e.InnerException;
        return e;
    }

    private static string Where(Exception error) =>
        error.TargetSite is { DeclaringType: { } type } method ? $" in {type.Name}.{method.Name}" : "";

    private static string OneLine(string text) => text.ReplaceLineEndings(" ").Trim().TrimEnd('.');
}
