namespace Whirlblade.Engine.Tweening;

/// <summary>
/// Base of tweens and sequences: the loop/delay timeline and the controls. Values are applied by the
/// subclasses in <see cref="Evaluate"/>. Static factories are in Tween_Factories.cs.
/// </summary>
/// <remarks>
/// Callback order inside one update: OnUpdate, then OnStepComplete once per loop ended, then OnComplete.
/// Settings (ease, loops, delay, auto-kill, relative) are fixed once the tween has had its first update or
/// was put into a sequence; changing them later throws.
/// </remarks>
public abstract partial class Tween
{
    /// <summary>Loops a child with endless loops gets inside a sequence ("very many").</summary>
    internal const int EndlessLoopsInSequence = int.MaxValue;

    internal float duration;
    internal int loops = 1;
    internal LoopType loopType = LoopType.Restart;
    internal float delay;
    internal Ease ease;
    internal float overshoot = EaseFunctions.DefaultOvershoot;
    internal float period;
    internal bool independentUpdate;
    internal bool autoKill = true;

    internal Action? onUpdate;
    internal Action? onStepComplete;
    internal Action? onComplete;

    internal Sequence? parent;

    private bool killed;
    private bool playing = true;
    private bool complete;
    private bool targetLost;
    private float delayElapsed;

    /// <summary>True once start values were read (first update after the delay).</summary>
    internal bool started;

    /// <summary>Time since the start, delay excluded, loops included.</summary>
    internal double elapsed;

    internal int completedLoops;

    /// <summary>Time inside the current loop.</summary>
    internal double position;

    private protected Tween(Ease defaultEase) => ease = defaultEase;

    /// <summary>The object this tween animates, for <see cref="TweenManager.KillTarget"/>.</summary>
    public object? Target { get; internal set; }

    /// <summary>False once killed (a child of a sequence is active while its sequence is).</summary>
    public bool IsActive => !killed;

    public bool IsPlaying => Root.IsPlayingSelf;

    public bool IsComplete => complete;

    public int CompletedLoops => completedLoops;

    public float Delay => delay;

    public int Loops => loops;

    private bool IsPlayingSelf => !killed && playing && !complete;

