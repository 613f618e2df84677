/*
 * Shows the amount and gem price of one energy offer and passes a tap to the callback given to
 * Setup, which checks the balance and pays; before Setup a tap does nothing.
 */
using System.Globalization;
using Whirlblade.Engine;
using Whirlblade.Engine.UI;

/// <summary>The energy offer of the shop.</summary>
internal class EnergyIap : Behaviour
{
    internal Text? priceTxt;
    internal Text? rewardTxt;
    internal PayableUnit payableUnit;
    internal Action? buyAction;

    public void Setup(PayableUnit unit, Action onBuy)
    {
        payableUnit = unit;
        buyAction = onBuy;
        if (rewardTxt is not null) rewardTxt.Value = unit.Coins.ToString("n0", CultureInfo.CurrentCulture);
        if (priceTxt is not null) priceTxt.Value = string.Format(CultureInfo.InvariantCulture, "{0}", unit.Price);
    }

    public void OnClickEvent() => buyAction?.Invoke();
}
