namespace Whirlblade.Bench.Side;

/// <summary>
/// The in-process side-by-side runner: "side levels", "side swarm", "side render", "side startup" or
/// "side all", with an optional round count; "side autoplay [rounds] [last level]" times the autoplayer's
/// campaign against the game time it plays. Ratios come from interleaved rounds and medians, which a
/// shared, noisy machine needs.
/// </summary>
internal static class SideRunner
{
    public static int Run(string[] args)
    {
        var what = args.Length > 0 ? args[0] : "all";
        if (what == "minimal-app") return MinimalGame.RunOnce();
        var rounds = args.Length > 1 && what != "probe" && int.TryParse(args[1], out var r) ? r : 5;
        Console.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC, {Environment.ProcessorCount} cores, {System.Runtime.InteropServices.RuntimeInformation.OSDescription}, .NET {Environment.Version}");
        switch (what)
        {
            case "levels": LevelFrameScenario.Run(rounds, [9, 20]); break;
            case "swarm": SwarmStepScenario.Run(rounds); break;
            case "startup": StartupScenario.Run(rounds, args.Length > 2 ? args[2] : null); break;
            case "render": RenderScenario.Run(rounds); break;
            case "autoplay": AutoplaySpeedScenario.Run(args.Length > 1 ? rounds : 1, args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : PlayerDataManager.LAST_LEVEL); break;
            case "probe": Probe.Run(args.Length > 1 ? args[1] : "frame", args.Length > 2 ? int.Parse(args[2]) : 0, args.Length > 3 ? int.Parse(args[3]) : 0); break;
            case "all":
                // Each in a process of its own: the game keeps process-wide state (its singletons and
                // event bus) that one played level leaves behind for the next.
                foreach (var scenario in new[] { "swarm", "levels", "render", "startup" })
                    if (RunAlone(scenario, rounds) != 0) return 1;
                break;
            default:
                Console.Error.WriteLine($"Unknown side-by-side scenario \"{what}\": levels, swarm, render, startup, autoplay or all.");
                return 2;
        }
        return 0;
    }

    private static int RunAlone(string scenario, int rounds)
    {
        var info = new System.Diagnostics.ProcessStartInfo("dotnet") { UseShellExecute = false };
        info.ArgumentList.Add(typeof(SideRunner).Assembly.Location);
        foreach (var a in new[] { "side", scenario, rounds.ToString(System.Globalization.CultureInfo.InvariantCulture) }) info.ArgumentList.Add(a);
        using var process = System.Diagnostics.Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start.");
        process.WaitForExit();
        return process.ExitCode;
    }
}
