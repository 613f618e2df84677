namespace Whirlblade.Engine.Rendering;

/// <summary>
/// Makes the renderers below this object sort as one unit at the group's layer and order; inside the
/// group they sort by their own layer and order.
/// </summary>
public sealed class SortingGroup : SortedBehaviour
{
    private protected override void SortingChanged() => RenderSystem.Of(GameObject.Runtime).GroupsChanged();

    protected internal override void Awake()
    {
        var system = RenderSystem.Of(GameObject.Runtime);
        ResolveSortingLayer(system);
        Sequence = system.NextSequence();
    }

    protected internal override void OnEnable() => RenderSystem.Of(GameObject.Runtime).GroupsChanged();

    protected internal override void OnDisable() => RenderSystem.Of(GameObject.Runtime).GroupsChanged();
}
