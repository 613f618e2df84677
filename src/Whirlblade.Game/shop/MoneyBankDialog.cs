/*
 * Shows the coin count carried by its context, filled in after the base class has shown the
 * dialog; without a context the field's own value stands, 20 unless it was changed.
 */
using System.Globalization;
using Whirlblade.Engine.UI;

/// <summary>A small coin notice; its button only closes it.</summary>
internal class MoneyBankDialog : Dialog<MoneyBankContext>
{
    public const string NAME = "MoneyBankDialog";

    internal Text? mGlodText;
    internal int mGlodCount = 20;
    internal Action? ADCallBackAciton;

    public static Dialog? ShowDialog(int gold) => DialogFactory.ShowDialogWithContext(NAME, new MoneyBankContext(gold));

    public override void Show(Action? onComplete, float delay)
    {
        base.Show(onComplete, delay);
        mGlodCount = dialogContext?.curGlod ?? mGlodCount;
        if (mGlodText is not null) mGlodText.Value = mGlodCount.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickADBtn() => Close();
}
