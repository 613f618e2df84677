namespace Whirlblade.Engine;

/// <summary>
/// The live objects of each tag, so a search by tag looks at those objects only instead of walking the
/// scene. Each list is put in scene order (roots in order, each object before its children, children in
/// order) from numbers given by one walk of the scene, made again only after a reparent or sibling move:
/// the order changes far more rarely than it is asked for. Removing an object keeps the others' order,
/// and a new root goes after everything there is. The default tag is not indexed (every object starts with it).
/// </summary>
internal sealed class TagIndex(List<GameObject> roots)
{
    private readonly Dictionary<string, Tagged> lists = new(StringComparer.Ordinal);
    private int nextNumber;
    // Bumped by every change of the scene order; the numbers are good for numberedVersion only.
    private int orderVersion = 1;
    private int numberedVersion;

    private sealed class Tagged
    {
        public readonly List<GameObject> Objects = new();
        public int SortedVersion;
    }

    public static bool IsIndexed(string tag) => tag != GameObject.Untagged;

    /// <summary>A root was added at the end of the scene: it goes after every object numbered so far.</summary>
    public void RootAdded(GameObject go) => go.SceneNumber = ++nextNumber;

    /// <summary>An object moved in the hierarchy (a new parent, another place among its siblings).</summary>
    public void OrderChanged() => orderVersion++;

    public void Retag(GameObject go, string from, string to)
    {
        if (IsIndexed(from) && lists.TryGetValue(from, out var old)) old.Objects.Remove(go);
        if (!IsIndexed(to)) return;
        if (!lists.TryGetValue(to, out var list)) lists[to] = list = new Tagged();
        var objects = list.Objects;
        if (objects.Count > 0 && objects[^1].SceneNumber > go.SceneNumber) list.SortedVersion = 0;
        objects.Add(go);
    }

    public void Destroyed(GameObject go)
    {
        if (IsIndexed(go.Tag) && lists.TryGetValue(go.Tag, out var list)) list.Objects.Remove(go);
    }

    /// <summary>Adds every active object with the tag, in scene order.</summary>
    public void Find(string tag, List<GameObject> results)
    {
        if (!lists.TryGetValue(tag, out var list)) return;
        if (numberedVersion != orderVersion) Renumber();
        var objects = list.Objects;
        if (list.SortedVersion != numberedVersion)
        {
            SortByNumber(objects);
            list.SortedVersion = numberedVersion;
        }
        for (var i = 0; i < objects.Count; i++)
            if (objects[i].ActiveInHierarchy) results.Add(objects[i]);
    }

    private void Renumber()
    {
        nextNumber = 0;
        for (var i = 0; i < roots.Count; i++) Number(roots[i]);
        numberedVersion = orderVersion;
    }

    private void Number(GameObject go)
    {
        go.SceneNumber = ++nextNumber;
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++) Number(t.GetChild(i).GameObject);
    }

    // Insertion sort: the list was in order before the last change, so it is nearly in order now.
    private static void SortByNumber(List<GameObject> objects)
    {
        for (var i = 1; i < objects.Count; i++)
        {
            var item = objects[i];
            var j = i - 1;
            while (j >= 0 && objects[j].SceneNumber > item.SceneNumber)
            {
                objects[j + 1] = objects[j];
                j--;
            }
            objects[j + 1] = item;
        }
    }
}
