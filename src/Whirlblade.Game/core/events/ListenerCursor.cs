namespace Core.Events;

/// <summary>
/// One walk over a type's listener list. It reads the live list until the list changes while the walk
/// is running; then it takes a private copy once, so adds never reach a running dispatch and removes
/// never make it skip or repeat a listener.
/// </summary>
internal class ListenerCursor
{
    private List<EventListener> items;
    private int position;
    private bool isCopy;

    public ListenerCursor(List<EventListener> list)
    {
        items = list;
    }

    public bool Active { get; private set; }

    public bool IsCopy => isCopy;

    public void Reset(List<EventListener> list)
    {
        items = list;
        position = 0;
        isCopy = false;
    }

    public void Copy()
    {
        items = new List<EventListener>(items);
        isCopy = true;
    }

    public bool HasNext() => position < items.Count;

    public EventListener Next() => items[position++];

    /// <summary>Called before <paramref name="entry"/> leaves the live list at <paramref name="index"/>.</summary>
    public void Remove(EventListener entry, int index)
    {
        if (!Active)
        {
            return;
        }

        if (isCopy)
        {
            int at = items.IndexOf(entry);
            if (at < 0)
            {
                return;
            }

            items.RemoveAt(at);
            if (at < position)
            {
                position--;
            }
        }
        else if (index < position)
        {
            position--;
        }
    }

    public void Start() => Active = true;

    public void Stop() => Active = false;
}
