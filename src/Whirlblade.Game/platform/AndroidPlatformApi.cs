using System.Globalization;
using Core;
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Engine.Native;

/// <summary>
/// <see cref="PlatformApi"/> over the native bridge: static methods of the native side's classes,
/// named by package and relative name. Each class binds on its own, so one missing class leaves
/// the others working.
/// </summary>
internal sealed class AndroidPlatformApi : PlatformApi
{
    public const string INITIALIZE_FAILED = "API initialize failed!";

    /// <summary>What the guide test types are without a native side.</summary>
    public const int DEFAULT_TEST_TYPE = 1;

    private NativeClassHandle? activity;
    private NativeClassHandle? analytics;
    private NativeClassHandle? remoteConfig;
    private NativeClassHandle? testingConfig;

    public void Initialize()
    {
        Whirlblade.Engine.Application.TargetFrameRate = 60;
        bool failed = false;
        foreach (string relativeName in NativeContract.BoundClasses)
        {
            NativeClassHandle? handle = Bind(relativeName, ref failed);
            switch (relativeName)
            {
                case NativeContract.ACTIVITY_CLASS: activity = handle; break;
                case NativeContract.ANALYTICS_CLASS: analytics = handle; break;
                case NativeContract.REMOTE_CONFIG_CLASS: remoteConfig = handle; break;
                case NativeContract.TESTING_CONFIG_CLASS: testingConfig = handle; break;
            }
        }

        if (failed)
        {
            Log.Error(INITIALIZE_FAILED);
        }
    }

    public void HidePlatformSplash() => activity?.CallStatic(NativeContract.HIDE_SPLASH);

    public string GetSkuPrice(string sku) => activity?.CallStatic<string>(NativeContract.GET_SKU_PRICE, sku) ?? "";

    public void MakePurchase(string sku) => activity?.CallStatic(NativeContract.BUY_CREDITS, sku, "0");

    public void RecordPurchaseSuccess(string usd) => activity?.CallStatic(NativeContract.PURCHASE_SUCCESS, usd);

    public void ReportEvent(string name, object a, object b) =>
        analytics?.CallStatic(NativeContract.SEND_EVENTS, name, AsText(a), AsText(b));

    public void ReportRealTimeEvent(string name, object value, string label) =>
        analytics?.CallStatic(NativeContract.SEND_REAL_TIME_EVENTS, name, AsText(value), label);

    public void ShowToast(string text) => activity?.CallStatic(NativeContract.SHOW_TOAST, text);

    /// <summary>The game shakes the camera instead; the phone does not buzz.</summary>
    public void vibrate(int ms)
    {
    }

    public string GetTestConfig() => testingConfig?.CallStatic<string>(NativeContract.GET_CONFIG) ?? "";

    public int GetIAPGuideTestType() =>
        remoteConfig is null ? DEFAULT_TEST_TYPE : remoteConfig.CallStatic<int>(NativeContract.GET_IAP_GUIDE_TEST_TYPE);

    public int GetPurchasedGuideTestType() =>
        remoteConfig is null ? DEFAULT_TEST_TYPE : remoteConfig.CallStatic<int>(NativeContract.GET_PURCHASED_GUIDE_TEST_TYPE);

    // Numbers go over the bridge as text the same on every device, whatever its language.
    private static string AsText(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static NativeClassHandle? Bind(string relativeName, ref bool failed)
    {
        try
        {
            return NativeBridge.Bind(AppConfig.GetJavaClassName(relativeName));
        }
        catch (NativeBindingException)
        {
            failed = true;
            return null;
        }
    }
}
