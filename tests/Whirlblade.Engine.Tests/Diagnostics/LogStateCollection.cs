namespace Whirlblade.Engine.Tests.Diagnostics;

/// <summary>
/// Tests that change the log's process-wide state (the switch, the file, stderr) run alone, after
/// the parallel ones, so they neither disturb nor see other tests' lines.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogStateCollection
{
    public const string Name = "Process-wide log state";
}