    internal Tween Root
    {
        get
        {
            Tween t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    internal bool IsLocked => started || parent is not null || killed;

    internal bool IsEndless => loops == -1;

    /// <summary>Length of one loop, or of all loops (infinite for endless tweens).</summary>
    public float Duration(bool includeLoops = true)
    {
        if (!includeLoops) return duration;
        return IsEndless ? float.PositiveInfinity : duration * loops;
    }

    /// <summary>Time played, delay excluded; with loops the whole time, else the time inside the current loop.</summary>
    public float Elapsed(bool includeLoops = true) => (float)(includeLoops ? elapsed : position);

    /// <summary>
    /// With loops: (completed loops × duration + position) / (duration × loops), 1 at the end, 0 for
    /// endless tweens. Without loops: the position inside the current loop over the duration.
    /// </summary>
    public float ElapsedPercentage(bool includeLoops = true)
    {
        if (includeLoops)
        {
            if (IsEndless) return 0f;
            double total = (double)duration * loops;
            if (total <= 0) return complete ? 1f : 0f;
            return (float)(elapsed / total);
        }
        if (duration <= 0f) return complete ? 1f : 0f;
        return (float)(position / duration);
    }

    /// <summary>Resumes a paused tween. Does nothing on a completed or killed one, or on a child of a sequence.</summary>
    internal void PlayInternal()
    {
        if (killed || parent is not null || complete) return;
        playing = true;
    }

    internal void PauseInternal()
    {
        if (killed || parent is not null) return;
        playing = false;
    }

    /// <summary>Rewinds to the start (delay included) and plays. Start values read earlier are kept.</summary>
    public void Restart()
    {
        if (killed || parent is not null) return;
        delayElapsed = 0f;
        if (started) GotoElapsed(0, TweenUpdateMode.Silent);
        complete = false;
        playing = true;
    }

    /// <summary>
    /// <see cref="Restart"/> as if the tween were made now: it leaves its place among the running tweens
    /// for the end, and first moves at the next update, as a new one would. A tween kept for reuse
    /// (auto-kill off) that is replayed instead of made again runs exactly as the new one did.
    /// </summary>
    public void Replay()
    {
        if (killed || parent is not null) return;
        Restart();
        (runningIn ?? Manager).Rejoin(this);
    }

    /// <summary>The manager that runs this tween (another runtime's may be current when it is replayed).</summary>
    internal TweenManager? runningIn;

    /// <summary>
    /// Jumps to the end of the final loop, firing OnUpdate and OnComplete (not OnStepComplete); a
    /// sequence's own callbacks fire only with <paramref name="withCallbacks"/>. Then kills the tween when
    /// auto-kill is on. No effect on endless tweens or on children of a sequence.
    /// </summary>
    public void Complete(bool withCallbacks = false)
    {
        if (killed || parent is not null || IsEndless) return;
        if (!complete)
        {
            delayElapsed = delay;
            GotoElapsed(TotalDuration, withCallbacks ? TweenUpdateMode.CompleteWithCallbacks : TweenUpdateMode.Complete);
            if (targetLost)
            {
                MarkKilled();
                return;
            }
        }
        if (autoKill) MarkKilled();
    }

    /// <summary>Kill(false) leaves the value where it is and fires nothing; Kill(true) completes first (unless endless).</summary>
    public void Kill(bool complete = false)
    {
        if (killed || parent is not null) return;
        if (complete && !IsEndless) Complete();
        MarkKilled();
    }

    internal double TotalDuration => IsEndless ? double.PositiveInfinity : (double)duration * loops;

    internal void MarkKilled()
    {
        if (killed) return;
        killed = true;
        playing = false;
        OnKilled();
    }

    /// <summary>Lets a sequence kill its children with it.</summary>
    private protected virtual void OnKilled()
    {
    }

    internal void ThrowIfLocked()
    {
        if (killed) throw new InvalidOperationException("The tween was killed; it can no longer be changed.");
        if (parent is not null) throw new InvalidOperationException("The tween is in a sequence; its settings are fixed.");
        if (started) throw new InvalidOperationException("The tween has started; its settings are fixed.");
    }

    /// <summary>One frame of a top-level tween.</summary>
    internal void Advance(float delta)
    {
        if (killed || !playing || complete || parent is not null) return;
        if (delta < 0f) delta = 0f;
        if (delayElapsed < delay)
        {
            delayElapsed += delta;
            if (delayElapsed < delay) return;
            delta = delayElapsed - delay;
            delayElapsed = delay;
        }
        GotoElapsed(elapsed + delta, TweenUpdateMode.Update);
        if (targetLost)
        {
            MarkKilled();
            return;
        }
        if (complete && autoKill) MarkKilled();
    }

    /// <summary>
    /// Puts the playhead at <paramref name="time"/> (loops included, delay excluded), applies the values
    /// and fires the callbacks the mode allows.
    /// </summary>
    internal void GotoElapsed(double time, TweenUpdateMode mode)
    {
        if (time < 0) time = 0;
        bool wasComplete = complete;
        int previousLoops = completedLoops;

        int newLoops;
        double newPosition;
        bool nowComplete = !IsEndless && time >= TotalDuration;
        if (nowComplete)
        {
            time = TotalDuration;
            newLoops = loops;
            newPosition = duration;
        }
        else if (duration <= 0f)
        {
            // Endless and zero-length: one loop per forward move.
            newLoops = time > elapsed || !started ? completedLoops + 1 : completedLoops;
            newPosition = 0;
        }
        else
        {
            double whole = Math.Floor(time / duration);
            newLoops = whole >= int.MaxValue ? int.MaxValue : (int)whole;
            newPosition = Math.Max(0, time - whole * duration);
        }

        elapsed = time;
        completedLoops = newLoops;
        position = newPosition;
        complete = nowComplete;

        if (Target is EngineObject engineObject && !engineObject.IsAlive())
        {
            Root.targetLost = true;
            return;
        }

        bool firstUpdate = !started;
        started = true;
        int leg = nowComplete ? loops - 1 : newLoops;
        bool backward = loopType == LoopType.Yoyo && leg % 2 == 1;
        float x = duration > 0f ? (float)(newPosition / duration) : 1f;
        Evaluate(leg, x, backward, mode, firstUpdate);

        if (mode == TweenUpdateMode.Silent || killed || Root.targetLost) return;
        onUpdate?.Invoke();
        if (mode == TweenUpdateMode.Update)
        {
            for (int i = previousLoops; i < newLoops && !killed; i++) onStepComplete?.Invoke();
        }
        if (nowComplete && !wasComplete && !killed) onComplete?.Invoke();
    }

    internal bool IsTargetLostOrKilled => killed || Root.targetLost;

    /// <summary>
    /// Applies the tween at loop <paramref name="leg"/>, normalised time <paramref name="x"/> inside it.
    /// On a backward (yoyo) leg the curve is played in reverse: the value at ease(1 − x).
    /// </summary>
    private protected abstract void Evaluate(int leg, float x, bool backward, TweenUpdateMode mode, bool firstUpdate);
}
