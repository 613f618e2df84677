/// <summary>
/// The dialogs the home screen opens that belong to the shop and reward screens: opened by template
/// name, so the home screen works before and after they exist. Without the template, a tip says
/// what is missing instead of pretending.
/// </summary>
internal static class HomeServiceDialogs
{
    public const string BANK_DIALOG = "BankDialog";
    public const string FEEDBACK_DIALOG = "PeedBackPanelDialog";
    public const string ENERGY_DIALOG = "ADEnergyGetDialog";
    public const string NOT_ENOUGH_ENERGY = "Not enough energy!";

    /// <summary>The shop, without a callback.</summary>
    public static void OpenBank() => Say(BankDialog.ShowDialog(null), "The shop is not open yet.");

    public static void OpenFeedBack() => Say(PeedBackPanelDialog.ShowDialog(), "Feedback is not available yet.");

    /// <summary>Energy for an advert or for gems (20 energy, or 10 gems).</summary>
    public static void OpenEnergyOffer(string missingTip) => Say(ADEnergyGetDialog.ShowDialog(ADEnergyBtn.GRANT, ADEnergyBtn.COST), missingTip);

    private static void Say(Dialog? opened, string missingTip)
    {
        if (opened is null) TipController.ShowTip(missingTip);
    }
}
