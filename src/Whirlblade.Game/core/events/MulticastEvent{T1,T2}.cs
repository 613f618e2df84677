namespace Core.Events;

/// <summary>Multicast hook with typed arguments; a raise walks a snapshot (see <see cref="ListenerList{T}"/>).</summary>
public class MulticastEvent<T1, T2>
{
    private readonly ListenerList<Action<T1, T2>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T1, T2> listener) => listeners.Add(listener);

    /// <summary>Removes the last registration equal to <paramref name="listener"/>; unknown listeners are ignored.</summary>
    public void RemoveListener(Action<T1, T2> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T1 arg0, T2 arg1)
    {
        Action<T1, T2>[] snapshot = listeners.Snapshot;
        for (int i = 0; i < snapshot.Length; i++)
        {
            snapshot[i](arg0, arg1);
        }
    }
}
