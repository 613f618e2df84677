using System.Collections;

namespace Whirlblade.Engine;

/// <summary>
/// Resumes routines at their slots of the frame; a routine whose owner is disabled or destroyed never
/// resumes. Waiting routines are filed by what they wait for: timed waits in queues ordered by wake
/// time (only the due ones are looked at), end-of-frame and fixed-step waits in their own lists, and
/// only the routines that must be asked every frame (next frame, conditions, other routines) are
/// walked every frame. Within a slot, routines resume in the order they were started.
/// </summary>
internal sealed class RoutineRunner(Clock clock)
{
    private readonly PriorityQueue<Routine, double> scaled = new();
    private readonly PriorityQueue<Routine, double> realtime = new();
    private List<Routine> polled = new();
    private List<Routine> endOfFrame = new();
    private List<Routine> fixedStep = new();
    private List<Routine> spare = new();
    private readonly List<Routine> batch = new();
    private static readonly Comparison<Routine> ByStart = static (a, b) => a.Id.CompareTo(b.Id);
    private long nextId;

    /// <summary>Routines filed and not yet dropped (stopped ones leave at their next slot).</summary>
    public int Count => scaled.Count + realtime.Count + polled.Count + endOfFrame.Count + fixedStep.Count;

    public Routine Start(Behaviour owner, IEnumerator body) => Start(owner, new Routine(owner, body, ++nextId));

    /// <summary>A delayed call: <paramref name="action"/> after one wait of the given kind.</summary>
    public Routine Start(Behaviour owner, Action action, Routine.WaitKind wait, float delay) =>
        Start(owner, new Routine(owner, action, wait, delay, ++nextId));

    private Routine Start(Behaviour owner, Routine routine)
    {
        owner.TrackRoutine(routine);
        if (routine.Advance(clock)) File(routine);
        return routine;
    }

    public void StopAll(Behaviour owner) => owner.StopOwnRoutines();

    public void StopEverything()
    {
        foreach (var list in new[] { polled, endOfFrame, fixedStep })
        {
            foreach (var r in list) r.Stop();
            list.Clear();
        }
        while (scaled.TryDequeue(out var r, out _)) r.Stop();
        while (realtime.TryDequeue(out var r, out _)) r.Stop();
    }

    /// <summary>The per-frame slot: everything but end-of-frame and fixed-step waits.</summary>
    public void RunFrame()
    {
        // Routines started or re-filed while the batch runs wait for their next slot.
        TakeDue(scaled, clock.Time);
        TakeDue(realtime, clock.RealtimeSinceStartup);
        var waiting = polled;
        polled = spare;
        for (var i = 0; i < waiting.Count; i++)
        {
            var r = waiting[i];
            if (!r.IsRunning) continue;
            if (r.IsReady(clock)) batch.Add(r);
            else polled.Add(r);
        }
        waiting.Clear();
        spare = waiting;
        RunBatch();
    }

    public void RunFixedStep() => RunList(ref fixedStep);

    public void RunEndOfFrame() => RunList(ref endOfFrame);

    private void RunList(ref List<Routine> list)
    {
        if (list.Count == 0) return;
        var due = list;
        list = spare;
        batch.AddRange(due);
        due.Clear();
        spare = due;
        RunBatch();
    }

    private void TakeDue(PriorityQueue<Routine, double> queue, double now)
    {
        while (queue.TryPeek(out var r, out var wakeAt) && (wakeAt <= now + 1e-9 || !r.IsRunning))
        {
            queue.Dequeue();
            if (r.IsRunning) batch.Add(r);
        }
    }

    private void RunBatch()
    {
        if (batch.Count > 1) batch.Sort(ByStart);
        for (var i = 0; i < batch.Count; i++)
        {
            var r = batch[i];
            if (!r.IsRunning) continue;
            if (!r.Owner.IsActiveAndEnabled)
            {
                r.Stop();
                continue;
            }
            if (r.Advance(clock)) File(r);
        }
        batch.Clear();
    }

    private void File(Routine r)
    {
        switch (r.Kind)
        {
            case Routine.WaitKind.ScaledTime: scaled.Enqueue(r, r.WakeAt); break;
            case Routine.WaitKind.RealTime: realtime.Enqueue(r, r.WakeAt); break;
            case Routine.WaitKind.EndOfFrame: endOfFrame.Add(r); break;
            case Routine.WaitKind.FixedStep: fixedStep.Add(r); break;
            default: polled.Add(r); break;
        }
    }
}
