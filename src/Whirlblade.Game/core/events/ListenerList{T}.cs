namespace Core.Events;

/// <summary>
/// The listeners of a multicast hook. The array is replaced on every change, so a raise walks a fixed
/// snapshot (listeners may add or remove themselves while it runs) and allocates nothing.
/// </summary>
internal sealed class ListenerList<T> where T : Delegate
{
    private T[] listeners = [];

    /// <summary>The listeners in registration order; never changed in place.</summary>
    public T[] Snapshot => listeners;

    public int Count => listeners.Length;

    public void Add(T listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        T[] current = listeners;
        T[] next = new T[current.Length + 1];
        Array.Copy(current, next, current.Length);
        next[^1] = listener;
        listeners = next;
    }

    /// <summary>Removes the last registration equal to <paramref name="listener"/>; unknown listeners are ignored.</summary>
    public void Remove(T listener)
    {
        T[] current = listeners;
        int at = Array.LastIndexOf(current, listener);
        if (at < 0)
        {
            return;
        }

        T[] next = new T[current.Length - 1];
        Array.Copy(current, 0, next, 0, at);
        Array.Copy(current, at + 1, next, at, current.Length - at - 1);
        listeners = next;
    }

    public void Clear() => listeners = [];
}
