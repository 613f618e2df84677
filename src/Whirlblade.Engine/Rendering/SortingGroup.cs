namespace Whirlblade.Engine.Rendering;

/// <summary>
/// Makes the renderers below this object sort as one unit at the group's layer and order; inside the
/// group they sort by their own layer and order.
/// </summary>
public sealed class SortingGroup : Behaviour
{
    private string sortingLayerName = "Default";
    internal int SortingLayerIndex;
    internal int Sequence;

    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            SortingLayerIndex = RenderSystem.Of(GameObject.Runtime).SortingLayers.IndexOf(value);
            sortingLayerName = value;
        }
    }

    public int SortingOrder { get; set; }

    protected internal override void Awake()
    {
        var system = RenderSystem.Of(GameObject.Runtime);
        SortingLayerIndex = system.SortingLayers.IndexOf(sortingLayerName);
        Sequence = system.NextSequence();
    }
}
