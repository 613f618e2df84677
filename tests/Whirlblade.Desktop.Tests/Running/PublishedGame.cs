using System.Diagnostics;

namespace Whirlblade.Desktop.Tests.Running;

/// <summary>
/// The program published as the README says (self-contained, linux-x64), once per test run, into a
/// temporary folder with its own build folders so that the repository's builds are left alone.
/// Each test takes a copy of it elsewhere and may break the copy.
/// </summary>
public sealed class PublishedGame : IDisposable
{
    public const string ExecutableName = "Whirlblade.Desktop";
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("whirlblade-publish-");
    private readonly Lazy<string> published;

    public PublishedGame()
    {
        published = new Lazy<string>(Publish);
    }

    /// <summary>A fresh copy of the published folder under <paramref name="parent"/>; its executable inside.</summary>
    public string CopyTo(string parent)
    {
        var target = Path.Combine(parent, "whirlblade");
        CopyFolder(published.Value, target);
        return target;
    }

    public void Dispose() => work.Delete(recursive: true);

    private string Publish()
    {
        var output = Path.Combine(work.FullName, "out");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[]
                 {
                     "publish", Path.Combine(ProgramLocation.RepositoryRoot, "src", "Whirlblade.Desktop"), "-c", "Release", "-r", "linux-x64",
                     "--self-contained", "-o", output, "--artifacts-path", Path.Combine(work.FullName, "build"), "-nologo",
                 })
            info.ArgumentList.Add(arg);
        info.Environment["DOTNET_NOLOGO"] = "1";
        using var process = Process.Start(info) ?? throw new InvalidOperationException("dotnet publish did not start.");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("dotnet publish took more than 5 minutes.");
        }
        if (process.ExitCode != 0) throw new InvalidOperationException($"dotnet publish failed ({process.ExitCode}):\n{stdout.Result}\n{stderr.Result}");
        // What a player copies is the output folder alone: the build folders go now.
        Directory.Delete(Path.Combine(work.FullName, "build"), recursive: true);
        return output;
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from))
        {
            var target = Path.Combine(to, Path.GetFileName(file));
            // File.Copy keeps the mode on Unix, the executable bit included.
            File.Copy(file, target);
        }
        foreach (var folder in Directory.EnumerateDirectories(from))
            CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}
