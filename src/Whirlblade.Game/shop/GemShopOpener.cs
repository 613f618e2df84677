/// <summary>Opens the gem shop for a dialog that is short of gems; <c>onClose</c> runs once, bought or not.</summary>
internal sealed class GemShopOpener : IBankDialogOpener
{
    public void ShowDialog(Action onClose) => BankDialog.ShowDialog(_ => onClose());
}
