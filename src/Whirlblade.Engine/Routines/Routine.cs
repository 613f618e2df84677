using System.Collections;

namespace Whirlblade.Engine;

/// <summary>
/// A running iterator owned by a behaviour; nested iterators run as sub-routines. A delayed call is a
/// routine without an iterator: one wait, then the action.
/// </summary>
public sealed class Routine
{
    internal enum WaitKind { NextFrame, ScaledTime, RealTime, Until, While, EndOfFrame, FixedStep, Routine }

    // The running iterator, and the ones it was started from (only made when a routine nests one).
    private IEnumerator? body;
    private Stack<IEnumerator>? outer;

    private readonly Action? action;
    private readonly WaitKind actionWait;
    private readonly float actionDelay;
    private bool actionWaited;

    internal Routine(Behaviour owner, IEnumerator body, long id)
    {
        Owner = owner;
        Id = id;
        this.body = body;
    }

    /// <summary>Calls <paramref name="action"/> after one wait: scaled or real seconds, or the end of the frame.</summary>
    internal Routine(Behaviour owner, Action action, WaitKind wait, float delay, long id)
    {
        Owner = owner;
        Id = id;
        this.action = action;
        actionWait = wait;
        actionDelay = delay;
    }

    /// <summary>Start order: routines due in the same slot resume by it.</summary>
    internal long Id { get; }

    /// <summary>Place in the owner's list of running routines, for a constant-time removal.</summary>
    internal int OwnerIndex = -1;

    public Behaviour Owner { get; }
    public bool IsRunning { get; private set; } = true;

    internal WaitKind Kind;
    internal double WakeAt;
    internal int YieldFrame;
    internal Func<bool>? Condition;
    internal Routine? Awaited;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Owner.ForgetRoutine(this);
    }

    /// <summary>Advances to the next yield; returns false when finished, having left its owner's list.</summary>
    internal bool Advance(Clock clock)
    {
        if (action is not null) return AdvanceAction(clock);
        while (IsRunning && body is not null)
        {
            var top = body;
            if (!top.MoveNext())
            {
                body = outer is { Count: > 0 } ? outer.Pop() : null;
                continue;
            }
            if (!IsRunning) return false;
            switch (top.Current)
            {
                case null:
                    Kind = WaitKind.NextFrame;
                    break;
                case WaitForSeconds w:
                    Kind = WaitKind.ScaledTime;
                    WakeAt = clock.Time + w.Seconds;
                    break;
                case WaitForSecondsRealtime w:
                    Kind = WaitKind.RealTime;
                    WakeAt = clock.RealtimeSinceStartup + w.Seconds;
                    break;
                case WaitUntil w:
                    if (w.Condition()) continue;
                    Kind = WaitKind.Until;
                    Condition = w.Condition;
                    break;
                case WaitWhile w:
                    if (!w.Condition()) continue;
                    Kind = WaitKind.While;
                    Condition = w.Condition;
                    break;
                case WaitForEndOfFrame:
                    Kind = WaitKind.EndOfFrame;
                    break;
                case WaitForFixedUpdate:
                    Kind = WaitKind.FixedStep;
                    break;
                case IEnumerator nested:
                    (outer ??= new Stack<IEnumerator>(2)).Push(top);
                    body = nested;
                    continue;
                case Routine other:
                    if (!other.IsRunning) continue;
                    Kind = WaitKind.Routine;
                    Awaited = other;
                    break;
                default:
                    Kind = WaitKind.NextFrame;
                    break;
            }
            YieldFrame = clock.FrameCount;
            return true;
        }
        Stop();
        return false;
    }

    internal bool IsReady(Clock clock) => Kind switch
    {
        WaitKind.NextFrame => clock.FrameCount > YieldFrame,
        WaitKind.ScaledTime => clock.Time >= WakeAt - 1e-9,
        WaitKind.RealTime => clock.RealtimeSinceStartup >= WakeAt - 1e-9,
        WaitKind.Until => Condition!(),
        WaitKind.While => !Condition!(),
        WaitKind.Routine => !Awaited!.IsRunning,
        _ => false,
    };

    private bool AdvanceAction(Clock clock)
    {
        if (!IsRunning) return false;
        if (!actionWaited)
        {
            actionWaited = true;
            Kind = actionWait;
            if (actionWait == WaitKind.ScaledTime) WakeAt = clock.Time + actionDelay;
            else if (actionWait == WaitKind.RealTime) WakeAt = clock.RealtimeSinceStartup + actionDelay;
            YieldFrame = clock.FrameCount;
            return true;
        }
        action!();
        Stop();
        return false;
    }
}
