using Whirlblade.Engine;

namespace Core;

/// <summary>
/// One-shot delayed calls that run as routines of their owner: gone with it, silently. An owner that is
/// already inactive gets no routine (null) and the task never runs, as if it had been deactivated just after.
/// </summary>
internal static class Scheduler
{
    /// <summary>After <paramref name="delay"/> seconds of game time, which slows and stops with the time scale.</summary>
    public static Routine? Schedule(float delay, Action task, Behaviour owner) =>
        owner.IsActiveAndEnabled ? owner.Invoke(task, delay) : null;

    public static Routine? ScheduleRealtime(float delay, Action task, Behaviour owner) =>
        owner.IsActiveAndEnabled ? owner.InvokeRealtime(task, delay) : null;

    /// <summary>At the end of the current frame, after rendering.</summary>
    public static Routine? ScheduleEndOfFrame(Action task, Behaviour owner) =>
        owner.IsActiveAndEnabled ? owner.InvokeAtEndOfFrame(task) : null;
}
