/// <summary>
/// The app's native side: analytics, store prices, purchases and toasts. Operations whose native
/// class could not be bound fall back to doing nothing or to a neutral answer.
/// </summary>
public interface PlatformApi
{
    /// <summary>Binds the native classes; called once, from the splash screen.</summary>
    void Initialize();

    void HidePlatformSplash();

    /// <summary>The store's price text of a product; empty when unknown.</summary>
    string GetSkuPrice(string sku);

    /// <summary>Starts a purchase; the native side answers later with a message to the payment object.</summary>
    void MakePurchase(string sku);

    void RecordPurchaseSuccess(string usd);

    void ReportEvent(string name, object a, object b);

    void ReportRealTimeEvent(string name, object value, string label);

    void ShowToast(string text);

    void vibrate(int ms);

    string GetTestConfig();

    int GetIAPGuideTestType();

    int GetPurchasedGuideTestType();
}
