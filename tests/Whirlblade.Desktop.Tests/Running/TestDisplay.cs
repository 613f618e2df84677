using System.Diagnostics;

namespace Whirlblade.Desktop.Tests.Running;

/// <summary>
/// The X display the desktop tests use: the current DISPLAY, else a private Xvfb started for the
/// test run. Null (with the reason) when neither is possible. Under CI (WHIRLBLADE_REQUIRE_DISPLAY=1)
/// the window tests are never skipped: without a display they fail, saying why.
/// </summary>
internal static class TestDisplay
{
    private static readonly Lazy<(string? Display, string? Problem)> Resolved = new(Resolve);
    private static Process? xvfb;

    public const string RequiredVariable = "WHIRLBLADE_REQUIRE_DISPLAY";

    public static bool Required => Environment.GetEnvironmentVariable(RequiredVariable) == "1";

    public static string Display => Resolved.Value.Display
        ?? throw new InvalidOperationException($"{RequiredVariable}=1 but there is no display: {Resolved.Value.Problem}");

    /// <summary>Why the desktop tests are skipped, or null when they run (always under CI).</summary>
    public static string? SkipReason => Required ? null : Resolved.Value.Problem;

    /// <summary>Under CI a missing xdotool fails the tests that need it instead of skipping them.</summary>
    public static bool HasXdotool => Required || OnPath("xdotool") is not null;

    private static (string?, string?) Resolve()
    {
        var current = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(current)) return (current, null);
        var server = OnPath("Xvfb");
        if (server is null)
            return (null, "No DISPLAY is set and Xvfb is not installed: run the tests under xvfb-run -a, or install xvfb.");
        return StartXvfb(server);
    }

    private static (string?, string?) StartXvfb(string server)
    {
        var info = new ProcessStartInfo(server) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) info.ArgumentList.Add(arg);
        try
        {
            xvfb = Process.Start(info);
        }
        catch (System.ComponentModel.Win32Exception ex)
        {
            return (null, $"No DISPLAY is set and Xvfb could not start: {ex.Message}");
        }
        if (xvfb is null) return (null, "No DISPLAY is set and Xvfb could not start.");
        xvfb.ErrorDataReceived += (_, _) => { };
        xvfb.BeginErrorReadLine();
        var number = xvfb.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(15)) || string.IsNullOrWhiteSpace(number.Result))
        {
            xvfb.Kill();
            return (null, "No DISPLAY is set and Xvfb did not report a display.");
        }
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            if (!xvfb.HasExited) xvfb.Kill();
        };
        return (":" + number.Result.Trim(), null);
    }

    private static string? OnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
