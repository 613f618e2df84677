using System.Globalization;

/// <summary>
/// The names both sides of the native bridge agree on: the classes of the native side (package +
/// "." + relative name), their static methods, and the scene objects and methods its answers go to.
/// The game calls through these names and the desktop program serves them, so neither spells one.
/// </summary>
public static class NativeContract
{
    public const string PACKAGE = "org.quennel.app";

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

    // Activity.
    public const string HIDE_SPLASH = "hideAndroidSplash";
    public const string GET_SKU_PRICE = "getSkuPrice";
    public const string BUY_CREDITS = "buyCredits";
    public const string PURCHASE_SUCCESS = "purchaseSuccess";
    public const string SHOW_TOAST = "showToast";

    // Analytics.
    public const string SEND_EVENTS = "sendEvents";
    public const string SEND_REAL_TIME_EVENTS = "sendRealTimeEvents";

    // Remote and testing configuration.
    public const string GET_IAP_GUIDE_TEST_TYPE = "getIapGuideTestType";
    public const string GET_PURCHASED_GUIDE_TEST_TYPE = "getPurchasedGuideTestType";
    public const string GET_CONFIG = "getConfig";

    // Advert bridge: one int argument, the view id.
    public const string LOAD_AD = "loadAd";
    public const string SHOW_AD = "showAd";
    public const string IS_AD_LOADED = "isAdLoaded";
    public const string IS_AD_LOADED_WHEN_SHOW = "isAdLoadedWhenShow";
    public const string IS_LOAD_AD_ON_VIDEO_CLOSE = "isLoadAdOnVideoClose";
    public const string GET_TRANSFER_FLOW_ADS = "getTransferFlowAds";

    /// <summary>The scene object the advert answers go to, and its methods (one text argument, the view id).</summary>
    public const string AD_BRIDGE_OBJECT = "AndroidAdBridge";
    public const string ON_AD_LOADED = "OnAdLoaded";
    public const string ON_AD_REWARDED = "OnAdRewarded";
    public const string ON_AD_CLICKED = "OnAdClicked";
    public const string ON_AD_CLOSED = "OnAdClosed";
    public const string ON_AD_FAILURE = "OnAdFailure";
    public const string ON_VIDEO_SHOWN = "OnVideoShown";
    public const string ON_VIDEO_CLOSED = "OnVideoClosed";

    /// <summary>The scene object the purchase answers go to, and its methods (one text argument, the SKU).</summary>
    public const string PAYMENT_OBJECT = "PaymentController";
    public const string PAYMENT_SUCCESS = "PaymentSuccess";
    public const string PAYMENT_FAILURE = "PaymentFailure";

    /// <summary>Every class the game binds at start-up, in binding order.</summary>
    public static readonly IReadOnlyList<string> BoundClasses =
    [
        ACTIVITY_CLASS,
        UTILITY_CLASS,
        ANALYTICS_CLASS,
        FIREBASE_ANALYTICS_CLASS,
        USER_NOTIFICATION_CLASS,
        REMOTE_CONFIG_CLASS,
        AD_BRIDGE_CLASS,
        NOTIFICATION_UTIL_CLASS,
        QUERY_CONFIG_TASK_CLASS,
        TESTING_CONFIG_CLASS,
    ];

    /// <summary>The full class name of <paramref name="relativeName"/>: package, ".", relative name.</summary>
    public static string ClassName(string relativeName) =>
        string.Format(CultureInfo.InvariantCulture, "{0}.{1}", PACKAGE, relativeName);
}
