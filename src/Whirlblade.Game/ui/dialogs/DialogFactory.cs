using Whirlblade.Engine;

/// <summary>The only way dialogs are made: from the template "Prefabs/Dialogs/" + name.</summary>
public static class DialogFactory
{
    public const string DIALOG_PATH = "Prefabs/Dialogs/";

    /// <summary>A new, not yet shown instance; null (and no message) for an empty name or a name with no template.</summary>
    public static Dialog? CreateDialog(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        ObjectTemplate? template = Resources.Load<ObjectTemplate>(DIALOG_PATH + name);
        if (template is null) return null;
        GameObject instance = EngineObject.Instantiate(template);
        instance.Name = name;
        return instance.GetComponent<Dialog>();
    }

    public static bool Exists(string name) =>
        !string.IsNullOrEmpty(name) && Resources.Load<ObjectTemplate>(DIALOG_PATH + name) is not null;

    public static Dialog? ShowDialog(string name)
    {
        Dialog? dialog = CreateDialog(name);
        dialog?.Show();
        return dialog;
    }

    public static Dialog? ShowDialogWithContext<TContext>(string name, TContext context) where TContext : DialogContext
    {
        Dialog? dialog = CreateDialog(name);
        if (dialog is Dialog<TContext> withContext) withContext.ShowWithContext(context);
        return dialog;
    }
}
