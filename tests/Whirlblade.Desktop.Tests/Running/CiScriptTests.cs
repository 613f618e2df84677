/*
 * Runs the repository's .ci/run script under bash with a PATH of a single folder, then checks its
 * output and exit code. ToolsWithout fills that folder with links to the real tools, Script adds
 * fake ones, and RunScript starts the script with the folder as PATH. A tool to be faked must be
 * hidden in ToolsWithout first: Script writes by name, and would otherwise write through the link
 * into the real tool.
 */
namespace Whirlblade.Desktop.Tests.Running;

/// <summary>The CI entry refuses to pass when the window tests cannot run.</summary>
public sealed class CiScriptTests : IDisposable
{
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("whirlblade-ci-test-");

    public void Dispose() => work.Delete(recursive: true);

    [Fact]
    public void WithoutXvfbAndNoWayToInstallItTheRunFails()
    {
        // Every usual tool except Xvfb, and a package manager that cannot install anything.
        var bin = ToolsWithout("xvfb-run", "Xvfb", "apt-get");
        Script(bin, "apt-get", "exit 100");

        var output = RunScript(bin, work.FullName, out var exitCode);

        Assert.NotEqual(0, exitCode);
        Assert.Contains("Xvfb is not available", output, StringComparison.Ordinal);
        Assert.EndsWith("0 passed, 1 failed, 0 skipped", output.TrimEnd(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0, 0, "2 passed, 0 failed, 1 skipped", 0)]
    [InlineData(1, 0, "2 passed, 1 failed, 1 skipped", 1)]
    // Unformatted code fails the run as one failure, the tests still run and are counted.
    [InlineData(0, 2, "2 passed, 1 failed, 1 skipped", 1)]
    public void TheClosingLineCountsEveryOutcomeAndNothingIsLeftInTheTempFolder(int failures, int formatExit, string summary, int expectedExit)
    {
        // A stand-in test run that writes a result file the way the real one does.
        var bin = ToolsWithout("xvfb-run", "dotnet", "xdotool");
        Script(bin, "xdotool", "exit 0");
        // Drops three leading arguments and becomes the remaining command, so the fake dotnet's
        // exit code is what the caller sees.
        Script(bin, "xvfb-run", "shift 3\nexec \"$@\"");
        // The backslashes reach the bash script, where they keep these quotes inside the
        // double-quoted echo.
        var results = string.Concat(Enumerable.Repeat("<UnitTestResult testName=\\\"a\\\" outcome=\\\"Passed\\\" />", 2))
            + string.Concat(Enumerable.Repeat("<UnitTestResult testName=\\\"b\\\" outcome=\\\"Failed\\\" />", failures))
            + "<UnitTestResult testName=\\\"c\\\" outcome=\\\"NotExecuted\\\" />";
        // The fake answers "format" with its own exit code, and exits 9 if the script did not
        // demand a display. The Counters element claims 9 passed while the results hold 2, so the
        // expected summary can only come from counting the results.
        Script(bin, "dotnet", $$"""
            [ "$1" = format ] && exit {{formatExit}}
            [ "$WHIRLBLADE_REQUIRE_DISPLAY" = 1 ] || exit 9
            while [ "$1" != --results-directory ]; do shift; done
            echo "<TestRun><Results>{{results}}</Results><ResultSummary><Counters total=\"9\" passed=\"9\" /></ResultSummary></TestRun>" > "$2/run.trx"
            exit {{failures}}
            """);
        // TMPDIR points to a folder of its own, so anything the script leaves behind shows up in
        // the last check.
        var temp = Directory.CreateDirectory(Path.Combine(work.FullName, "tmp")).FullName;

        var output = RunScript(bin, temp, out var exitCode);

        Assert.EndsWith(summary, output.TrimEnd(), StringComparison.Ordinal);
        Assert.Equal(expectedExit, exitCode);
        Assert.Empty(Directory.EnumerateFileSystemEntries(temp));
    }

    /// <summary>A folder of links to the usual tools, leaving out <paramref name="hidden"/>.</summary>
    private string ToolsWithout(params string[] hidden)
    {
        var bin = Directory.CreateDirectory(Path.Combine(work.FullName, "bin")).FullName;
        foreach (var folder in new[] { "/usr/local/bin", "/usr/bin", "/bin" })
        {
            if (!Directory.Exists(folder)) continue;
            foreach (var tool in Directory.EnumerateFiles(folder))
            {
                var name = Path.GetFileName(tool);
                var link = Path.Combine(bin, name);
                // The first folder with a name wins, as in a PATH search; creating a link that
                // exists would throw.
                if (!hidden.Contains(name) && !File.Exists(link)) File.CreateSymbolicLink(link, tool);
            }
        }
        return bin;
    }

    private static void Script(string bin, string name, string body)
    {
        var path = Path.Combine(bin, name);
        File.WriteAllText(path, "#!/bin/bash\n" + body + "\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static string RunScript(string path, string temp, out int exitCode)
    {
        var info = new System.Diagnostics.ProcessStartInfo("/bin/bash") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(ProgramLocation.RepositoryRoot, ".ci", "run"));
        info.Environment["PATH"] = path;
        info.Environment["TMPDIR"] = temp;
        using var process = System.Diagnostics.Process.Start(info)!;
        // Both streams are read while the script runs, because a full pipe would block it until
        // the timeout.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException(".ci/run did not finish.");
        }
        exitCode = process.ExitCode;
        // Stderr is appended after stdout, so a caller's check on the closing line also fails if
        // the script prints the summary to stdout and anything else to stderr.
        return stdout.Result + stderr.Result;
    }
}
