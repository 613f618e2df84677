/*
 * Ties a component to its owner and passes queries, tags and messages on to that GameObject. The
 * owner calls Attach before it lists the component and before Lifecycle may wake it, so callbacks
 * can rely on the link. Until then the forwarding members throw, except Name.
 */
namespace Whirlblade.Engine;

/// <summary>Something attached to a game object. Forwards the object's queries for brevity.</summary>
public abstract class Component : EngineObject
{
    /// <summary>
    /// Not cleared on removal, so a destroyed component still reaches its former owner.
    /// </summary>
    private GameObject? gameObject;

    /// <summary>This component as a behaviour, or null: per-step walks over components test it without a type check.</summary>
    internal Behaviour? AsBehaviour;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        // Unattached, the name reads as empty and a write is dropped, so ToString works before
        // Attach.
        get => gameObject?.Name ?? "";
        set { if (gameObject is not null) gameObject.Name = value; }
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    internal virtual void Attach(GameObject owner) => gameObject = owner;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    /// <summary>
    /// Matches are appended; the list is not emptied first.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class => GameObject.GetComponents(results);
    /// <summary>
    /// The search starts with this object itself; unless includeInactive is set, an inactive object
    /// ends it with null.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren(results, includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public bool CompareTag(string tag) => GameObject.Tag == tag;
    public void SendMessage(string methodName, object? argument = null) => GameObject.SendMessage(methodName, argument);
    public void BroadcastMessage(string methodName, object? argument = null) => GameObject.BroadcastMessage(methodName, argument);
    public void SendMessageUpwards(string methodName, object? argument = null) => GameObject.SendMessageUpwards(methodName, argument);
}
