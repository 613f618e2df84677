namespace Whirlblade.Engine;

/// <summary>
/// Behaviours that receive one per-frame callback, in enable order. Each behaviour knows its slot, so
/// a removal is constant time: it leaves a hole, and the holes are squeezed out after a pass (or once
/// they are half the list), which keeps the order. Additions during a pass wait for the next one.
/// </summary>
internal sealed class BehaviourList(BehaviourList.Kind kind)
{
    public enum Kind { Update, FixedUpdate, LateUpdate }

    private readonly List<Behaviour?> items = new();
    private int liveCount;
    private bool running;

    public int Count => liveCount;

    public void Add(Behaviour b)
    {
        ref var slot = ref Slot(b);
        if (slot >= 0) return;
        slot = items.Count;
        items.Add(b);
        liveCount++;
    }

    public void Remove(Behaviour b)
    {
        ref var slot = ref Slot(b);
        if (slot < 0) return;
        items[slot] = null;
        slot = -1;
        liveCount--;
        if (!running && (items.Count - liveCount) * 2 > items.Count) Compact();
    }

    public void Run(Action<Behaviour> call)
    {
        running = true;
        try
        {
            var count = items.Count;
            for (var i = 0; i < count; i++)
            {
                var b = items[i];
                if (b is null || !b.Started) continue;
                call(b);
            }
        }
        finally
        {
            running = false;
            if (liveCount != items.Count) Compact();
        }
    }

    public void Clear()
    {
        foreach (var b in items)
            if (b is not null) Slot(b) = -1;
        items.Clear();
        liveCount = 0;
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var b = items[i];
            if (b is null) continue;
            items[kept] = b;
            Slot(b) = kept;
            kept++;
        }
        items.RemoveRange(kept, items.Count - kept);
    }

    private ref int Slot(Behaviour b)
    {
        switch (kind)
        {
            case Kind.Update: return ref b.UpdateSlot;
            case Kind.FixedUpdate: return ref b.FixedUpdateSlot;
            default: return ref b.LateUpdateSlot;
        }
    }
}
