namespace Core.Scenes;

/// <summary>
/// The open dialogs as the back key sees them. The dialog framework registers its stack in the
/// runtime's services; <see cref="TryCloseDialog"/> is true when a dialog was open (the top one then
/// closes, unless it handles the back key itself).
/// </summary>
internal interface IDialogStack
{
    bool TryCloseDialog();
}
