using Whirlblade.Engine;
using Whirlblade.Engine.UI;

namespace Whirlblade.Desktop.Native;

/// <summary>
/// A screen of the native side drawn over the game: its view is built on first use and kept across
/// scene loads, as the phone's own screens outlive the game's.
/// </summary>
internal sealed class OverlayCanvas<TView>(string objectName, int sortingOrder, Action<GameObject, TView> build)
    where TView : Behaviour, new()
{
    private TView? view;

    public TView View
    {
        get
        {
            if (!view.IsAlive()) view = Build();
            return view!;
        }
    }

    private TView Build()
    {
        var root = new GameObject(objectName);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayerName = Dialog.SORTING_LAYER;
        canvas.SortingOrder = sortingOrder;
        var built = root.AddComponent<TView>();
        build(root, built);
        EngineObject.DontDestroyOnLoad(root);
        return built;
    }
}
