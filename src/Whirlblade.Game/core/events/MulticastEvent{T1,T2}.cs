namespace Core.Events;

/// <summary>
/// Multicast hook with typed arguments. The listener array is replaced on every change, so a raise
/// walks a fixed snapshot (listeners may add or remove themselves while it runs) and allocates nothing.
/// </summary>
public class MulticastEvent<T1, T2>
{
    private Action<T1, T2>[] listeners = [];

    public int ListenerCount => listeners.Length;

    public void AddListener(Action<T1, T2> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        Action<T1, T2>[] next = new Action<T1, T2>[listeners.Length + 1];
        Array.Copy(listeners, next, listeners.Length);
        next[^1] = listener;
        listeners = next;
    }

    /// <summary>Removes the last registration equal to <paramref name="listener"/>; unknown listeners are ignored.</summary>
    public void RemoveListener(Action<T1, T2> listener)
    {
        int at = Array.LastIndexOf(listeners, listener);
        if (at < 0)
        {
            return;
        }

        Action<T1, T2>[] next = new Action<T1, T2>[listeners.Length - 1];
        Array.Copy(listeners, 0, next, 0, at);
        Array.Copy(listeners, at + 1, next, at, listeners.Length - at - 1);
        listeners = next;
    }

    public void RemoveAllListeners() => listeners = [];

    public void Invoke(T1 arg0, T2 arg1)
    {
        Action<T1, T2>[] snapshot = listeners;
        for (int i = 0; i < snapshot.Length; i++)
        {
            snapshot[i](arg0, arg1);
        }
    }
}
