using System.Numerics;

namespace Whirlblade.Engine.UI;

/// <summary>Builds UI elements in code: one call per element, anchors and size in canvas units.</summary>
public static class UiLayout
{
    /// <summary>A new element under <paramref name="parent"/>, its pivot at <paramref name="anchor"/> plus <paramref name="position"/>.</summary>
    public static GameObject Ui(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return go;
    }

    /// <summary>A new element covering its whole parent.</summary>
    public static GameObject Stretched(string name, Transform parent)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Stretch();
        return go;
    }
}
