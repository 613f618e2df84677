using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.UI;
using static Whirlblade.Engine.UI.UiLayout;

/// <summary>
/// The look every dialog shares, for the template builders: the palette, the dialog root (canvas,
/// dimming backdrop, sliding frame on a rounded panel), title ribbons, buttons, labels and icons.
/// Sizes are canvas units of the 1080-wide reference canvas.
/// </summary>
public static class DialogKit
{
    public static readonly Color PANEL = Color.FromHex("#22313F");
    public static readonly Color GOLD = Color.FromHex("#FFB703");
    public static readonly Color GREEN = Color.FromHex("#43AA8B");
    public static readonly Color GREY = Color.FromHex("#6C757D");
    public static readonly Color TEXT = Color.White;
    public static readonly Color SOFT_TEXT = Color.FromHex("#C9D6DF");
    public static readonly Color OUTLINE = Color.FromHex("#0B1620E6");
    public static readonly Vector2 CENTER = new(0.5f, 0.5f);
    public static readonly Vector2 TOP = new(0.5f, 1f);
    public static readonly Vector2 BOTTOM = new(0.5f, 0f);

    public const string FACE_ON = "ui_button_on";
    public const string FACE_OFF = "ui_button_off";
    public const string FACE_MAX = "ui_button_max";
    public const string FACE_RED = "ui_button_red";
    public const string FACE_BLUE = "ui_button_blue";
    public const float OUTLINE_WIDTH = 4f;
    public const float TITLE_HEIGHT = 130f;

    /// <summary>Local Y of a frame before its dialog shows: above the screen, so it slides down into place.</summary>
    public const float FRAME_START_Y = Dialog.FRAME_CLOSE_Y;

    public static Sprite? Find(string name) => RenderSystem.Of(Runtime.Current).Atlas?.Find(name);

    /// <summary>A dialog root with its own canvas and a dimming backdrop that catches every press behind the dialog.</summary>
    public static T NewDialog<T>(string name) where T : Dialog, new()
    {
        var root = new GameObject(name);
        root.AddComponent<Canvas>().SortingLayerName = Dialog.SORTING_LAYER;
        var dialog = root.AddComponent<T>();
        var backdrop = Stretched("Background", root.Transform);
        var dim = backdrop.AddComponent<Image>();
        dim.Sprite = Find("ui_white");
        dim.Color = new Color(0f, 0f, 0f, 0f);
        dialog.background = dim;
        return dialog;
    }

    /// <summary>The sliding frame: a rounded panel of <paramref name="size"/>, starting off screen.</summary>
    public static RectTransform Frame(Dialog dialog, Vector2 size)
    {
        var frame = Ui("Frame", dialog.Transform, CENTER, new Vector2(0, FRAME_START_Y), size);
        var panel = frame.AddComponent<Image>();
        panel.Sprite = Find("ui_panel");
        panel.Type = ImageType.Sliced;
        dialog.frameImage = frame.Transform;
        return frame.GetComponent<RectTransform>()!;
    }

    /// <summary>A gold ribbon across the top edge of a frame, with its text.</summary>
    public static Text Title(Transform frame, string text, float width = 620f)
    {
        var ribbon = Ui("Title", frame, TOP, new Vector2(0, -10), new Vector2(width, TITLE_HEIGHT));
        var image = ribbon.AddComponent<Image>();
        image.Sprite = Find("ui_panel_header");
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        return Label(ribbon.Transform, "Text", text, 64, new Vector2(0, 8), new Vector2(width - 120, TITLE_HEIGHT));
    }

    /// <summary>The round red close button in the top-right corner of a frame.</summary>
    public static AnimatedButton CloseButton(Transform frame)
    {
        var go = Ui("CloseButton", frame, new Vector2(1f, 1f), new Vector2(-30, -30), new Vector2(120, 120));
        go.AddComponent<Image>().Sprite = Find("ui_button_close");
        return go.AddComponent<AnimatedButton>();
    }

    /// <summary>A nine-sliced button face with a centred label.</summary>
    public static AnimatedButton Button(Transform parent, string name, string face, string label, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 60f)
    {
        var go = Ui(name, parent, anchor, position, size);
        var image = go.AddComponent<Image>();
        image.Sprite = Find(face);
        image.Type = ImageType.Sliced;
        var button = go.AddComponent<AnimatedButton>();
        if (label.Length > 0) Label(go.Transform, "Text", label, fontSize, new Vector2(0, 6), size - new Vector2(40, 20));
        return button;
    }

    /// <summary>A round button showing an icon.</summary>
    public static AnimatedButton IconButton(Transform parent, string name, string icon, Vector2 anchor, Vector2 position, float size = 130f)
    {
        var go = Ui(name, parent, anchor, position, new Vector2(size, size));
        go.AddComponent<Image>().Sprite = Find("ui_button_round");
        Icon(go.Transform, "Icon", icon, new Vector2(0, 4), new Vector2(size * 0.6f, size * 0.6f));
        return go.AddComponent<AnimatedButton>();
    }

    public static Text Label(Transform parent, string name, string text, float fontSize, Vector2 position, Vector2 box, Color? color = null)
    {
        var go = Ui(name, parent, CENTER, position, box);
        var label = go.AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Color = color ?? TEXT;
        label.OutlineColor = OUTLINE;
        label.OutlineWidth = OUTLINE_WIDTH;
        label.RaycastTarget = false;
        return label;
    }

    public static Image Icon(Transform parent, string name, string sprite, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var go = Ui(name, parent, anchor ?? CENTER, position, size);
        var image = go.AddComponent<Image>();
        image.Sprite = Find(sprite);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A darker rounded box inside a panel (a counter, a stat line).</summary>
    public static Image Inset(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = Ui(name, parent, anchor, position, size);
        var image = go.AddComponent<Image>();
        image.Sprite = Find("ui_panel_inner");
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        return image;
    }
}
