/*
 * Keeps the registered scene builders and the ordered list of root objects, and swaps scenes by
 * destroying the roots not marked persistent and running a builder in build mode. LoadScene only
 * records a name; ApplyPendingLoad later hands it to LoadNow, which does the swap. Searches walk
 * the same root list in order, except that tag searches go to the tag index when the tag is
 * indexed.
 */
namespace Whirlblade.Engine;

/// <summary>
/// The loaded scene's root objects plus the ones kept across loads. A load requested during a frame
/// happens at the end of that frame: the old scene's objects are destroyed, then the builder runs.
/// </summary>
public sealed class SceneSystem
{
    private readonly Runtime runtime;
    private readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    private readonly List<GameObject> roots = new();
    private readonly List<GameObject> persistent = new();
    private string? pendingLoad;

    internal SceneSystem(Runtime runtime)
    {
        this.runtime = runtime;
        // The index holds this same list, not a copy, and renumbers from it; change the list in
        // place.
        Tags = new TagIndex(roots);
    }

    internal TagIndex Tags { get; }

    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Raised after a scene has been built and woken.</summary>
    public event Action<string>? SceneLoaded;

    public void Register(string name, Action builder) => builders[name] = builder;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public IReadOnlyCollection<string> Names => builders.Keys;

    /// <summary>Requests a load at the end of the frame; the last request of a frame wins.</summary>
    public void LoadScene(string name)
    {
        // Checked here so that an unknown name fails at the caller, not later when the load is
        // applied.
        if (!builders.ContainsKey(name)) throw new ArgumentException($"No scene named \"{name}\" is registered.", nameof(name));
        pendingLoad = name;
    }

    public bool HasPendingLoad => pendingLoad is not null;

    internal void ApplyPendingLoad()
    {
        if (pendingLoad is null) return;
        var name = pendingLoad;
        // Cleared before loading, so a request made by the builder or a SceneLoaded handler stays
        // pending for the next call.
        pendingLoad = null;
        LoadNow(name);
    }

    /// <summary>Replaces the scene at once (start-up, tests).</summary>
    public void LoadNow(string name)
    {
        if (!builders.TryGetValue(name, out var builder)) throw new ArgumentException($"No scene named \"{name}\" is registered.", nameof(name));
        // Iterates over a copy, because destroying objects can change the root list.
        var old = roots.ToArray();
        foreach (var go in old)
            if (!persistent.Contains(go)) runtime.Destroyer.DestroyNow(go);
        // Set before the builder runs, so code in the builder already sees the new name.
        ActiveSceneName = name;
        runtime.Lifecycle.BeginBuild();
        try
        {
            builder();
        }
        finally
        {
            // Closes build mode even when the builder throws; the exception then skips
            // SceneLoaded.
            runtime.Lifecycle.EndBuild();
        }
        SceneLoaded?.Invoke(name);
    }

    internal void AddRoot(GameObject go)
    {
        // Appended last, which matches the index giving the new root the highest number so far.
        roots.Add(go);
        Tags.RootAdded(go);
    }

    internal void RemoveRoot(GameObject go)
    {
        roots.Remove(go);
        // Dropped here too, so a removed object no longer counts as kept.
        persistent.Remove(go);
    }

    internal int RootIndex(GameObject go) => roots.IndexOf(go);

    internal void KeepAcrossLoads(GameObject root)
    {
        if (!persistent.Contains(root)) persistent.Add(root);
    }

    /// <summary>
    /// Asks about the topmost ancestor, so a child of a kept root counts as kept.
    /// </summary>
    public bool IsKeptAcrossLoads(GameObject go) => persistent.Contains(go.Transform.Root.GameObject);

    public int RootCount => roots.Count;
    public GameObject GetRoot(int index) => roots[index];

    internal GameObject? Find(string name)
    {
        // With a slash, "A/B/C" looks for a root named "A" and then the path "B/C" below it;
        // without one, the name is sought at every depth.
        var slash = name.IndexOf('/');
        if (slash >= 0)
        {
            var rootName = name[..slash];
            foreach (var root in roots)
            {
                // Several roots may share a name, so a failed match moves on to the next one.
                if (root.Name != rootName || !root.ActiveInHierarchy) continue;
                var found = root.Transform.Find(name[(slash + 1)..]);
                if (found is not null && found.GameObject.ActiveInHierarchy) return found.GameObject;
            }
            return null;
        }
        for (var i = 0; i < roots.Count; i++)
        {
            var found = FindIn(roots[i], name);
            if (found is not null) return found;
        }
        return null;
    }

    private static GameObject? FindIn(GameObject go, string name)
    {
        // An inactive object hides its whole subtree, so only active objects are found; the walk
        // is depth first, parent before children.
        if (!go.ActiveSelf || go.IsDestroyed) return null;
        if (go.Name == name) return go;
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = FindIn(t.GetChild(i).GameObject, name);
            if (found is not null) return found;
        }
        return null;
    }

    internal void FindWithTag(string tag, List<GameObject> results)
    {
        // Untagged objects are not indexed, so that tag needs a full walk. Both ways append to
        // results without clearing it.
        if (TagIndex.IsIndexed(tag))
        {
            Tags.Find(tag, results);
            return;
        }
        for (var i = 0; i < roots.Count; i++) CollectTag(roots[i], tag, results);
    }

    private static void CollectTag(GameObject go, string tag, List<GameObject> results)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        if (go.Tag == tag) results.Add(go);
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++) CollectTag(t.GetChild(i).GameObject, tag, results);
    }

    internal T? FindObjectOfType<T>() where T : class
    {
        for (var i = 0; i < roots.Count; i++)
        {
            if (!roots[i].ActiveSelf) continue;
            var found = roots[i].GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Calls the action on every behaviour of every loaded object (pause, quit).</summary>
    internal void ForEachBehaviour(Action<Behaviour> action)
    {
        var all = new List<Behaviour>();
        // Behaviours are gathered before any action runs, so an action may change the hierarchy;
        // the check below skips those that an earlier action disabled.
        foreach (var root in roots.ToArray()) root.GetComponentsInChildren(all, includeInactive: false);
        foreach (var b in all)
            if (b.IsActiveAndEnabled) action(b);
    }

    internal void DestroyAll()
    {
        // Takes the persistent roots as well, unlike a scene load.
        foreach (var go in roots.ToArray()) runtime.Destroyer.DestroyNow(go);
        roots.Clear();
        persistent.Clear();
    }
}
