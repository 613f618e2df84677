using System.Diagnostics;

namespace Whirlblade.Desktop.Hosting;

/// <summary>
/// Keeps frames at least one period apart when vertical sync does not (an X server without vsync
/// would otherwise spin). Sleeps most of the wait and spins the last millisecond for accuracy.
/// </summary>
internal sealed class FrameLimiter
{
    private long next = Stopwatch.GetTimestamp();

    /// <summary>Waits until the frame after the previous one is due at <paramref name="framesPerSecond"/>.</summary>
    public void Wait(int framesPerSecond)
    {
        var period = Stopwatch.Frequency / Math.Max(framesPerSecond, 1);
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
