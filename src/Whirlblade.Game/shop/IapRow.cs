/*
 * Shows one gem pack and starts its payment on a tap. Fill keeps the unit in cachedItem, which the
 * button handler passes to PaymentController; the gems are credited by BankDialog once the success
 * event arrives.
 */
using System.Globalization;
using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.UI;

/// <summary>A gem pack of the shop: the gems, the store's price text and a buy button.</summary>
internal class IapRow : Behaviour
{
    public const string SHOP_EVENT = "shop_dialog";
    public const string CLICK_LABEL = "click";

    internal Text? numCoinsText;
    internal Text? priceText;
    internal Image? iconImg;
    internal PayableUnit cachedItem;

    public void Fill(PayableUnit unit, Sprite? icon)
    {
        cachedItem = unit;
        if (iconImg is not null)
        {
            iconImg.Sprite = icon;
            iconImg.SetNativeSize();
        }

        if (numCoinsText is not null) numCoinsText.Value = unit.Coins.ToString("n0", CultureInfo.CurrentCulture);
        string storePrice = AppConfig.PlatformAPI.GetSkuPrice(unit.Sku);
        if (priceText is not null)
        {
            // An empty store price falls back to the unit's own, so 0.99 is shown as "$0.99" with
            // a point in any locale.
            priceText.Value = storePrice.Length > 0 ? storePrice : string.Format(CultureInfo.InvariantCulture, "${0:F2}", unit.Price);
        }
    }

    public void OnPurchaseButtonPressed()
    {
        PaymentController? payment = PaymentController.Instance;
        // Without a payment controller nothing is started, but the click is still reported.
        payment?.GotoPayment(cachedItem);
        AppConfig.PlatformAPI.ReportEvent(SHOP_EVENT, CLICK_LABEL, cachedItem.Price);
    }

    public void LogSkuClick(string sku)
    {
    }
}
