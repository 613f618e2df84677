namespace Whirlblade.Engine.Testing;

/// <summary>
/// Plays one scene alone, then in several runtimes at once, each on a thread of its own, to show whether
/// runtimes running side by side reach into each other.
/// </summary>
public static class SideBySide
{
    /// <summary>
    /// Runs <paramref name="play"/> alone, then <paramref name="twins"/> times at once, and compares the
    /// traces it returns (one value per step). A play sets its scene up, then waits at the barrier it is
    /// given (null when alone), so the twins step together. Returns the first step at which a twin's
    /// trace differs from the lone one, or -1 when none does.
    /// </summary>
    public static int FirstDivergence(int twins, Func<Barrier?, long[]> play)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(twins, 2);
        var alone = play(null);
        using var start = new Barrier(twins);
        var traces = new long[twins][];
        var threads = new Thread[twins];
        for (var i = 0; i < twins; i++)
        {
            var n = i;
            threads[i] = new Thread(() => traces[n] = play(start));
            threads[i].Start();
        }
        foreach (var t in threads) t.Join();

        var first = -1;
        foreach (var trace in traces)
        {
            if (trace.Length != alone.Length) throw new InvalidOperationException("A twin's trace has another length.");
            for (var step = 0; step < alone.Length && (first < 0 || step < first); step++)
            {
                if (trace[step] == alone[step]) continue;
                first = step;
                break;
            }
        }
        return first;
    }
}
