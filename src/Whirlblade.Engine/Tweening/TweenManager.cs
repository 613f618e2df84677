namespace Whirlblade.Engine.Tweening;

/// <summary>
/// Runs the top-level tweens, once per frame after routines. Tweens created during an update start at
/// the next one; kills during an update take effect at once and the list is compacted afterwards.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween> tweens = new();
    private readonly List<Tween> added = new();
    private bool updating;

    /// <summary>Top-level tweens and sequences that are not killed (children of sequences not counted).</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < tweens.Count; i++) if (IsRunnable(tweens[i])) count++;
            for (int i = 0; i < added.Count; i++) if (IsRunnable(added[i])) count++;
            return count;
        }
    }

    /// <summary>Advances every active tween by the scaled or the unscaled delta, as each tween is set.</summary>
    public void Update(float scaledDelta, float unscaledDelta)
    {
        if (updating) throw new InvalidOperationException("TweenManager.Update is not re-entrant.");
        updating = true;
        try
        {
            tweens.AddRange(added);
            added.Clear();
            for (int i = 0; i < tweens.Count; i++)
            {
                Tween tween = tweens[i];
                if (!IsRunnable(tween)) continue;
                tween.Advance(tween.independentUpdate ? unscaledDelta : scaledDelta);
            }
        }
        finally
        {
            updating = false;
            Compact();
        }
    }

    /// <summary>Kills every tween without completing it.</summary>
    public void KillAll()
    {
        for (int i = 0; i < tweens.Count; i++) tweens[i].Kill();
        for (int i = 0; i < added.Count; i++) added[i].Kill();
        Compact();
    }

    /// <summary>Kills the tweens whose target is <paramref name="target"/>; returns how many.</summary>
    public int KillTarget(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        int killed = KillTargetIn(tweens, target, complete) + KillTargetIn(added, target, complete);
        Compact();
        return killed;
    }

    internal void Add(Tween tween)
    {
        tween.runningIn = this;
        added.Add(tween);
    }

    /// <summary>Moves a running tween to the end, starting at the next update, as if it had just been added.</summary>
    internal void Rejoin(Tween tween)
    {
        int at = tweens.IndexOf(tween);
        // Its old place is held by a killed stand-in until the next compaction, so an update in progress
        // neither skips the tween after it nor meets this one twice.
        if (at >= 0) tweens[at] = Vacated;
        else added.Remove(tween);
        added.Add(tween);
    }

    private static readonly Tween Vacated = KilledStandIn();

    private static Tween KilledStandIn()
    {
        var standIn = new Sequence();
        standIn.MarkKilled();
        return standIn;
    }

    private static int KillTargetIn(List<Tween> list, object target, bool complete)
    {
        int killed = 0;
        // Completing may fire callbacks that add tweens to this list: count is re-read every step.
        for (int i = 0; i < list.Count; i++)
        {
            Tween tween = list[i];
            if (!IsRunnable(tween) || !ReferenceEquals(tween.Target, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    private static bool IsRunnable(Tween tween) => tween.IsActive && tween.parent is null;

    private void Compact()
    {
        if (updating) return;
        RemoveFinished(tweens);
        RemoveFinished(added);
    }

    private static void RemoveFinished(List<Tween> list)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            Tween tween = list[i];
            if (IsRunnable(tween)) list[kept++] = tween;
        }
        list.RemoveRange(kept, list.Count - kept);
    }
}
