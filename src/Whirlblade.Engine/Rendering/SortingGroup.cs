namespace Whirlblade.Engine.Rendering;

/// <summary>
/// Makes the renderers below this object sort as one unit at the group's layer and order; inside the
/// group they sort by their own layer and order.
/// </summary>
public sealed class SortingGroup : Behaviour
{
    private string sortingLayerName = "Default";
    private int sortingOrder;
    internal int SortingLayerIndex;
    internal int Sequence;

    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            var system = RenderSystem.Of(GameObject.Runtime);
            SortingLayerIndex = system.SortingLayers.IndexOf(value);
            sortingLayerName = value;
            system.GroupsChanged();
        }
    }

    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            sortingOrder = value;
            RenderSystem.Of(GameObject.Runtime).GroupsChanged();
        }
    }

    protected internal override void Awake()
    {
        var system = RenderSystem.Of(GameObject.Runtime);
        SortingLayerIndex = system.SortingLayers.IndexOf(sortingLayerName);
        Sequence = system.NextSequence();
    }

    protected internal override void OnEnable() => RenderSystem.Of(GameObject.Runtime).GroupsChanged();

    protected internal override void OnDisable() => RenderSystem.Of(GameObject.Runtime).GroupsChanged();
}
