/*
 * Builds the purchase dialog and opens it for a product. Open looks up the price and hands both
 * texts to SandboxCheckoutView, reached through OverlayCanvas, which runs Build when no live view
 * exists. Build lays out the widgets and stores in the view those it needs later; from then on the
 * view holds the pending sku and sends the answer when a button is pressed.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.UI;
using static Whirlblade.Engine.UI.UiLayout;

namespace Whirlblade.Desktop.Native;

/// <summary>
/// The store's checkout on the desktop: a small sandbox dialog naming the product and its price that
/// confirms or cancels. No money moves; the game hears the answer as it would from the phone's store.
/// </summary>
internal sealed class SandboxCheckout
{
    public const string ObjectName = "DesktopCheckout";
    public const int SortingOrder = 9500;

    private readonly OverlayCanvas<SandboxCheckoutView> overlay = new(ObjectName, SortingOrder, Build);

    public SandboxCheckoutView View => overlay.View;

    /// <summary>
    /// An unknown sku still opens the dialog: Find returns an empty text and the view shows its
    /// UnknownPrice instead.
    /// </summary>
    public void Open(string sku) => View.Open(sku, StorePriceTable.Find(sku));

    private static void Build(GameObject root, SandboxCheckoutView view)
    {

        var screen = Stretched("Screen", root.Transform);
        var dim = screen.AddComponent<Image>();
        dim.Sprite = DialogKit.Find("ui_white");
        dim.Color = new Color(0f, 0f, 0f, 0.75f);
        view.screen = screen;

        var sheet = Ui("Sheet", screen.Transform, DialogKit.BOTTOM, new Vector2(0, 90), new Vector2(1000, 820));
        // With the pivot on the bottom edge, the position says where that edge lies and the 820
        // units of height extend upwards from it.
        sheet.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0f);
        var panel = sheet.AddComponent<Image>();
        panel.Sprite = DialogKit.Find("ui_panel");
        panel.Type = ImageType.Sliced;
        var ink = DialogKit.TEXT;
        var soft = DialogKit.SOFT_TEXT;

        var badge = DialogKit.Label(sheet.Transform, "Badge", "SANDBOX", 40, new Vector2(0, 330), new Vector2(400, 70), DialogKit.GOLD);
        badge.OutlineWidth = 0f;
        Plain(DialogKit.Label(sheet.Transform, "Title", "Confirm purchase", 64, new Vector2(0, 250), new Vector2(900, 90), ink));
        DialogKit.Icon(sheet.Transform, "Icon", "ui_gem_pack_1", new Vector2(-300, 80), new Vector2(190, 190));
        view.product = Plain(DialogKit.Label(sheet.Transform, "Product", "", 56, new Vector2(110, 120), new Vector2(560, 80), ink));
        view.product.Alignment = TextAnchor.MiddleLeft;
        view.price = Plain(DialogKit.Label(sheet.Transform, "Price", "", 72, new Vector2(110, 40), new Vector2(560, 90), DialogKit.GREEN));
        view.price.Alignment = TextAnchor.MiddleLeft;
        Plain(DialogKit.Label(sheet.Transform, "Note", "Test store: no money is charged.", 40, new Vector2(0, -90), new Vector2(900, 70), soft));

        view.confirm = DialogKit.Button(sheet.Transform, "Confirm", DialogKit.FACE_ON, "Buy", DialogKit.CENTER, new Vector2(210, -250), new Vector2(400, 150));
        view.cancel = DialogKit.Button(sheet.Transform, "Cancel", DialogKit.FACE_OFF, "Cancel", DialogKit.CENTER, new Vector2(-210, -250), new Vector2(400, 150));
        // The view clears its sku on the first answer, so a second press of either button sends
        // nothing.
        view.confirm.onClick.AddListener(view.Confirm);
        view.cancel.onClick.AddListener(view.Cancel);

        screen.SetActive(false);
    }

    private static Text Plain(Text text)
    {
        text.OutlineWidth = 0f;
        return text;
    }
}
