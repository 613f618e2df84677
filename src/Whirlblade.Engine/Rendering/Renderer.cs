namespace Whirlblade.Engine.Rendering;

/// <summary>
/// Base of everything drawn in the world pass. Sorted by sorting layer, then order, then (inside a
/// <see cref="SortingGroup"/>) as one unit with the group's layer and order; ties go to the farther Z,
/// then to the order renderers were enabled. The layer-and-order keys and the group above are worked
/// out when one of them changes, not per frame.
/// </summary>
public abstract class Renderer : SortedBehaviour
{
    internal int ListIndex = -1;

    /// <summary>The group's layer and order (this renderer's own without a group), packed to sort as one number.</summary>
    internal ulong OuterKey;
    /// <summary>This renderer's own layer and order, packed.</summary>
    internal ulong InnerKey;
    internal SortingGroup? Group;
    /// <summary>The hierarchy and group versions the keys were made for; −1 when they must be made again.</summary>
    internal long KeyStamp = -1;
    /// <summary>
    /// True while all this renderer draws is at most one quad made from its transform, its own settings
    /// and the view alone: its quad is then made once and drawn again as it was until its transform (or
    /// one above it) changes or <see cref="OutputChanged"/> says a setting did. Others are emitted afresh
    /// every frame.
    /// </summary>
    internal bool EmitsOneQuad;
    private RenderSystem? system;

    private protected override void SortingChanged()
    {
        KeyStamp = -1;
        OutputChanged();
    }

    /// <summary>True while any part was inside the main camera's view when the last frame was built.</summary>
    public bool IsVisible { get; internal set; }

    protected internal override void OnEnable()
    {
        system = RenderSystem.Of(GameObject.Runtime);
        ResolveSortingLayer(system);
        KeyStamp = -1;
        system.AddRenderer(this);
    }

    protected internal override void OnDisable()
    {
        system?.RemoveRenderer(this);
        system = null;
        Group = null;
        if (IsVisible) SetVisible(false);
    }

    /// <summary>Something this renderer draws from changed: it is drawn afresh in the next frame.</summary>
    internal void OutputChanged() => system?.Forget(ListIndex);

    /// <summary>
    /// Whether any of this renderer can be inside the view; false drops it before the sort. A renderer
    /// that cannot tell cheaply says true and is culled quad by quad while it emits.
    /// </summary>
    internal virtual bool MayBeInView(in ViewRect view) => true;

    /// <summary>Adds this renderer's geometry, in screen pixels, to the list.</summary>
    internal abstract void Emit(RenderBuilder builder);

    internal void RefreshKeys(long stamp)
    {
        KeyStamp = stamp;
        Group = FindGroup();
        InnerKey = PackKey(SortingLayerIndex, SortingOrder);
        OuterKey = Group is null ? InnerKey : PackKey(Group.SortingLayerIndex, Group.SortingOrder);
    }

    /// <summary>Layer, then order, as one unsigned number that sorts the same way.</summary>
    internal static ulong PackKey(int layer, int order) => ((ulong)(uint)(layer + 0x8000) << 32) | (uint)(order ^ int.MinValue);

    private SortingGroup? FindGroup()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<SortingGroup>();
            if (g is not null && g.IsActiveAndEnabled) return g;
        }
        return null;
    }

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
