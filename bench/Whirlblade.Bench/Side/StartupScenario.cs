using System.Diagnostics;
using System.Globalization;
using Whirlblade.Engine;

namespace Whirlblade.Bench.Side;

/// <summary>
/// Start-up to the first presented home frame of the game (its Release build) against a minimal MonoGame
/// app on the same display, started alternately: wall time from process start to the line each prints
/// when that frame is presented, and the peak resident memory (VmHWM) at that moment. Each process is
/// ended once measured. The game keeps one data folder across the rounds, made by an unmeasured first
/// start: a player's usual start, not the first-ever one that writes its key and files. Needs a display
/// (run under xvfb-run).
/// </summary>
internal static class StartupScenario
{
    private const string HomeLine = "First frame of \"Home\" presented";

    /// <param name="gamePath">The game's Whirlblade.Desktop.dll; the repository's Release build unless given (a published build, say).</param>
    public static void Run(int rounds, string? gamePath)
    {
        // The solution folder above the working folder first: the bench's own output holds a copy of assets/.
        var repo = SolutionFolder(Environment.CurrentDirectory) ?? Path.GetDirectoryName(FolderAssetSource.FindAssetsFolder()
            ?? throw new DirectoryNotFoundException("The repository's assets folder was not found."))!;
        var game = gamePath ?? Path.Combine(repo, "src", "Whirlblade.Desktop", "bin", "Release", "net10.0", "Whirlblade.Desktop.dll");
        if (!File.Exists(game)) throw new FileNotFoundException("Build the game first: dotnet build -c Release src/Whirlblade.Desktop", game);
        var self = typeof(StartupScenario).Assembly.Location;
        var ours = (Ms: new List<double>(), Mb: new List<double>());
        var minimal = (Ms: new List<double>(), Mb: new List<double>());
        var data = Directory.CreateTempSubdirectory("whirlblade-startup").FullName;
        try
        {
            // One unmeasured start of each warms the file cache (and makes the game's data folder).
            Start(game, HomeLine, "--data-dir", data);
            Start(self, MinimalGame.PresentedLine, "side", "minimal-app");
            for (var round = 0; round < rounds; round++) Round(game, self, data, ours, minimal);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
        Report(rounds, ours, minimal);
    }

    private static void Round(string game, string self, string data, (List<double> Ms, List<double> Mb) ours, (List<double> Ms, List<double> Mb) minimal)
    {
        var (ms, mb) = Start(game, HomeLine, "--data-dir", data);
        ours.Ms.Add(ms);
        ours.Mb.Add(mb);
        (ms, mb) = Start(self, MinimalGame.PresentedLine, "side", "minimal-app");
        minimal.Ms.Add(ms);
        minimal.Mb.Add(mb);
    }

    private static void Report(int rounds, (List<double> Ms, List<double> Mb) ours, (List<double> Ms, List<double> Mb) minimal)
    {
        double oMs = Rounds.Median(ours.Ms), mMs = Rounds.Median(minimal.Ms), oMb = Rounds.Median(ours.Mb), mMb = Rounds.Median(minimal.Mb);
        Console.WriteLine($"Start-up to the first presented frame, {rounds} interleaved rounds, medians:");
        Console.WriteLine("| Program | First frame | Peak resident memory |");
        Console.WriteLine("|---------|------------:|---------------------:|");
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "| Whirlblade, first home frame | {0:F0} ms ({1:F2} ×) | {2:F0} MB ({3:F2} ×) |", oMs, oMs / mMs, oMb, oMb / mMb));
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "| Minimal MonoGame app | {0:F0} ms | {1:F0} MB |", mMs, mMb));
    }

    private static (double Ms, double Mb) Start(string dll, string line, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start.");
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        try
        {
            while (process.StandardError.ReadLine() is { } text)
            {
                if (!text.Contains(line, StringComparison.Ordinal)) continue;
                var ms = watch.Elapsed.TotalMilliseconds;
                return (ms, PeakResidentMb(process.Id));
            }
            throw new InvalidOperationException($"{Path.GetFileName(dll)} ended before printing \"{line}\" (exit {process.ExitCode}).");
        }
        finally
        {
            if (!process.HasExited) process.Kill();
            process.WaitForExit();
        }
    }

    private static double PeakResidentMb(int pid)
    {
        foreach (var l in File.ReadLines($"/proc/{pid}/status"))
            if (l.StartsWith("VmHWM:", StringComparison.Ordinal))
                return double.Parse(l[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
        return double.NaN;
    }

    private static string? SolutionFolder(string from)
    {
        for (var dir = new DirectoryInfo(from); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Whirlblade.sln"))) return dir.FullName;
        return null;
    }
}
