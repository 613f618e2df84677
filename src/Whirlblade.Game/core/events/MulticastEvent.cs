namespace Core.Events;

/// <summary>Multicast hook with typed arguments; a raise walks a snapshot (see <see cref="ListenerList{T}"/>).</summary>
public class MulticastEvent
{
    private readonly ListenerList<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>Removes the last registration equal to <paramref name="listener"/>; unknown listeners are ignored.</summary>
    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        Action[] snapshot = listeners.Snapshot;
        for (int i = 0; i < snapshot.Length; i++)
        {
            snapshot[i]();
        }
    }
}
