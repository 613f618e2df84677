using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.UI;

/// <summary>Small builders for UI templates: a rectangle, an image, a bold label, laid out in canvas units.</summary>
public static class UiNode
{
    public static readonly Color PANEL = Color.FromHex("#22313F");
    public static readonly Color GOLD = Color.FromHex("#FFB703");
    public static readonly Color OUTLINE = new(0.05f, 0.08f, 0.1f, 0.9f);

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

    public static Image Image(string name, Transform parent, string sprite, Vector2 position, Vector2 size, bool sliced = false) =>
        Image(Rect(name, parent, position, size), sprite, sliced);

    /// <summary>White bold text with a dark outline, the game's one text style.</summary>
    public static Text Label(string name, Transform parent, string value, float fontSize, Vector2 position, Vector2 size)
    {
        var text = Rect(name, parent, position, size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = Color.White;
        text.OutlineColor = OUTLINE;
        text.OutlineWidth = MathF.Max(2, fontSize / 18f);
        text.Wrap = false;
        text.RaycastTarget = false;
        return text;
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
