using System.Collections;
using Whirlblade.Engine;

namespace Core;

/// <summary>One-shot delayed calls that run as routines of their owner: gone with it, silently.</summary>
public static class Scheduler
{
    /// <summary>After <paramref name="delay"/> seconds of game time, which slows and stops with the time scale.</summary>
    public static Routine Schedule(float delay, Action task, Behaviour owner) => owner.Invoke(task, delay);

    public static Routine ScheduleRealtime(float delay, Action task, Behaviour owner) => owner.InvokeRealtime(task, delay);

    /// <summary>At the end of the current frame, after rendering.</summary>
    public static Routine ScheduleEndOfFrame(Action task, Behaviour owner) => owner.StartRoutine(AtEndOfFrame(task));

    private static IEnumerator AtEndOfFrame(Action task)
    {
        yield return WaitForEndOfFrame.Instance;
        task();
    }
}
