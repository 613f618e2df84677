using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.UI;

/// <summary>
/// Registers every dialog template under "Prefabs/Dialogs/" + its name. Each screen's builder lives
/// with its own templates class; this list is the one place that names them all.
/// </summary>
public static class DialogTemplates
{
    public static void RegisterAll()
    {
        Register(LoadingDialog.NAME, () => BuildLoading(LoadingDialog.NAME, "Please wait..."));
        Register(LoadingDialog.PANEL_NAME, () => BuildLoading(LoadingDialog.PANEL_NAME, "Loading..."));
        LevelDialogTemplates.RegisterAll();
    }

    public static void Register(string name, Func<GameObject> build) => Resources.RegisterTemplate(DialogFactory.DIALOG_PATH + name, build);

    private static GameObject BuildLoading(string name, string text)
    {
        var dialog = DialogKit.NewDialog<LoadingDialog>(name);
        // A busy indicator does not slide: it dims at once and spins until it is closed.
        var spinner = DialogKit.Icon(dialog.Transform, "Spinner", "ui_countdown_ring", new Vector2(0, 60), new Vector2(200, 200));
        spinner.Color = DialogKit.GOLD;
        var dot = DialogKit.Icon(spinner.Transform, "Dot", "ui_circle", new Vector2(0, 89), new Vector2(44, 44));
        dot.Color = Color.White;
        dialog.spinner = spinner.Transform;
        DialogKit.Label(dialog.Transform, "Text", text, 56, new Vector2(0, -120), new Vector2(800, 100));
        return dialog.GameObject;
    }
}
