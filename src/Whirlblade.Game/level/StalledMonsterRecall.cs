using System.Numerics;

/// <summary>
/// Keeps a level from stalling while the scroll waits for the field to be cleared: a monster that has
/// stayed out of view for <see cref="RECALL_SECONDS"/>, or in view but within <see cref="STUCK_DISTANCE"/> of one
/// spot and out of the hero's reach for <see cref="WEDGED_SECONDS"/> (wedged in a wall corner, or pressed
/// against a wall between it and the hero and sliding slowly along it), is put back in at the top of the
/// view, where the hero can reach it. A monster near the hero but behind a wall is out of reach: the hero
/// cannot get to it.
/// </summary>
public sealed class StalledMonsterRecall
{
    public const float RECALL_SECONDS = 4f;
    /// <summary>A monster in view but stuck gets longer: it may be holding still on purpose for a while.</summary>
    public const float WEDGED_SECONDS = 6f;
    /// <summary>
    /// A monster pressing against a wall creeps along it at a few hundredths of a unit a second; one on
    /// its way covers this in well under a second.
    /// </summary>
    public const float STUCK_DISTANCE = 1.5f;
    /// <summary>Where a recalled monster comes back, in viewport fractions: the top middle of the view.</summary>
    public static readonly Vector2 RecallViewport = new(0.5f, 0.82f);
    public const float OUT_OF_VIEW_MARGIN = 0.3f;
    /// <summary>How far past the outer ring a monster still counts as in the fight.</summary>
    public const float REACH_MARGIN = 1f;

    // Sized for a full swarm up front: growing it mid-level would allocate in the frame loop.
    private readonly Dictionary<MonsterBase, Watch> watches = new(256);

    public int Recalled { get; private set; }

    /// <summary>One frame while the scroll stands waiting for the field to clear.</summary>
    /// <param name="hero">The hero's position; a monster within <paramref name="reach"/> of it, with no wall between them, is in the fight, not stalled.</param>
    /// <param name="wallBetween">Whether a wall stands on the line between two points.</param>
    public void Step(List<MonsterBase> monsters, float deltaTime, Vector2 viewMin, Vector2 viewMax, Func<Vector2, Vector2> viewportToWorld, Vector2 hero, float reach, Func<Vector2, Vector2, bool> wallBetween)
    {
        foreach (var m in monsters)
        {
            if (!m.IsActiveAndEnabled || !m.GameObject.CompareTag(Tags.MONSTER)) continue;
            Vector2 at = m.Transform.Position2D;
            if (!watches.TryGetValue(m, out var w)) w = new Watch(at, 0);
            bool inView = at.X > viewMin.X - OUT_OF_VIEW_MARGIN && at.X < viewMax.X + OUT_OF_VIEW_MARGIN
                && at.Y > viewMin.Y - OUT_OF_VIEW_MARGIN && at.Y < viewMax.Y + OUT_OF_VIEW_MARGIN;
            bool moving = Vector2.Distance(at, w.Anchor) > STUCK_DISTANCE
                || (Vector2.Distance(at, hero) <= reach + REACH_MARGIN && !wallBetween(hero, at));
            w = inView && moving ? new Watch(at, 0) : new Watch(w.Anchor, w.Seconds + deltaTime);
            if (w.Seconds >= (inView ? WEDGED_SECONDS : RECALL_SECONDS))
            {
                Vector2 to = viewportToWorld(RecallViewport);
                m.Transform.Position = new Vector3(to.X, to.Y, m.Transform.Position.Z);
                Recalled++;
                w = new Watch(to, 0);
            }
            watches[m] = w;
        }
        // Forget the monsters that are gone (rarely more than a few entries).
        if (watches.Count > monsters.Count) Prune(monsters);
    }

    /// <summary>The scroll moves again: every timer starts over at the next wait.</summary>
    public void Forget()
    {
        if (watches.Count > 0) watches.Clear();
    }

    private void Prune(List<MonsterBase> monsters)
    {
        // Over the pairs, not Keys: the key collection is an object made on first use.
        foreach (var pair in watches)
            if (!monsters.Contains(pair.Key)) watches.Remove(pair.Key);
    }

    private readonly record struct Watch(Vector2 Anchor, float Seconds);
}
