/*
 * Shows one gem-to-coin offer and decides whether a tap may go through. Setup fills in the texts
 * and stores the callback that makes the exchange; the row itself neither checks nor changes a
 * balance. BankDialog calls UnAvailable after an exchange, and later taps open
 * ConversionLimitDialog instead.
 */
using System.Globalization;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.UI;

/// <summary>A coin conversion of the shop: coins for gems, once per UTC day.</summary>
internal class CoinIap : Behaviour
{
    internal Text? priceTxt;
    internal Text? rewardTxt;
    internal Image? iconImg;
    internal Image? buttonImg;
    internal Sprite? grayBtnSprite;
    internal Action? onClickCallback;
    internal bool isAvailable;

    public void Setup(PayableUnit unit, Sprite? icon, bool available, Action onClick)
    {
        onClickCallback = onClick;
        if (iconImg is not null)
        {
            iconImg.Sprite = icon;
            iconImg.SetNativeSize();
        }

        if (rewardTxt is not null) rewardTxt.Value = unit.Coins.ToString("n0", CultureInfo.CurrentCulture);
        if (priceTxt is not null) priceTxt.Value = string.Format(CultureInfo.InvariantCulture, "{0}", unit.Price);
        if (available) isAvailable = true;
        else UnAvailable();
    }

    public void Available() => isAvailable = true;

    public void UnAvailable()
    {
        isAvailable = false;
        // The sprite is only the look: without a grey one the button keeps its image, while
        // isAvailable still refuses the tap.
        if (buttonImg is not null && grayBtnSprite is not null) buttonImg.Sprite = grayBtnSprite;
    }

    public void OnClickEvent()
    {
        if (!isAvailable)
        {
            ConversionLimitDialog.ShowDialog();
            return;
        }

        onClickCallback?.Invoke();
    }
}
