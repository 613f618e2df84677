using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.UI;

/// <summary>Small builders for the HUD's templates, beside the dialogs' kit: rectangles as RectTransforms, images on them, canvases.</summary>
internal static class UiNode
{
    public static Sprite? Sprite(string name) => DialogKit.Find(name);

    /// <summary>A child rectangle anchored at <paramref name="anchor"/> of its parent.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiLayout.Ui(name, parent, anchor, position, size).GetComponent<RectTransform>()!;

    /// <summary>A centred child rectangle.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size) =>
        Rect(name, parent, new Vector2(0.5f, 0.5f), position, size);

    /// <summary>A full-size child rectangle.</summary>
    public static RectTransform Stretched(string name, Transform parent) =>
        UiLayout.Stretched(name, parent).GetComponent<RectTransform>()!;

    public static Image Image(RectTransform rect, string sprite, bool sliced = false, bool raycast = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = Sprite(sprite);
        if (sliced) image.Type = ImageType.Sliced;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A root canvas on the UI sorting layer.</summary>
    public static Canvas Canvas(GameObject root, int order)
    {
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayerName = "UI";
        canvas.SortingOrder = order;
        return canvas;
    }
}
