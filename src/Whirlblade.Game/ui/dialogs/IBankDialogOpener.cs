/// <summary>Opens the gem shop, registered in the runtime's services by the shop; <c>onClose</c> runs when it closes.</summary>
internal interface IBankDialogOpener
{
    void ShowDialog(Action onClose);
}
