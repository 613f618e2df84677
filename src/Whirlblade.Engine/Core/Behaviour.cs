using System.Collections;

namespace Whirlblade.Engine;

/// <summary>
/// Base of game scripts. Callback order, as the runtime guarantees it:
/// <list type="number">
/// <item>Awake, then OnEnable — at once when the object is instantiated or the scene loads (active objects only;
/// an inactive object wakes when it is first activated).</item>
/// <item>Start — once, before the first FixedUpdate or Update of the component.</item>
/// <item>Each frame: FixedUpdate (zero or more 0.02 s steps, each followed by the physics step and its
/// trigger callbacks), Update, routines, tweens, LateUpdate.</item>
/// <item>OnDisable when the component or its object is deactivated; routines and invokes stop then.</item>
/// <item>Destroy is deferred to the end of the frame: OnDisable, then OnDestroy, children first.</item>
/// </list>
/// A behaviour that overrides no per-frame callback costs nothing per frame.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal BehaviourCallbacks Callbacks = null!;
    // Places in the runtime's per-frame lists (−1: not in that list).
    internal int UpdateSlot = -1;
    internal int FixedUpdateSlot = -1;
    internal int LateUpdateSlot = -1;
    // Running routines of this behaviour, so that stopping them all costs what they number.
    private List<Routine>? routines;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsDestroyed || !Awoken || !GameObject.ActiveInHierarchy) return;
            if (value) GameObject.Runtime.Lifecycle.EnableBehaviour(this);
            else GameObject.Runtime.Lifecycle.DisableBehaviour(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && EnabledCalled;

    internal override void Attach(GameObject owner)
    {
        base.Attach(owner);
        AsBehaviour = this;
        Callbacks = BehaviourCallbacks.For(GetType());
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter2D(Physics.Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Physics.Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Physics.Collider2D other) { }
    protected internal virtual void OnBecameVisible() { }
    protected internal virtual void OnBecameInvisible() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Runs the iterator as a routine owned by this behaviour: up to its first yield now.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        if (!IsActiveAndEnabled)
            throw new InvalidOperationException($"Cannot start a routine on inactive {GetType().Name} of \"{Name}\".");
        return GameObject.Runtime.Routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this) routine.Stop();
    }

    public void StopAllRoutines() => GameObject.Runtime.Routines.StopAll(this);

    /// <summary>Calls the action after a delay in scaled seconds, unless this behaviour is disabled first.</summary>
    public Routine Invoke(Action action, float delay) => StartCall(action, Routine.WaitKind.ScaledTime, delay);

    /// <summary>Calls the action after a delay in real seconds, unaffected by the time scale.</summary>
    public Routine InvokeRealtime(Action action, float delay) => StartCall(action, Routine.WaitKind.RealTime, delay);

    /// <summary>Calls the action at the end of this frame, after rendering, unless this behaviour is disabled first.</summary>
    public Routine InvokeAtEndOfFrame(Action action) => StartCall(action, Routine.WaitKind.EndOfFrame, 0f);

    private Routine StartCall(Action action, Routine.WaitKind wait, float delay)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!IsActiveAndEnabled)
            throw new InvalidOperationException($"Cannot start a routine on inactive {GetType().Name} of \"{Name}\".");
        return GameObject.Runtime.Routines.Start(this, action, wait, delay);
    }

    /// <summary>Stops every routine and pending invoke of this behaviour.</summary>
    public void CancelInvokes() => StopAllRoutines();

    /// <summary>Routines of this behaviour still running.</summary>
    internal int RoutineCount => routines?.Count ?? 0;

    internal void TrackRoutine(Routine r)
    {
        routines ??= new List<Routine>(2);
        r.OwnerIndex = routines.Count;
        routines.Add(r);
    }

    internal void ForgetRoutine(Routine r)
    {
        var list = routines;
        var i = r.OwnerIndex;
        if (list is null || i < 0 || i >= list.Count || list[i] != r) return;
        var last = list.Count - 1;
        if (i != last)
        {
            list[i] = list[last];
            list[i].OwnerIndex = i;
        }
        list.RemoveAt(last);
        r.OwnerIndex = -1;
    }

    internal void StopOwnRoutines()
    {
        var list = routines;
        if (list is null) return;
        while (list.Count > 0)
        {
            var r = list[^1];
            r.Stop();
            ForgetRoutine(r);
        }
    }
}
