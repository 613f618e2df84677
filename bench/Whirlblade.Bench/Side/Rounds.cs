using System.Diagnostics;

namespace Whirlblade.Bench.Side;

/// <summary>Medians over rounds, and the timing and allocation counting of one measured stretch.</summary>
internal static class Rounds
{
    public static double Median(List<double> values)
    {
        var sorted = new List<double>(values);
        sorted.Sort();
        var n = sorted.Count;
        if (n == 0) return double.NaN;
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }

    /// <summary>Runs <paramref name="body"/> <paramref name="times"/> times; milliseconds and bytes allocated per run.</summary>
    public static (double Ms, double Bytes) Measure(int times, Action body)
    {
        // A timestamp, not a Stopwatch object: the measured stretch must not count the timer's own bytes.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < times; i++) body();
        var elapsed = Stopwatch.GetElapsedTime(start);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        return (elapsed.TotalMilliseconds / times, (double)allocated / times);
    }
}
