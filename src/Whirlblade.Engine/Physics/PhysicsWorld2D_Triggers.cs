using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Whirlblade.Engine.Physics;

public sealed partial class PhysicsWorld2D
{
    // Pairs in the order they began (by collider ids within a step); callbacks follow this order.
    private readonly List<TriggerPair> pairs = new();
    private readonly Dictionary<long, TriggerPair> pairsByKey = new();
    private readonly Stack<TriggerPair> pairPool = new();
    private int pairStamp;

    /// <summary>Trigger pairs currently overlapping (entered and not yet exited).</summary>
    public int TriggerPairCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < pairs.Count; i++)
                if (!pairs[i].Ended) n++;
            return n;
        }
    }

    /// <summary>Aether has no stay callback: the touching sensor contacts after the step are the overlaps.</summary>
    private void UpdateTriggerPairs()
    {
        var stamp = ++pairStamp;
        var firstNew = pairs.Count;
        var head = world.ContactList;
        for (Contact c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching) continue;
            var a = (Collider2D)c.FixtureA.Tag;
            var b = (Collider2D)c.FixtureB.Tag;
            if (!a.IsTrigger && !b.IsTrigger) continue;
            if (a.Id > b.Id) (a, b) = (b, a);
            var key = ((long)a.Id << 32) | (uint)b.Id;
            if (!pairsByKey.TryGetValue(key, out var pair))
            {
                pair = pairPool.Count > 0 ? pairPool.Pop() : new TriggerPair();
                pair.Start(a, b, key);
                pairsByKey.Add(key, pair);
                pairs.Add(pair);
            }
            pair.SeenStamp = stamp;
            // The receiving body objects, as the pair last saw them, so an exit still reaches them.
            pair.BodyObjectA = a.Body?.GameObject;
            pair.BodyObjectB = b.Body?.GameObject;
        }
        // Aether's contact list order says nothing; pairs begun in the same step go by collider ids.
        for (var i = firstNew + 1; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            var j = i - 1;
            for (; j >= firstNew && pairs[j].Key > pair.Key; j--) pairs[j + 1] = pairs[j];
            pairs[j + 1] = pair;
        }
    }

    private void DispatchTriggers()
    {
        var stamp = pairStamp;
        callbackDepth++;
        try
        {
            // Pairs added while callbacks run wait for the next step; those ended meanwhile are skipped.
            var count = pairs.Count;
            for (var i = 0; i < count; i++)
            {
                var pair = pairs[i];
                if (pair.Ended) continue;
                if (pair.SeenStamp != stamp)
                {
                    pair.Ended = true;
                    if (pair.Entered) Raise(pair, TriggerPhase.Exit);
                }
                else if (!pair.Entered)
                {
                    pair.Entered = true;
                    Raise(pair, TriggerPhase.Enter);
                }
                else
                {
                    Raise(pair, TriggerPhase.Stay);
                }
            }
        }
        finally
        {
            callbackDepth--;
        }
        CompactPairs();
    }

    /// <summary>A collider leaves the world: its overlaps end now, with exits for those that had entered.</summary>
    private void EndTriggerPairsOf(Collider2D c)
    {
        var any = false;
        callbackDepth++;
        try
        {
            for (var i = 0; i < pairs.Count; i++)
            {
                var pair = pairs[i];
                if (pair.Ended || (pair.A != c && pair.B != c)) continue;
                pair.Ended = true;
                any = true;
                if (pair.Entered) Raise(pair, TriggerPhase.Exit);
            }
        }
        finally
        {
            callbackDepth--;
        }
        if (any) CompactPairs();
    }

    private void Raise(TriggerPair pair, TriggerPhase phase)
    {
        Deliver(pair.A, pair.BodyObjectA, pair.B, phase);
        // A callback that ended the pair has raised its exit already; the other side must not hear an
        // enter or stay after that exit.
        if (pair.Ended && phase != TriggerPhase.Exit) return;
        Deliver(pair.B, pair.BodyObjectB, pair.A, phase);
    }

    private static void Deliver(Collider2D self, GameObject? bodyObject, Collider2D other, TriggerPhase phase)
    {
        var go = self.GameObject;
        DeliverTo(go, other, phase);
        if (bodyObject is not null && bodyObject != go) DeliverTo(bodyObject, other, phase);
    }

    private static void DeliverTo(GameObject go, Collider2D other, TriggerPhase phase)
    {
        if (!go.ActiveInHierarchy) return;
        // By index: a callback may add components.
        for (var i = 0; i < go.ComponentCount; i++)
        {
            var b = go.GetComponentAt(i).AsBehaviour;
            if (b is null || !b.Callbacks.Triggers || (phase == TriggerPhase.Stay && !b.Callbacks.TriggerStay) || !b.IsActiveAndEnabled) continue;
            switch (phase)
            {
                case TriggerPhase.Enter: b.OnTriggerEnter2D(other); break;
                case TriggerPhase.Stay: b.OnTriggerStay2D(other); break;
                default: b.OnTriggerExit2D(other); break;
            }
        }
    }

    private void CompactPairs()
    {
        if (callbackDepth > 0) return;
        var kept = 0;
        for (var i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            if (pair.Ended)
            {
                pairsByKey.Remove(pair.Key);
                pair.Clear();
                pairPool.Push(pair);
                continue;
            }
            pairs[kept++] = pair;
        }
        pairs.RemoveRange(kept, pairs.Count - kept);
    }

    private void ClearTriggerPairs()
    {
        foreach (var pair in pairs) pair.Clear();
        pairs.Clear();
        pairsByKey.Clear();
        pairPool.Clear();
    }

    private enum TriggerPhase { Enter, Stay, Exit }
}
