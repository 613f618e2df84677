/*
 * Listens on the shared event bus for purchase results from Awake until OnDestroy. A success marks
 * the player as a purchaser in PurchaseHistory and reports the price with the success label; a
 * failure shows its message, if it has one, and reports the price with the failure label. Both
 * handlers expect a MultiValue of PayableUnit and string as payload.
 */
using Core.Events;

namespace Core;

/// <summary>Marks the player as a purchaser and reports every purchase answer, whichever screen is open.</summary>
internal class ApplicationStart : MonoSingleton<ApplicationStart>
{
    public const string SKU_CLICK_EVENT = "sku_click";
    public const string SUCCESS_LABEL = "success";
    public const string FAILURE_LABEL = "failure";

    /// <summary>
    /// Kept in fields so OnDestroy hands the bus the same delegates that Awake registered; they
    /// stay null until Awake runs.
    /// </summary>
    private EventCallback? onPaymentSucceed;
    private EventCallback? onPaymentFailed;

    protected override void Awake()
    {
        base.Awake();
        onPaymentSucceed = OnPaymentSucceed;
        onPaymentFailed = OnPaymentFailed;
        AppConfig.EventDispatcher.AddEventListener(EventType.PAYMENT_SUCCEED, onPaymentSucceed, 0);
        AppConfig.EventDispatcher.AddEventListener(EventType.PAYMENT_FAILED, onPaymentFailed, 0);
    }

    protected override void OnDestroy()
    {
        // A null callback would remove every listener of the type, the shop's too.
        if (onPaymentSucceed is null || onPaymentFailed is null)
        {
            return;
        }

        AppConfig.EventDispatcher.RemoveEventListener(EventType.PAYMENT_SUCCEED, onPaymentSucceed);
        AppConfig.EventDispatcher.RemoveEventListener(EventType.PAYMENT_FAILED, onPaymentFailed);
    }

    private void OnPaymentSucceed(EventData e)
    {
        MultiValue<PayableUnit, string> payment = e.GetValue<MultiValue<PayableUnit, string>>();
        PurchaseHistory.SetPurchased();
        AppConfig.PlatformAPI.ReportRealTimeEvent(SKU_CLICK_EVENT, payment.v1.Price, SUCCESS_LABEL);
    }

    private void OnPaymentFailed(EventData e)
    {
        MultiValue<PayableUnit, string> payment = e.GetValue<MultiValue<PayableUnit, string>>();
        // Without a message there is no toast, but the failure is still reported below.
        if (!string.IsNullOrEmpty(payment.v2))
        {
            AppConfig.PlatformAPI.ShowToast(payment.v2);
        }

        AppConfig.PlatformAPI.ReportRealTimeEvent(SKU_CLICK_EVENT, payment.v1.Price, FAILURE_LABEL);
    }
}
