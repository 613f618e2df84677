namespace Whirlblade.Engine;

/// <summary>The game's named layers (32 at most) and masks built from their names.</summary>
public static class LayerMask
{
    public const int Default = 0;
    public const int Everything = ~0;

    private static readonly string[] Names =
    [
        "Default", "TransparentFX", "Ignore Raycast", "Hero", "Water", "UI", "Prop", "Boss",
        "Wall", "Obstacle", "Knife", "Monster", "Edge", "Effect", "", "",
        "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "",
    ];

    /// <summary>The layer index of a name, or −1.</summary>
    public static int NameToLayer(string name)
    {
        for (var i = 0; i < Names.Length; i++)
            if (Names[i].Length > 0 && Names[i] == name) return i;
        return -1;
    }

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] : "";

    /// <summary>A mask of the named layers; an unknown name is an error, so a typo cannot silently mask nothing.</summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer < 0) throw new ArgumentException($"No layer named \"{name}\".", nameof(names));
            mask |= 1 << layer;
        }
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
