/*
 * Checks what a fatal error leaves behind: one readable line on stderr and the full exception in
 * the log. Each test points Log at a path in a temporary folder, calls FatalError.Write and reads
 * the captured stderr. The constructor swaps Console.Error for a StringWriter and Dispose puts
 * everything back, because both outputs are shared by the whole process.
 */
using Whirlblade.Desktop.Hosting;
using Whirlblade.Engine;
using Whirlblade.Engine.Diagnostics;

namespace Whirlblade.Desktop.Tests.Hosting;

/// <summary>The log and stderr belong to the process, so these run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessOutputCollection
{
    public const string Name = "Process log and stderr";
}

[Collection(ProcessOutputCollection.Name)]
public sealed class FatalErrorReportTests : IDisposable
{
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("whirlblade-fatal-");
    private readonly TextWriter originalError = Console.Error;
    private readonly StringWriter stderr = new();

    /// <summary>
    /// Field initializers run before this body, so originalError already holds the real stderr when
    /// it is replaced.
    /// </summary>
    public FatalErrorReportTests() => Console.SetError(stderr);

    public void Dispose()
    {
        // The log path lies inside work, so the log is detached before the folder is deleted, even
        // when a test failed before doing so itself.
        Log.Configure(null);
        Console.SetError(originalError);
        work.Delete(recursive: true);
    }

    [Fact]
    public void AnErrorOnAnotherThreadSaysOneLineAndLeavesItsStackInTheLog()
    {
        var logFile = Path.Combine(work.FullName, "whirlblade.log");
        Log.Configure(logFile);
        // The inner exception decides the report: the expected line carries its asset and message,
        // and none of the outer text.
        var error = new InvalidOperationException("The template failed to build.", new ContentException("Levels/3.json", "no spawn points"));
        var (code, reason) = FatalError.Describe(error);

        var thread = new Thread(() => FatalError.Write(error, code, reason));
        thread.Start();
        // Waits for the write to finish, so the output read below is complete.
        thread.Join();
        Log.Configure(null);

        var line = Assert.Single(stderr.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.EndsWith($"Whirlblade stopped: asset Levels/3.json: no spawn points. The full error is in {logFile}. (exit code {ExitCodes.BrokenContent})", line, StringComparison.Ordinal);
        var logged = File.ReadAllLines(logFile);
        Assert.Equal(line, logged[0]);
        Assert.Contains(logged, l => l.Contains("ContentException", StringComparison.Ordinal));
        // .NET puts this arrow before an inner exception when it prints the outer one, so the log
        // must hold the whole chain.
        Assert.Contains(logged, l => l.StartsWith(" ---> ", StringComparison.Ordinal));
    }

    [Fact]
    public void ALogThatCannotBeWrittenStillLeavesTheLineOnStderr()
    {
        // A folder where the file should be: every append fails.
        var logFile = Path.Combine(work.FullName, "whirlblade.log");
        Directory.CreateDirectory(logFile);
        Log.Configure(logFile);
        // Really thrown and caught, so that the exception carries a stack trace; otherwise the
        // last check, that no stack frame reaches stderr, would prove nothing.
        var error = Assert.Throws<IndexOutOfRangeException>(OutOfBounds);

        FatalError.Write(error, ExitCodes.UnexpectedError, "unexpected IndexOutOfRangeException");
        Log.Configure(null);

        var output = stderr.ToString();
        Assert.Contains($"Whirlblade stopped: unexpected IndexOutOfRangeException. The full error is in {logFile}. (exit code {ExitCodes.UnexpectedError})", output, StringComparison.Ordinal);
        Assert.Contains("cannot be written", output, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
    }

    private static void OutOfBounds() => throw new IndexOutOfRangeException("Index was outside the bounds of the array.");
}
