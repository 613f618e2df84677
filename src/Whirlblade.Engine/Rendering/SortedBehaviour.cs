namespace Whirlblade.Engine.Rendering;

/// <summary>
/// What draws by sorting layer, then order: renderers, sorting groups and canvases. The layer is named;
/// its place in the runtime's list is looked up when it is set, as the object wakes, and again when the
/// game sets a new list.
/// </summary>
public abstract class SortedBehaviour : Behaviour
{
    private string sortingLayerName = "Default";
    private int sortingOrder;
    private int sortingLayerIndex = -1;
    // The list the index was read from, and its version then.
    private SortingLayers? layers;
    private int layersVersion;
    /// <summary>When it joined the draw lists, for ties on layer and order.</summary>
    internal int Sequence;

    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            var list = RenderSystem.Of(GameObject.Runtime).SortingLayers;
            var index = list.IndexOf(value);
            sortingLayerName = value;
            Remember(list, index);
            SortingChanged();
        }
    }

    /// <summary>The layer's place in the runtime's list; −1 until it is first looked up.</summary>
    internal int SortingLayerIndex
    {
        get
        {
            if (layers is not null && layersVersion != layers.Version) Remember(layers, layers.IndexOf(sortingLayerName));
            return sortingLayerIndex;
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

    private protected void ResolveSortingLayer(RenderSystem system) => Remember(system.SortingLayers, system.SortingLayers.IndexOf(sortingLayerName));

    private void Remember(SortingLayers list, int index)
    {
        sortingLayerIndex = index;
        layers = list;
        layersVersion = list.Version;
    }
}
