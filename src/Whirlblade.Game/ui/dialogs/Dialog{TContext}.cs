/// <summary>A dialog that needs input data: the context is stored before the dialog is shown.</summary>
public class Dialog<TContext> : Dialog where TContext : DialogContext
{
    internal TContext? dialogContext;

    public void SetContext(TContext context) => dialogContext = context;

    public void ShowWithContext(TContext context)
    {
        SetContext(context);
        Show();
    }
}
