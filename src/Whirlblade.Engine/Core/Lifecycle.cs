namespace Whirlblade.Engine;

/// <summary>
/// Drives the behaviour callbacks: waking, enabling, the pending Starts and the per-frame lists.
/// Objects made during a template or scene build wait until the build ends, so that a new object's
/// components are all registered before any of them wakes.
/// </summary>
internal sealed class Lifecycle(Runtime runtime)
{
    private readonly List<GameObject> awaitingWake = new();
    private readonly List<Behaviour> pendingStart = new();
    private readonly BehaviourList updates = new(BehaviourList.Kind.Update);
    private readonly BehaviourList fixedUpdates = new(BehaviourList.Kind.FixedUpdate);
    private readonly BehaviourList lateUpdates = new(BehaviourList.Kind.LateUpdate);
    private int buildDepth;

    public int UpdateCount => updates.Count;
    public int FixedUpdateCount => fixedUpdates.Count;

    public void BeginBuild() => buildDepth++;

    /// <summary>Ends a build; the outermost end wakes everything made during it, in creation order.</summary>
    public void EndBuild()
    {
        if (--buildDepth > 0) return;
        while (awaitingWake.Count > 0)
        {
            var batch = awaitingWake.ToArray();
            awaitingWake.Clear();
            foreach (var go in batch) go.AwaitingWake = false;
            foreach (var go in batch)
            {
                if (go.IsDestroyed || !go.ActiveInHierarchy) continue;
                WakeObject(go);
            }
        }
    }

    /// <summary>Drops what a failed build left behind.</summary>
    public void AbandonBuild(List<GameObject> made)
    {
        foreach (var go in made)
        {
            awaitingWake.Remove(go);
            go.AwaitingWake = false;
        }
        buildDepth--;
    }

    public int AwaitingCount => awaitingWake.Count;
    public GameObject AwaitingAt(int i) => awaitingWake[i];

    public void ObjectCreated(GameObject go)
    {
        if (buildDepth > 0)
        {
            go.AwaitingWake = true;
            awaitingWake.Add(go);
        }
    }

    public void ComponentAdded(Component component)
    {
        var go = component.GameObject;
        if (go.AwaitingWake || component is not Behaviour b) return;
        if (go.ActiveInHierarchy) WakeBehaviour(b);
    }

    public void Activated(GameObject go) => WalkActivate(go);

    public void Deactivated(GameObject go) => DisableSubtree(go);

    /// <summary>Called after a reparent: the object's active state in the hierarchy may have changed.</summary>
    public void ParentChanged(GameObject go, bool wasActive)
    {
        if (go.AwaitingWake) return;
        var isActive = go.ActiveInHierarchy;
        if (isActive && !wasActive) WalkActivate(go);
        else if (!isActive && wasActive) WalkDeactivate(go);
    }

    private void WalkActivate(GameObject go)
    {
        if (!go.ActiveSelf || go.AwaitingWake) return;
        WakeObject(go);
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++) WalkActivate(t.GetChild(i).GameObject);
    }

    private void WalkDeactivate(GameObject go)
    {
        if (go.ActiveSelf) DisableSubtree(go);
    }

    // Children first, as with destroys; inactive children were disabled already.
    private void DisableSubtree(GameObject go)
    {
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++) WalkDeactivate(t.GetChild(i).GameObject);
        var list = go.Components;
        for (var i = 0; i < list.Count; i++)
            if (list[i].AsBehaviour is { EnabledCalled: true } b) DisableBehaviour(b);
    }

    private void WakeObject(GameObject go)
    {
        var list = go.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].AsBehaviour is { IsDestroyed: false } b) WakeBehaviour(b);
            if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        }
    }

    private void WakeBehaviour(Behaviour b)
    {
        if (!b.Awoken)
        {
            b.Awoken = true;
            b.Awake();
            if (b.IsDestroyed || !b.GameObject.ActiveInHierarchy) return;
        }
        if (b.Enabled && !b.EnabledCalled) EnableBehaviour(b);
    }

    public void EnableBehaviour(Behaviour b)
    {
        b.EnabledCalled = true;
        var cb = b.Callbacks;
        if (cb.Update) updates.Add(b);
        if (cb.FixedUpdate) fixedUpdates.Add(b);
        if (cb.LateUpdate) lateUpdates.Add(b);
        if (!b.Started) pendingStart.Add(b);
        b.OnEnable();
    }

    public void DisableBehaviour(Behaviour b)
    {
        if (!b.EnabledCalled) return;
        b.EnabledCalled = false;
        var cb = b.Callbacks;
        if (cb.Update) updates.Remove(b);
        if (cb.FixedUpdate) fixedUpdates.Remove(b);
        if (cb.LateUpdate) lateUpdates.Remove(b);
        runtime.Routines.StopAll(b);
        b.OnDisable();
    }

    /// <summary>Takes an enabled behaviour out of the Update list while it has nothing to do, or puts it back.</summary>
    public void SetUpdating(Behaviour b, bool on)
    {
        if (!b.EnabledCalled || !b.Callbacks.Update) return;
        if (on) updates.Add(b);
        else updates.Remove(b);
    }

    /// <summary>Runs Start for every enabled behaviour that has not started yet.</summary>
    public void RunPendingStarts()
    {
        // Starts may enable further behaviours; those join this same pass.
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            if (b.Started || !b.IsActiveAndEnabled) continue;
            b.Started = true;
            b.Start();
        }
        pendingStart.RemoveAll(static b => b.Started || b.IsDestroyed);
    }

    public void RunFixedUpdate() => fixedUpdates.Run(static b => b.FixedUpdate());
    public void RunUpdate() => updates.Run(static b => b.Update());
    public void RunLateUpdate() => lateUpdates.Run(static b => b.LateUpdate());

    public void Clear()
    {
        awaitingWake.Clear();
        pendingStart.Clear();
        updates.Clear();
        fixedUpdates.Clear();
        lateUpdates.Clear();
    }
}
