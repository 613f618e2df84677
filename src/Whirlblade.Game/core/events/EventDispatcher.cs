namespace Core.Events;

/// <summary>
/// Synchronous, prioritised bus. Listeners run highest priority first, equal priorities in
/// registration order. Adds, removes and nested dispatches of the same type during a dispatch are
/// handled by per-type cursors; a dispatch that does not nest reuses the type's resting cursor and
/// allocates nothing.
/// </summary>
public class EventDispatcher : IEventDispatcher
{
    private Dictionary<EventType, List<EventListener>>? listenerTable;

    // Element 0 is the resting cursor; further elements live only while the same type nests.
    private Dictionary<EventType, List<ListenerCursor>>? cursorTable;

    public void AddEventListener(EventType type, EventCallback callback, int priority)
    {
        if (callback is null)
        {
            return;
        }

        listenerTable ??= new Dictionary<EventType, List<EventListener>>();
        cursorTable ??= new Dictionary<EventType, List<ListenerCursor>>();

        if (listenerTable.TryGetValue(type, out List<EventListener>? list))
        {
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i].Match(callback))
                {
                    return;
                }
            }

            List<ListenerCursor> cursors = cursorTable[type];
            for (int i = 0; i < cursors.Count; i++)
            {
                ListenerCursor cursor = cursors[i];
                if (cursor.Active && !cursor.IsCopy)
                {
                    cursor.Copy();
                }
            }

            InsertByPriority(list, new EventListener(callback, priority));
            return;
        }

        list = new List<EventListener> { new(callback, priority) };
        listenerTable.Add(type, list);
        cursorTable[type] = new List<ListenerCursor> { new(list) };
    }

    /// <summary>
    /// Removes the first entry matching <paramref name="callback"/>. An empty callback removes nothing: a
    /// component that never registered must not silence everyone else listening to the type.
    /// </summary>
    public void RemoveEventListener(EventType type, EventCallback? callback)
    {
        if (callback is null || listenerTable is null || cursorTable is null
            || !listenerTable.TryGetValue(type, out List<EventListener>? list))
        {
            return;
        }

        int index = -1;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Match(callback))
            {
                index = i;
                break;
            }
        }

        if (index < 0)
        {
            return;
        }

        List<ListenerCursor> cursors = cursorTable[type];
        EventListener entry = list[index];
        for (int c = 0; c < cursors.Count; c++)
        {
            cursors[c].Remove(entry, index);
        }

        list.RemoveAt(index);
        if (list.Count == 0)
        {
            listenerTable.Remove(type);
            cursorTable.Remove(type);
        }

        if (listenerTable.Count == 0)
        {
            listenerTable = null;
            cursorTable = null;
        }
    }

    public void RemoveAllEventListeners()
    {
        listenerTable = null;
        cursorTable = null;
    }

    public bool HasListener(EventType type) => listenerTable is not null && listenerTable.ContainsKey(type);

    public void DispatchEvent(EventData? e)
    {
        if (e is null || listenerTable is null || cursorTable is null
            || !listenerTable.TryGetValue(e.Type, out List<EventListener>? list))
        {
            return;
        }

        List<ListenerCursor> cursors = cursorTable[e.Type];
        ListenerCursor cursor = cursors[0];
        bool nested = cursor.Active;
        if (nested)
        {
            cursor = new ListenerCursor(list);
            cursors.Add(cursor);
        }

        cursor.Start();
        try
        {
            while (cursor.HasNext())
            {
                EventListener? entry = cursor.Next();
                if (entry is null)
                {
                    continue;
                }

                entry.Callback(e);
                if (e.isStopped)
                {
                    break;
                }
            }
        }
        finally
        {
            // A listener's exception still leaves; the cursor must not stay active or later
            // dispatches of the type would all count as nested.
            cursor.Stop();
            if (nested)
            {
                cursors.Remove(cursor);
            }
            else if (listenerTable is not null && listenerTable.TryGetValue(e.Type, out List<EventListener>? live))
            {
                cursor.Reset(live);
            }
            else
            {
                cursor.Reset(list);
            }
        }
    }

    private static void InsertByPriority(List<EventListener> list, EventListener listener)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Priority < listener.Priority)
            {
                list.Insert(i, listener);
                return;
            }
        }

        list.Add(listener);
    }
}
