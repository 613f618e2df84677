namespace Whirlblade.Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks. It keeps its duration D and the last insertion time L: Append
/// places at D, Join at L, Insert at a given time; each sets L. Its own ease warps the playhead: at time p
/// the children are evaluated at D × ease(p / D).
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> items = new();
    private double lastInsertTime;
    private double playhead;
    private int playheadLeg;
    private bool legMoved;

    internal Sequence()
        : base(Ease.Linear)
    {
    }

    /// <summary>Places <paramref name="tween"/> at the current end.</summary>
    public Sequence Append(Tween tween) => InsertAt(duration, tween);

    /// <summary>Places <paramref name="tween"/> where the last item was placed.</summary>
    public Sequence Join(Tween tween) => InsertAt(lastInsertTime, tween);

    public Sequence Insert(float atPosition, Tween tween) => InsertAt(atPosition, tween);

    /// <summary>Adds a gap at the end; a Join right after it starts where the gap starts.</summary>
    public Sequence AppendInterval(float interval)
    {
        ThrowIfLocked();
        lastInsertTime = duration;
        duration += Math.Max(0f, interval);
        return this;
    }

    /// <summary>Moves every item later by <paramref name="interval"/>.</summary>
    public Sequence PrependInterval(float interval)
    {
        ThrowIfLocked();
        interval = Math.Max(0f, interval);
        for (int i = 0; i < items.Count; i++)
        {
            SequenceItem item = items[i];
            item.Start += interval;
            items[i] = item;
        }
        lastInsertTime = 0;
        duration += interval;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    public Sequence InsertCallback(float atPosition, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ThrowIfLocked();
        atPosition = Math.Max(0f, atPosition);
        items.Add(new SequenceItem(atPosition, null, callback));
        lastInsertTime = atPosition;
        if (atPosition > duration) duration = atPosition;
        return this;
    }

    private Sequence InsertAt(double atPosition, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        ThrowIfLocked();
        if (ReferenceEquals(tween, this) || tween.IsLocked)
            throw new InvalidOperationException("Only a fresh tween (not started, killed or in a sequence) can be put in a sequence.");
        if (tween.IsEndless) tween.loops = EndlessLoopsInSequence;
        double start = Math.Max(0, atPosition) + tween.delay;
        tween.delay = 0f;
        tween.autoKill = false;
        tween.parent = this;
        items.Add(new SequenceItem(start, tween, null));
        lastInsertTime = start;
        double end = start + tween.TotalDuration;
        if (end > duration) duration = (float)end;
        return this;
    }

    private protected override void OnKilled()
    {
        for (int i = 0; i < items.Count; i++) items[i].Tween?.MarkKilled();
    }

    private protected override void Evaluate(int leg, float x, bool backward, TweenUpdateMode mode, bool firstUpdate)
    {
        if (firstUpdate)
        {
            SortByStart();
            playhead = 0;
            playheadLeg = 0;
            legMoved = false;
        }

        if (leg > playheadLeg)
        {
            // Finish the leg the playhead was on, then start the new one.
            bool previousBackward = loopType == LoopType.Yoyo && playheadLeg % 2 == 1;
            MoveTo(previousBackward ? 0 : duration, mode);
            if (IsTargetLostOrKilled) return;
            if (loopType == LoopType.Restart) MoveTo(0, TweenUpdateMode.Silent);
            playheadLeg = leg;
            legMoved = false;
        }
        else if (leg < playheadLeg)
        {
            playheadLeg = leg;
            legMoved = false;
        }

        // Linear needs no warp; keeping the playhead in double avoids float round trips through x.
        double warped = ease == Ease.Linear
            ? (backward ? duration - position : position)
            : (double)duration * EaseFunctions.Evaluate(ease, backward ? 1f - x : x, overshoot, period);
        MoveTo(warped, mode);
    }

    /// <summary>
    /// Moves the warped playhead. Forward: children in start order, callbacks passed or reached fire. Backward:
    /// children in reverse order, so the earliest one's value wins; no callbacks.
    /// </summary>
    private void MoveTo(double target, TweenUpdateMode mode)
    {
        bool forward = target >= playhead;
        if (forward)
        {
            bool fireCallbacks = mode is TweenUpdateMode.Update or TweenUpdateMode.CompleteWithCallbacks;
            for (int i = 0; i < items.Count; i++)
            {
                SequenceItem item = items[i];
                if (item.Callback is not null)
                {
                    // A callback where the leg starts fires on the leg's first forward move.
                    bool passed = (item.Start > playhead && item.Start <= target) || (item.Start == playhead && !legMoved);
                    if (fireCallbacks && passed)
                    {
                        item.Callback();
                        if (IsTargetLostOrKilled) return;
                    }
                    continue;
                }
                Tween child = item.Tween!;
                double childTime = target - item.Start;
                if (childTime < 0)
                {
                    if (!child.started) continue;
                    childTime = 0;
                }
                childTime = Math.Min(childTime, child.TotalDuration);
                if (child.started && childTime == child.elapsed) continue;
                child.GotoElapsed(childTime, mode);
                if (IsTargetLostOrKilled) return;
            }
        }
        else
        {
            for (int i = items.Count - 1; i >= 0; i--)
            {
                Tween? child = items[i].Tween;
                if (child is null || !child.started) continue;
                double childTime = Math.Clamp(target - items[i].Start, 0, child.TotalDuration);
                if (childTime == child.elapsed) continue;
                child.GotoElapsed(childTime, mode);
                if (IsTargetLostOrKilled) return;
            }
        }
        playhead = target;
        // Silent moves are rewinds: callbacks where the playhead now stands may fire again.
        legMoved = mode != TweenUpdateMode.Silent && (legMoved || forward);
    }

    /// <summary>Stable: items that start together keep their insertion order.</summary>
    private void SortByStart()
    {
        for (int i = 1; i < items.Count; i++)
        {
            SequenceItem item = items[i];
            int j = i - 1;
            while (j >= 0 && items[j].Start > item.Start)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }

    private struct SequenceItem
    {
        public double Start;
        public readonly Tween? Tween;
        public readonly Action? Callback;

        public SequenceItem(double start, Tween? tween, Action? callback)
        {
            Start = start;
            Tween = tween;
            Callback = callback;
        }
    }
}
