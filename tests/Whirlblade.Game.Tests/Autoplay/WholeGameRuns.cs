namespace Whirlblade.Game.Tests.Autoplay;

/// <summary>
/// Runs of the whole game that compare two plays bit for bit: run alone, so that a test beside them
/// changing process-wide state (the wall clock source, say) cannot make the two plays differ.
/// </summary>
[CollectionDefinition(nameof(WholeGameRuns), DisableParallelization = true)]
public sealed class WholeGameRuns;
