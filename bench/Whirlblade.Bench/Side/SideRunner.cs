namespace Whirlblade.Bench.Side;

/// <summary>
/// The in-process side-by-side runner: "side levels", "side swarm", "side render", "side startup" or
/// "side all", with an optional round count. Ratios come from interleaved rounds and medians, which a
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
            case "probe": Probe.Run(args.Length > 1 ? args[1] : "frame", args.Length > 2 ? int.Parse(args[2]) : 0); break;
            case "all":
                SwarmStepScenario.Run(rounds);
                LevelFrameScenario.Run(rounds, [9, 20]);
                RenderScenario.Run(rounds);
                StartupScenario.Run(rounds, null);
                break;
            default:
                Console.Error.WriteLine($"Unknown side-by-side scenario \"{what}\": levels, swarm, render, startup or all.");
                return 2;
        }
        return 0;
    }
}
