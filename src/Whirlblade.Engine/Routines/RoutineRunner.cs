using System.Collections;

namespace Whirlblade.Engine;

/// <summary>Resumes routines at their slots of the frame; a routine whose owner is disabled or destroyed never resumes.</summary>
internal sealed class RoutineRunner(Clock clock)
{
    private readonly List<Routine> active = new();

    public int Count => active.Count;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (routine.Advance(clock)) active.Add(routine);
        return routine;
    }

    public void StopAll(Behaviour owner)
    {
        for (var i = 0; i < active.Count; i++)
            if (active[i].Owner == owner) active[i].Stop();
    }

    public void StopEverything()
    {
        for (var i = 0; i < active.Count; i++) active[i].Stop();
        active.Clear();
    }

    /// <summary>The per-frame slot: everything but end-of-frame and fixed-step waits.</summary>
    public void RunFrame() => Run(fixedStep: false, endOfFrame: false);

    public void RunFixedStep() => Run(fixedStep: true, endOfFrame: false);

    public void RunEndOfFrame() => Run(fixedStep: false, endOfFrame: true);

    private void Run(bool fixedStep, bool endOfFrame)
    {
        // Routines started while running are appended and wait for their own first slot.
        var count = active.Count;
        var removed = false;
        for (var i = 0; i < count; i++)
        {
            var r = active[i];
            if (!r.IsRunning || !r.Owner.IsActiveAndEnabled)
            {
                r.Stop();
                removed = true;
                continue;
            }
            bool ready;
            if (endOfFrame) ready = r.Kind == Routine.WaitKind.EndOfFrame;
            else if (fixedStep) ready = r.Kind == Routine.WaitKind.FixedStep;
            else ready = r.Kind is not (Routine.WaitKind.EndOfFrame or Routine.WaitKind.FixedStep) && r.IsReady(clock);
            if (!ready) continue;
            if (!r.Advance(clock)) removed = true;
        }
        if (removed) active.RemoveAll(static r => !r.IsRunning);
    }
}
