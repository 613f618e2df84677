namespace Whirlblade.Engine;

/// <summary>
/// One slot of the frame whose hooks run in the order of their explicit keys, whatever the order they
/// were added in. A key is taken once: two systems claiming the same place is a wiring mistake.
/// </summary>
public sealed class FrameSlot
{
    private readonly string name;
    private readonly List<int> orders = new();
    private readonly List<IFrameHook> hooks = new();

    internal FrameSlot(string name) => this.name = name;

    public int Count => hooks.Count;

    public void Add(int order, IFrameHook hook)
    {
        ArgumentNullException.ThrowIfNull(hook);
        var index = orders.BinarySearch(order);
        if (index >= 0)
            throw new InvalidOperationException($"The {name} already has a hook at order {order} ({hooks[index].GetType().Name}).");
        index = ~index;
        orders.Insert(index, order);
        hooks.Insert(index, hook);
    }

    public bool Remove(IFrameHook hook)
    {
        var index = hooks.IndexOf(hook);
        if (index < 0) return false;
        orders.RemoveAt(index);
        hooks.RemoveAt(index);
        return true;
    }

    internal void Run()
    {
        for (var i = 0; i < hooks.Count; i++) hooks[i].Run();
    }
}
