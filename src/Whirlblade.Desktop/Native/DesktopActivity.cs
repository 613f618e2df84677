using Whirlblade.Engine.Diagnostics;

namespace Whirlblade.Desktop.Native;

/// <summary>The activity class: store prices, purchases, the revenue record and toasts.</summary>
internal sealed class DesktopActivity : DesktopNativeClass
{
    public const string RevenueType = "revenue";
    public const string PurchasesLaterText = "Purchases arrive in a later version";

    public DesktopActivity(AnalyticsLog analytics, ToastOverlay toasts)
        : base(DesktopNativeSide.ActivityClass)
    {
        // The window has no splash of its own to hide.
        Handle("hideAndroidSplash", _ => { });
        Answer("getSkuPrice", args => StorePriceTable.Find(TextArg(args, 0, "getSkuPrice")));
        // No checkout yet: the call is recorded and the player told, and no answer comes back.
        Handle("buyCredits", args =>
        {
            Log.Info($"Purchase of \"{TextArg(args, 0, "buyCredits")}\" asked for; the desktop has no checkout yet.");
            toasts.Show(PurchasesLaterText);
        });
        Handle("purchaseSuccess", args => analytics.Append(RevenueType, ("usd", TextArg(args, 0, "purchaseSuccess"))));
        Handle("showToast", args => toasts.Show(TextArg(args, 0, "showToast")));
    }
}
