using System.Diagnostics;

namespace Whirlblade.Desktop.Hosting;

/// <summary>
/// Keeps frames at least one period apart when vertical sync does not (an X server without vsync
/// would otherwise spin). Sleeps most of the wait and spins the last millisecond for accuracy.
/// </summary>
internal sealed class FrameLimiter(double framesPerSecond)
{
    private readonly long period = (long)(Stopwatch.Frequency / framesPerSecond);
    private long next = Stopwatch.GetTimestamp();

    public void Wait()
    {
        var now = Stopwatch.GetTimestamp();
        var remaining = next - now;
        if (remaining > 0)
        {
            var sleepMs = (int)(remaining * 1000 / Stopwatch.Frequency) - 1;
            if (sleepMs > 0) Thread.Sleep(sleepMs);
            while (Stopwatch.GetTimestamp() < next) Thread.SpinWait(64);
            next += period;
        }
        else
        {
            // Late: start a new schedule rather than rushing to catch up.
            next = now + period;
        }
    }
}
