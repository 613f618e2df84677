namespace Whirlblade.Engine.Rendering;

/// <summary>
/// What draws by sorting layer, then order: renderers, sorting groups and canvases. The layer is named;
/// its place in the runtime's list is looked up when it is set and again as the object wakes, since the
/// game may set its own list at start-up.
/// </summary>
public abstract class SortedBehaviour : Behaviour
{
    private string sortingLayerName = "Default";
    private int sortingOrder;
    internal int SortingLayerIndex = -1;
    /// <summary>When it joined the draw lists, for ties on layer and order.</summary>
    internal int Sequence;

    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            SortingLayerIndex = RenderSystem.Of(GameObject.Runtime).SortingLayers.IndexOf(value);
            sortingLayerName = value;
            SortingChanged();
        }
    }

    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            sortingOrder = value;
            SortingChanged();
        }
    }

    /// <summary>The layer or the order changed.</summary>
    private protected virtual void SortingChanged()
    {
    }

    private protected void ResolveSortingLayer(RenderSystem system) => SortingLayerIndex = system.SortingLayers.IndexOf(sortingLayerName);
}
