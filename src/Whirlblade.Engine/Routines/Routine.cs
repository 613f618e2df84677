using System.Collections;

namespace Whirlblade.Engine;

/// <summary>A running iterator owned by a behaviour; nested iterators run as sub-routines.</summary>
public sealed class Routine
{
    internal enum WaitKind { NextFrame, ScaledTime, RealTime, Until, While, EndOfFrame, FixedStep, Routine }

    private readonly Stack<IEnumerator> stack = new(2);

    internal Routine(Behaviour owner, IEnumerator body, long id)
    {
        Owner = owner;
        Id = id;
        stack.Push(body);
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
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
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
                    stack.Push(nested);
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

    internal static IEnumerator Delayed(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }

    internal static IEnumerator DelayedRealtime(Action action, float delay)
    {
        yield return new WaitForSecondsRealtime(delay);
        action();
    }
}
