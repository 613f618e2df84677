/// <summary>
/// The dialogs the home screen opens that belong to the shop and reward screens: opened by template
/// name, so the home screen works before and after they exist. Without the template, a tip says
/// what is missing instead of pretending.
/// </summary>
public static class HomeServiceDialogs
{
    public const string BANK_DIALOG = "BankDialog";
    public const string FEEDBACK_DIALOG = "PeedBackPanelDialog";
    public const string ENERGY_DIALOG = "ADEnergyGetDialog";
    public const string NOT_ENOUGH_ENERGY = "Not enough energy!";

    /// <summary>The shop, without a callback.</summary>
    public static void OpenBank() => Open(BANK_DIALOG, "The shop is not open yet.");

    public static void OpenFeedBack() => Open(FEEDBACK_DIALOG, "Feedback is not available yet.");

    /// <summary>Energy for an advert or for gems (20 energy, or 10 gems).</summary>
    public static void OpenEnergyOffer(string missingTip) => Open(ENERGY_DIALOG, missingTip);

    private static void Open(string name, string missingTip)
    {
        if (DialogFactory.ShowDialog(name) is null) TipController.ShowTip(missingTip);
    }
}
