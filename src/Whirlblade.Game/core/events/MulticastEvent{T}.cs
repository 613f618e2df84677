namespace Core.Events;

/// <summary>Multicast hook with typed arguments; a raise walks a snapshot (see <see cref="ListenerList{T}"/>).</summary>
public class MulticastEvent<T>
{
    private readonly ListenerList<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    /// <summary>Removes the last registration equal to <paramref name="listener"/>; unknown listeners are ignored.</summary>
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T arg0)
    {
        Action<T>[] snapshot = listeners.Snapshot;
        for (int i = 0; i < snapshot.Length; i++)
        {
            snapshot[i](arg0);
        }
    }
}
