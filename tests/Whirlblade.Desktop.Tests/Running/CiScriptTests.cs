namespace Whirlblade.Desktop.Tests.Running;

/// <summary>The CI entry refuses to pass when the window tests cannot run.</summary>
public sealed class CiScriptTests : IDisposable
{
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("whirlblade-ci-test-");

    public void Dispose() => work.Delete(recursive: true);

    [Fact]
    public void WithoutXvfbAndNoWayToInstallItTheRunFails()
    {
        // A PATH with every usual tool except Xvfb, and a package manager that cannot install anything.
        var bin = Directory.CreateDirectory(Path.Combine(work.FullName, "bin")).FullName;
        string[] hidden = ["xvfb-run", "Xvfb", "apt-get"];
        foreach (var folder in new[] { "/usr/local/bin", "/usr/bin", "/bin" })
        {
            if (!Directory.Exists(folder)) continue;
            foreach (var tool in Directory.EnumerateFiles(folder))
            {
                var name = Path.GetFileName(tool);
                var link = Path.Combine(bin, name);
                if (!hidden.Contains(name) && !File.Exists(link)) File.CreateSymbolicLink(link, tool);
            }
        }
        var aptGet = Path.Combine(bin, "apt-get");
        File.WriteAllText(aptGet, "#!/bin/sh\nexit 100\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(aptGet, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        var output = RunScript(bin, out var exitCode);

        Assert.NotEqual(0, exitCode);
        Assert.Contains("Xvfb is not available", output, StringComparison.Ordinal);
        Assert.EndsWith("0 passed, 1 failed, 0 skipped", output.TrimEnd(), StringComparison.Ordinal);
    }

    private static string RunScript(string path, out int exitCode)
    {
        var info = new System.Diagnostics.ProcessStartInfo("/bin/bash") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(ProgramLocation.RepositoryRoot, ".ci", "run"));
        info.Environment["PATH"] = path;
        using var process = System.Diagnostics.Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException(".ci/run did not stop at the missing Xvfb.");
        }
        exitCode = process.ExitCode;
        return stdout.Result + stderr.Result;
    }
}
