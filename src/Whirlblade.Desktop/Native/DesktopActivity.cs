namespace Whirlblade.Desktop.Native;

/// <summary>The activity class: store prices, the sandbox checkout, the revenue record and toasts.</summary>
internal sealed class DesktopActivity : DesktopNativeClass
{
    public const string RevenueType = "revenue";

    public DesktopActivity(AnalyticsLog analytics, ToastOverlay toasts, SandboxCheckout checkout)
        : base(NativeContract.ClassName(NativeContract.ACTIVITY_CLASS))
    {
        // The window has no splash of its own to hide.
        Handle(NativeContract.HIDE_SPLASH, _ => { });
        Answer(NativeContract.GET_SKU_PRICE, args => StorePriceTable.Find(TextArg(args, 0, NativeContract.GET_SKU_PRICE)));
        Handle(NativeContract.BUY_CREDITS, args => checkout.Open(TextArg(args, 0, NativeContract.BUY_CREDITS)));
        Handle(NativeContract.PURCHASE_SUCCESS, args => analytics.Append(RevenueType, ("usd", TextArg(args, 0, NativeContract.PURCHASE_SUCCESS))));
        Handle(NativeContract.SHOW_TOAST, args => toasts.Show(TextArg(args, 0, NativeContract.SHOW_TOAST)));
    }
}
