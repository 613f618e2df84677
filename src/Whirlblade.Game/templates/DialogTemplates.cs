using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.UI;

/// <summary>
/// Registers every dialog template under "Prefabs/Dialogs/" + its name. Each screen's builder lives
/// with its own templates class; this list is the one place that names them all.
/// </summary>
internal static class DialogTemplates
{
    public static void RegisterAll()
    {
        Register(LoadingDialog.NAME, () => BuildLoading(LoadingDialog.NAME, "Please wait..."));
        Register(LoadingDialog.PANEL_NAME, () => BuildLoading(LoadingDialog.PANEL_NAME, "Loading..."));
        LevelDialogTemplates.RegisterAll();
        HomeTemplates.RegisterAll();
        ShopTemplates.RegisterAll();
    }

    public static void Register(string name, Func<GameObject> build) => Resources.RegisterTemplate(DialogFactory.DIALOG_PATH + name, build);

    private static GameObject BuildLoading(string name, string text)
    {
        var dialog = DialogKit.NewDialog<LoadingDialog>(name);
        // A busy indicator does not slide: it dims at once and spins until it is closed.
        dialog.isShowAnimation = false;
        dialog.background!.Color = new Color(0f, 0f, 0f, Dialog.BACKGROUND_ALPHA);
        var card = UiLayout.Ui("Card", dialog.Transform, DialogKit.CENTER, Vector2.Zero, new Vector2(520, 420));
        var panel = card.AddComponent<Image>();
        panel.Sprite = DialogKit.Find("ui_panel");
        panel.Type = ImageType.Sliced;
        var spinner = DialogKit.Icon(card.Transform, "Spinner", "ui_countdown_ring", new Vector2(0, 50), new Vector2(190, 190));
        spinner.Color = DialogKit.GOLD;
        var dot = DialogKit.Icon(spinner.Transform, "Dot", "ui_circle", new Vector2(0, 84), new Vector2(42, 42));
        dot.Color = Color.White;
        dialog.spinner = spinner.Transform;
        DialogKit.Label(card.Transform, "Text", text, 54, new Vector2(0, -125), new Vector2(460, 90));
        return dialog.GameObject;
    }
}
