namespace Whirlblade.Engine.Rendering;

/// <summary>
/// Base of everything drawn in the world pass. Sorted by sorting layer, then order, then (inside a
/// <see cref="SortingGroup"/>) as one unit with the group's layer and order; ties go to the farther Z,
/// then to the order renderers were enabled.
/// </summary>
public abstract class Renderer : Behaviour
{
    private string sortingLayerName = "Default";
    internal int SortingLayerIndex = -1;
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

    /// <summary>True while any part was inside the main camera's view when the last frame was built.</summary>
    public bool IsVisible { get; internal set; }

    protected internal override void OnEnable()
    {
        var system = RenderSystem.Of(GameObject.Runtime);
        SortingLayerIndex = system.SortingLayers.IndexOf(sortingLayerName);
        system.AddRenderer(this);
    }

    protected internal override void OnDisable()
    {
        RenderSystem.Of(GameObject.Runtime).RemoveRenderer(this);
        if (IsVisible) SetVisible(false);
    }

    /// <summary>Adds this renderer's geometry, in screen pixels, to the list.</summary>
    internal abstract void Emit(RenderBuilder builder);

    internal void SetVisible(bool visible)
    {
        IsVisible = visible;
        var list = GameObject.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || !b.IsActiveAndEnabled && b != this) continue;
            if (visible) b.OnBecameVisible();
            else b.OnBecameInvisible();
        }
    }
}
