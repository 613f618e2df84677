using Whirlblade.Engine.Testing;

namespace Whirlblade.Engine.Tests.Core;

public class SideBySideTests
{
    [Fact]
    public void The_earliest_step_any_twin_takes_otherwise_is_found_and_twins_that_agree_give_minus_one()
    {
        // Twins are told apart from the lone play by the barrier they get; each twin counts the plays
        // before it, so the last to start differs first.
        var started = 0;
        Assert.Equal(4, SideBySide.FirstDivergence(3, start =>
        {
            var order = start is null ? 0 : Interlocked.Increment(ref started);
            start?.SignalAndWait();
            return Trace(step => step >= 10 - 2 * order ? order : 0);
        }));
        Assert.Equal(-1, SideBySide.FirstDivergence(3, _ => Trace(step => step * step)));
        Assert.Throws<ArgumentOutOfRangeException>(() => SideBySide.FirstDivergence(1, _ => Trace(step => step)));
    }

    private static long[] Trace(Func<int, long> at)
    {
        var trace = new long[10];
        for (var i = 0; i < trace.Length; i++) trace[i] = at(i);
        return trace;
    }
}
