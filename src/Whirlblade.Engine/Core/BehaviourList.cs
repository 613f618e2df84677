namespace Whirlblade.Engine;

/// <summary>
/// Behaviours that receive one per-frame callback, in enable order. Removals during a pass leave a
/// hole that is compacted afterwards; additions during a pass wait for the next one.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour?> items = new();
    private int liveCount;
    private bool running;
    private bool holes;

    public int Count => liveCount;

    public void Add(Behaviour b)
    {
        items.Add(b);
        liveCount++;
    }

    public void Remove(Behaviour b)
    {
        var i = items.IndexOf(b);
        if (i < 0) return;
        liveCount--;
        if (running)
        {
            items[i] = null;
            holes = true;
        }
        else items.RemoveAt(i);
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
            if (holes)
            {
                items.RemoveAll(static b => b is null);
                holes = false;
            }
        }
    }

    public void Clear()
    {
        items.Clear();
        liveCount = 0;
    }
}
