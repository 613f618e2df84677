using Whirlblade.Engine.Diagnostics;

namespace Whirlblade.Desktop.Native;

/// <summary>The activity class: store prices, purchases, the revenue record and toasts.</summary>
internal sealed class DesktopActivity : DesktopNativeClass
{
    public const string RevenueType = "revenue";
    public const string PurchasesLaterText = "Purchases arrive in a later version";

    public DesktopActivity(AnalyticsLog analytics, ToastOverlay toasts)
        : base(NativeContract.ClassName(NativeContract.ACTIVITY_CLASS))
    {
        // The window has no splash of its own to hide.
        Handle(NativeContract.HIDE_SPLASH, _ => { });
        Answer(NativeContract.GET_SKU_PRICE, args => StorePriceTable.Find(TextArg(args, 0, NativeContract.GET_SKU_PRICE)));
        // No checkout yet: the call is recorded and the player told, and no answer comes back.
        Handle(NativeContract.BUY_CREDITS, args =>
        {
            Log.Info($"Purchase of \"{TextArg(args, 0, NativeContract.BUY_CREDITS)}\" asked for; the desktop has no checkout yet.");
            toasts.Show(PurchasesLaterText);
        });
        Handle(NativeContract.PURCHASE_SUCCESS, args => analytics.Append(RevenueType, ("usd", TextArg(args, 0, NativeContract.PURCHASE_SUCCESS))));
        Handle(NativeContract.SHOW_TOAST, args => toasts.Show(TextArg(args, 0, NativeContract.SHOW_TOAST)));
    }
}
