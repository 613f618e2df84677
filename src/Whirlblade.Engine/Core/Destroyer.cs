/*
 * Takes objects and components out of the scene, either at once through DestroyNow or later
 * through Destroy and Flush. Destroy only records the request; Flush moves due delayed entries
 * into the queue and empties it batch by batch. Both routes end in DestroyNow, which skips
 * whatever is already destroyed.
 */
namespace Whirlblade.Engine;

/// <summary>Deferred destruction: requests collect during the frame and run at its end.</summary>
internal sealed class Destroyer(Runtime runtime)
{
    private List<EngineObject> queued = new();
    // The batch being destroyed; OnDestroy may queue more into the other list meanwhile.
    private List<EngineObject> running = new();
    private readonly List<(EngineObject Target, double At)> delayed = new();

    public void Destroy(EngineObject obj, float delay)
    {
        // Delays count in scaled time, so a time scale of 0 holds them back.
        if (delay > 0f) delayed.Add((obj, runtime.Clock.Time + delay));
        else if (!queued.Contains(obj)) queued.Add(obj);
    }

    /// <summary>End of frame: runs every destroy that is due, including ones requested by OnDestroy.</summary>
    public void Flush()
    {
        // Walks backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = delayed.Count - 1; i >= 0; i--)
        {
            if (delayed[i].At > runtime.Clock.Time + 1e-9) continue;
            if (!queued.Contains(delayed[i].Target)) queued.Add(delayed[i].Target);
            delayed.RemoveAt(i);
        }
        while (queued.Count > 0)
        {
            (running, queued) = (queued, running);
            try
            {
                for (var i = 0; i < running.Count; i++) DestroyNow(running[i]);
            }
            finally
            {
                // Emptied even when a callback throws, because the next swap turns this list into
                // the queue.
                running.Clear();
            }
        }
    }

    public void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go:
                DestroyObject(go, detach: true);
                break;
            case Transform:
                throw new InvalidOperationException("A transform goes with its object: destroy the object instead.");
            case Component c:
                DestroyComponent(c);
                break;
        }
    }

    private void DestroyObject(GameObject go, bool detach)
    {
        var t = go.Transform;
        // Children go first, without detaching: only the top object is unlinked, and its subtree
        // leaves with it.
        for (var i = t.ChildCount - 1; i >= 0; i--) DestroyObject(t.GetChild(i).GameObject, detach: false);
        var list = go.Components;
        for (var i = list.Count - 1; i >= 0; i--)
            if (list[i] is Behaviour b) runtime.Lifecycle.DisableBehaviour(b);
        // Runs once all behaviours of the object are disabled; one that never woke gets no
        // OnDestroy.
        for (var i = list.Count - 1; i >= 0; i--)
            if (list[i] is Behaviour b && b.Awoken) b.OnDestroy();
        // Flagged only after the callbacks, because GetComponent skips destroyed components and
        // OnDestroy may still look up its siblings.
        for (var i = 0; i < list.Count; i++) list[i].IsDestroyed = true;
        go.IsDestroyed = true;
        runtime.Scenes.Tags.Destroyed(go);
        if (!detach) return;
        if (t.Parent is null) runtime.Scenes.RemoveRoot(go);
        else t.Parent.DetachChildForDestroy(t);
    }

    private void DestroyComponent(Component c)
    {
        if (c is Behaviour b)
        {
            runtime.Lifecycle.DisableBehaviour(b);
            if (b.Awoken) b.OnDestroy();
        }
        c.IsDestroyed = true;
        c.GameObject.RemoveComponent(c);
    }

    public void Clear()
    {
        queued.Clear();
        delayed.Clear();
    }
}
