namespace Whirlblade.Engine.Rendering;

/// <summary>
/// Sorting layers by name in drawing order (first drawn first). The game may set its own list once
/// at start-up; a name outside the list is an error, so a typo in scene data fails where it is made.
/// What already draws takes its layer's place in a new list the next time it is sorted.
/// </summary>
public sealed class SortingLayers
{
    public static readonly string[] DefaultNames = ["Background", "Default", "Foreground", "Effect", "UI"];

    private readonly Dictionary<string, int> indices = new(StringComparer.Ordinal);
    private readonly Action changed;
    private string[] names = [];

    internal SortingLayers(Action changed)
    {
        this.changed = changed;
        SetLayers(DefaultNames);
    }

    public IReadOnlyList<string> Names => names;

    /// <summary>Goes up with every new list: a layer index read under another version is stale.</summary>
    internal int Version { get; private set; }

    public void SetLayers(params string[] layerNames)
    {
        if (Array.IndexOf(layerNames, "Default") < 0) throw new ArgumentException("The sorting layers must include \"Default\".");
        // Checked before anything changes: a refused list leaves the current one whole.
        for (var i = 0; i < layerNames.Length; i++)
            if (Array.IndexOf(layerNames, layerNames[i]) != i) throw new ArgumentException($"Sorting layer \"{layerNames[i]}\" is listed twice.");
        indices.Clear();
        for (var i = 0; i < layerNames.Length; i++) indices.Add(layerNames[i], i);
        names = (string[])layerNames.Clone();
        Version++;
        changed();
    }

    public int IndexOf(string name) =>
        indices.TryGetValue(name, out var i) ? i : throw new ArgumentException($"There is no sorting layer \"{name}\".", nameof(name));

    public bool Contains(string name) => indices.ContainsKey(name);
}
