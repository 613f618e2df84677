/*
 * Builds the play scene's HUD in code and gives other behaviours simple calls to change it. Build
 * creates the whole tree under one root and keeps references to the parts that change later; the
 * banner and overlay start hidden, and the Show and Hide methods only set their text and toggle
 * them. Flying coins are separate world sprites, aimed at the counter through CoinIconWorld, which
 * turns the icon's canvas position into a world point.
 */
using System.Globalization;
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.UI;

/// <summary>
/// The plain HUD of the play scene (until the HUD and dialog screens exist): a coin counter at the
/// top left, the warning banner, the end overlay, and coins that fly to the counter.
/// </summary>
public class PlainHud : Behaviour
{
    public static readonly Color GOLD = new(1f, 0.718f, 0.012f, 1f);
    public static readonly Color PANEL = new(0.133f, 0.192f, 0.247f, 0.94f);
    public static readonly Color WARNING = new(0.91f, 0.29f, 0.373f, 1f);

    /// <summary>The counter's icon in canvas pixels from the top-left corner (1080 wide).</summary>
    public static readonly Vector2 COIN_ICON_POSITION = new(84, -90);

    /// <summary>
    /// These references stay null until Build fills them; the methods below skip a null part, so
    /// calling them on a HUD that was not built does nothing.
    /// </summary>
    public Text? coinText;
    public Text? bannerText;
    public GameObject? banner;
    public GameObject? overlay;
    public Text? overlayText;

    /// <summary>The world point under the coin icon, where flying coins land.</summary>
    public static Vector3 CoinIconWorld()
    {
        var screen = Runtime.Current.Screen;
        // The canvas is laid out for a fixed width, so one factor scales both axes. With a
        // reference width of 1080, a screen 540 pixels wide gives 0.5, and the icon at (84, -90)
        // lands on pixel (42, 45). Y is negated because canvas offsets below the top edge are
        // negative while the pixel counts downwards.
        float scale = screen.Width / Canvas.ReferenceWidth;
        var pixel = new Vector2(COIN_ICON_POSITION.X * scale, -COIN_ICON_POSITION.Y * scale);
        // The answer fits the camera as it stands now, so a point kept from an earlier call goes
        // stale once the view moves.
        var world = CameraView.ScreenToWorld(pixel);
        return new Vector3(world, 0);
    }

    public static PlainHud Build(GameObject root)
    {
        var hud = root.AddComponent<PlainHud>();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayerName = "UI";
        var sprites = PlaySprites.Current;

        var counter = Ui("CoinCounter", root.Transform, new Vector2(0, 1), new Vector2(250, -90), new Vector2(380, 110));
        var back = counter.AddComponent<Image>();
        back.Sprite = sprites.Find("ui_panel");
        back.Type = ImageType.Sliced;
        back.Color = PANEL;
        // Raycasts are off for each graphic built here, so the HUD takes no pointer input; the tap
        // on the end overlay is read from Input instead.
        back.RaycastTarget = false;
        // Parented to the root, not to the counter panel, because CoinIconWorld reads
        // COIN_ICON_POSITION as an offset from the canvas corner. Under the panel, coins would fly
        // to the wrong spot.
        var icon = Ui("Icon", root.Transform, new Vector2(0, 1), COIN_ICON_POSITION, new Vector2(96, 96));
        var iconImage = icon.AddComponent<Image>();
        iconImage.Sprite = sprites.Find("ui_icon_coin");
        iconImage.RaycastTarget = false;
        var text = Ui("Coins", counter.Transform, new Vector2(0.5f, 0.5f), new Vector2(40, 0), new Vector2(260, 100));
        hud.coinText = text.AddComponent<Text>();
        hud.coinText.Value = "0";
        hud.coinText.FontSize = 64;
        hud.coinText.Color = Color.White;
        hud.coinText.OutlineWidth = 3;
        hud.coinText.Alignment = TextAnchor.MiddleLeft;
        hud.coinText.RaycastTarget = false;

        hud.banner = Ui("Banner", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 420), new Vector2(1080, 170));
        var bannerBack = hud.banner.AddComponent<Image>();
        // Falls back to the plain white sprite when the banner art is not found.
        bannerBack.Sprite = sprites.Find("ui_warning_banner") ?? sprites.Find("ui_white");
        bannerBack.Type = ImageType.Sliced;
        bannerBack.Color = new Color(1, 1, 1, 0.95f);
        bannerBack.RaycastTarget = false;
        var bannerLabel = Ui("Text", hud.banner.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 150));
        hud.bannerText = bannerLabel.AddComponent<Text>();
        hud.bannerText.FontSize = 78;
        hud.bannerText.Color = Color.White;
        hud.bannerText.OutlineWidth = 4;
        hud.bannerText.OutlineColor = new Color(0.35f, 0.05f, 0.1f, 0.9f);
        hud.bannerText.RaycastTarget = false;
        // Hidden only after its label is attached and stored, so ShowBanner has just to set the
        // text and activate it.
        hud.banner.SetActive(false);

        hud.overlay = Ui("Overlay", root.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860, 620));
        var panel = hud.overlay.AddComponent<Image>();
        panel.Sprite = sprites.Find("ui_panel");
        panel.Type = ImageType.Sliced;
        panel.Color = PANEL;
        panel.RaycastTarget = false;
        var overlayLabel = Ui("Text", hud.overlay.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(780, 560));
        hud.overlayText = overlayLabel.AddComponent<Text>();
        hud.overlayText.FontSize = 70;
        hud.overlayText.Color = Color.White;
        hud.overlayText.OutlineWidth = 3;
        hud.overlayText.RaycastTarget = false;
        hud.overlay.SetActive(false);
        return hud;
    }

    /// <summary>
    /// Both anchors sit on the same point, so the size is absolute and the position is an offset
    /// from that point of the parent. Anchor (0, 1) is the top-left corner, where a negative y goes
    /// down; (0.5, 0.5) is the centre.
    /// </summary>
    private static GameObject Ui(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return go;
    }

    public GameObject MakeFlyingCoin(Vector3 from)
    {
        // Made without a parent and drawn by a sprite renderer, so it can be tweened between world
        // positions. The caller owns it and must destroy it on arrival, as the HUD keeps no
        // reference.
        var coin = new GameObject("FlyingCoin");
        coin.Transform.Position = from;
        coin.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        var r = coin.AddComponent<SpriteRenderer>();
        r.Sprite = PlaySprites.Current.Find("ui_icon_coin");
        r.SortingLayerName = "Effect";
        return coin;
    }

    public void SetCoinText(int coins)
    {
        if (coinText is not null) coinText.Value = coins.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowBanner(string text)
    {
        // The text is set before activation, so the banner does not appear with its previous
        // message.
        if (bannerText is not null) bannerText.Value = text;
        banner?.SetActive(true);
    }

    public void HideBanner() => banner?.SetActive(false);

    public void ShowOverlay(string text)
    {
        if (overlayText is not null) overlayText.Value = text;
        overlay?.SetActive(true);
    }

    public void HideOverlay() => overlay?.SetActive(false);
}
