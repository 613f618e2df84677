/*
 * Runs a program as a child process, collects its output and lets a test wait for a line or for
 * the exit. Start and StartFile set up the environment and pass the process to the constructor,
 * which begins reading; from then on callbacks on other threads fill two buffers, and Stdout and
 * Stderr return copies. WaitForStderr polls such a copy, while WaitForExit and Terminate return
 * the exit code. The static Run is separate: it runs a helper command to its end, and Terminate
 * uses it to send the signal.
 */
using System.Diagnostics;
using System.Text;

namespace Whirlblade.Desktop.Tests.Running;

/// <summary>
/// The built program running as a child process, its stdout and stderr collected line by line.
/// Disposing kills it if it still runs.
/// </summary>
internal sealed class ProgramRun : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder stdout = new();
    private readonly StringBuilder stderr = new();
    /// <summary>
    /// Guards both builders: StringBuilder is not thread-safe, and tests read while the callbacks
    /// append.
    /// </summary>
    private readonly Lock gate = new();

    private ProgramRun(Process process)
    {
        this.process = process;
        // The handlers are attached before reading begins, or the first lines could be lost.
        process.OutputDataReceived += (_, e) => Append(stdout, e.Data);
        process.ErrorDataReceived += (_, e) => Append(stderr, e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    public string Stdout
    {
        get { lock (gate) return stdout.ToString(); }
    }

    public string Stderr
    {
        get { lock (gate) return stderr.ToString(); }
    }

    public static ProgramRun Start(IEnumerable<string> args, string? display, IReadOnlyDictionary<string, string>? environment = null) =>
        StartFile("dotnet", [ProgramLocation.Dll, .. args], display, environment);

    /// <summary>Starts a program file (a published copy's own executable) in <paramref name="workingDirectory"/>.</summary>
    public static ProgramRun StartFile(string file, IEnumerable<string> args, string? display, IReadOnlyDictionary<string, string>? environment = null, string? workingDirectory = null)
    {
        var info = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (workingDirectory is not null) info.WorkingDirectory = workingDirectory;
        foreach (var arg in args) info.ArgumentList.Add(arg);
        // Null removes an inherited DISPLAY, so a run without a display behaves the same on a
        // desktop machine.
        if (display is null) info.Environment.Remove("DISPLAY");
        else info.Environment["DISPLAY"] = display;
        info.Environment["DOTNET_NOLOGO"] = "1";
        // Applied last, so the caller's values win over those set above, DISPLAY included.
        if (environment is not null)
            foreach (var (key, value) in environment) info.Environment[key] = value;
        return new ProgramRun(Process.Start(info) ?? throw new InvalidOperationException($"{file} did not start."));
    }

    /// <summary>Waits for the exit and the end of both streams; kills and fails after the timeout.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            Kill();
            throw new TimeoutException($"The program did not exit within {timeout.TotalSeconds} s.\nstderr:\n{Stderr}");
        }
        // The wait with a timeout can return before the last lines are delivered; this one also
        // waits for the end of both streams.
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Waits until stderr holds <paramref name="text"/>; fails with what it printed so far.</summary>
    public void WaitForStderr(string text, TimeSpan timeout)
    {
        var deadline = Stopwatch.StartNew();
        // Lines are added whole, so the text is seen once its line has ended. It cannot span two
        // lines unless it contains the line break.
        while (!Stderr.Contains(text, StringComparison.Ordinal))
        {
            // After an exit the remaining output is drained and searched once more, so text
            // printed just before the end still counts; only then is the exit a failure.
            if (process.HasExited) process.WaitForExit();
            if (Stderr.Contains(text, StringComparison.Ordinal)) return;
            if (process.HasExited) throw new InvalidOperationException($"The program exited ({process.ExitCode}) before printing \"{text}\".\nstderr:\n{Stderr}");
            if (deadline.Elapsed > timeout) throw new TimeoutException($"\"{text}\" not printed within {timeout.TotalSeconds} s.\nstderr:\n{Stderr}");
            Thread.Sleep(50);
        }
    }

    /// <summary>Asks the program to close as a user would (SIGTERM), then waits for its exit.</summary>
    public int Terminate(TimeSpan timeout)
    {
        // A program that has already ended gets no signal, as kill would fail on its id; its exit
        // code is still returned.
        if (!process.HasExited) Run("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        return WaitForExit(timeout);
    }

    public void Dispose()
    {
        // Disposing a Process only releases the handle and would leave the program running.
        Kill();
        process.Dispose();
    }

    /// <summary>Runs a short helper command and returns its output; fails when it fails.</summary>
    public static string Run(string file, IEnumerable<string> args, string? display = null, int timeoutMs = 20_000)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) info.ArgumentList.Add(arg);
        if (display is not null) info.Environment["DISPLAY"] = display;
        using var helper = Process.Start(info) ?? throw new InvalidOperationException($"{file} did not start.");
        // Reading both streams during the wait keeps a helper with much output from blocking on a
        // full pipe.
        var output = helper.StandardOutput.ReadToEndAsync();
        var errors = helper.StandardError.ReadToEndAsync();
        if (!helper.WaitForExit(timeoutMs))
        {
            helper.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} {string.Join(' ', args)} timed out.");
        }
        if (helper.ExitCode != 0) throw new InvalidOperationException($"{file} {string.Join(' ', args)} failed ({helper.ExitCode}): {errors.Result}");
        return output.Result;
    }

    private void Kill()
    {
        // The program can end between the check and the Kill call, which then throws; that is the
        // wanted result anyway.
        try
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
    }

    private void Append(StringBuilder target, string? line)
    {
        // A null line marks the end of the stream, not an empty line.
        if (line is null) return;
        lock (gate) target.AppendLine(line);
    }
}
