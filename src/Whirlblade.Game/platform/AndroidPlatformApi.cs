using System.Globalization;
using Core;
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Engine.Native;

/// <summary>
/// <see cref="PlatformApi"/> over the native bridge: static methods of the native side's classes,
/// named by package and relative name. Each class binds on its own, so one missing class leaves
/// the others working.
/// </summary>
public sealed class AndroidPlatformApi : PlatformApi
{
    public const string ACTIVITY_CLASS = "KilnPlayerActivity";
    public const string UTILITY_CLASS = "util.Utility";
    public const string ANALYTICS_CLASS = "analytics.AnalyticsHelper";
    public const string FIREBASE_ANALYTICS_CLASS = "analytics.FirebaseAnalyticsHelper";
    public const string USER_NOTIFICATION_CLASS = "notification.UserNotificationManager";
    public const string REMOTE_CONFIG_CLASS = "config.RemoteConfigHelper";
    public const string AD_BRIDGE_CLASS = "adbridge.KilnAdBridge";
    public const string NOTIFICATION_UTIL_CLASS = "notification.NotificationUtil";
    public const string QUERY_CONFIG_TASK_CLASS = "task.QueryConfigTask";
    public const string TESTING_CONFIG_CLASS = "kilnInterface.TestingConfig";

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
        activity = Bind(ACTIVITY_CLASS, ref failed);
        Bind(UTILITY_CLASS, ref failed);
        analytics = Bind(ANALYTICS_CLASS, ref failed);
        Bind(FIREBASE_ANALYTICS_CLASS, ref failed);
        Bind(USER_NOTIFICATION_CLASS, ref failed);
        remoteConfig = Bind(REMOTE_CONFIG_CLASS, ref failed);
        Bind(AD_BRIDGE_CLASS, ref failed);
        Bind(NOTIFICATION_UTIL_CLASS, ref failed);
        Bind(QUERY_CONFIG_TASK_CLASS, ref failed);
        testingConfig = Bind(TESTING_CONFIG_CLASS, ref failed);
        if (failed)
        {
            Log.Error(INITIALIZE_FAILED);
        }
    }

    public void HidePlatformSplash() => activity?.CallStatic("hideAndroidSplash");

    public string GetSkuPrice(string sku) => activity?.CallStatic<string>("getSkuPrice", sku) ?? "";

    public void MakePurchase(string sku) => activity?.CallStatic("buyCredits", sku, "0");

    public void RecordPurchaseSuccess(string usd) => activity?.CallStatic("purchaseSuccess", usd);

    public void ReportEvent(string name, object a, object b) =>
        analytics?.CallStatic("sendEvents", name, AsText(a), AsText(b));

    public void ReportRealTimeEvent(string name, object value, string label) =>
        analytics?.CallStatic("sendRealTimeEvents", name, AsText(value), label);

    public void ShowToast(string text) => activity?.CallStatic("showToast", text);

    /// <summary>The game shakes the camera instead; the phone does not buzz.</summary>
    public void vibrate(int ms)
    {
    }

    public string GetTestConfig() => testingConfig?.CallStatic<string>("getConfig") ?? "";

    public int GetIAPGuideTestType() =>
        remoteConfig is null ? DEFAULT_TEST_TYPE : remoteConfig.CallStatic<int>("getIapGuideTestType");

    public int GetPurchasedGuideTestType() =>
        remoteConfig is null ? DEFAULT_TEST_TYPE : remoteConfig.CallStatic<int>("getPurchasedGuideTestType");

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
