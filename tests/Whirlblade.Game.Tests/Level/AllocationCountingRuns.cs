namespace Whirlblade.Game.Tests.Level;

/// <summary>
/// Tests that count the bytes a frame allocates on its thread: run alone. While other threads of the
/// process allocate large arrays, the thread's counter can jump by a few kilobytes (seen up to 8 KB)
/// across code that allocates nothing, which a steady frame would be blamed for.
/// </summary>
[CollectionDefinition(nameof(AllocationCountingRuns), DisableParallelization = true)]
public sealed class AllocationCountingRuns;
