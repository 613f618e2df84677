using System.Globalization;
using Core;
using Core.Events;

/// <summary>
/// The one purchase in progress: started through the native store, answered by the native side with
/// the product id (messages to this object by method name), published on the bus and recorded. It
/// credits nothing itself: the shop credits the gems when it hears of the success.
/// </summary>
public class PaymentController : MonoSingleton<PaymentController>
{
    public const string PURCHASE_EVENT = "purchase_coins";
    public const string SUCCESS_LABEL = "success";
    public const string FAILURE_LABEL = "failure";

    private static readonly Dictionary<string, string> UsdPrices = new(StringComparer.Ordinal)
    {
        ["coin_1"] = "0.99",
        ["coin_5"] = "4.99",
        ["coin_10"] = "9.99",
        ["coin_20"] = "19.99",
        ["coin_40"] = "39.99",
        ["freehint100_1"] = "3.99",
        ["freehint100_2"] = "4.99",
        ["freehint100_3"] = "7.99",
        ["beginner_bundle"] = "1.99",
        ["big_bundle"] = "6.99",
        ["super_bundle"] = "12.99",
        ["mega_bundle"] = "24.99",
        ["giant_bundle"] = "49.99",
    };

    /// <summary>What the revenue record says for a product outside the table.</summary>
    public const string DEFAULT_USD_PRICE = "1.99";

    internal PayableUnit? pendingUnit;

    /// <summary>Starts buying <paramref name="unit"/>, replacing any purchase still waiting for its answer.</summary>
    public void GotoPayment(PayableUnit unit)
    {
        pendingUnit = unit;
        LoadingDialog.StartLoading();
        RequestPurchase();
    }

    public void PaymentSuccess(string sku)
    {
        if (!TakePending(sku, out PayableUnit unit)) return;
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.PAYMENT_SUCCEED, unit, sku);
        IapGuide.RecordPurchasedAction(unit.Sku);
        PurchaseHistory.SetPurchased();
        if (unit.Sku.Length > 0) PurchaseHistory.RecordPurchasedSKU(unit.Sku, unit.Price);
        PlatformApi api = AppConfig.PlatformAPI;
        api.RecordPurchaseSuccess(getUSDPriceString(unit.Sku));
        api.ReportEvent(PURCHASE_EVENT, SUCCESS_LABEL, unit.Coins.ToString(CultureInfo.InvariantCulture));
    }

    public void PaymentFailure(string sku)
    {
        if (!TakePending(sku, out PayableUnit unit)) return;
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.PAYMENT_FAILED, unit, sku);
        AppConfig.PlatformAPI.ReportEvent(PURCHASE_EVENT, FAILURE_LABEL, unit.Coins.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The US-dollar price text the revenue record reports; "1.99" for any product outside the table.</summary>
    public static string getUSDPriceString(string sku) => UsdPrices.TryGetValue(sku, out string? price) ? price : DEFAULT_USD_PRICE;

    private void RequestPurchase()
    {
        if (pendingUnit is PayableUnit unit) AppConfig.PlatformAPI.MakePurchase(unit.Sku);
    }

    // Every answer closes the busy indicator; only one for the pending product takes it.
    private bool TakePending(string sku, out PayableUnit unit)
    {
        LoadingDialog.EndLoading(false);
        unit = default;
        if (pendingUnit is not PayableUnit pending) return false;
        if (!string.Equals(sku, pending.Sku, StringComparison.CurrentCultureIgnoreCase)) return false;
        unit = pending;
        pendingUnit = null;
        return true;
    }
}
