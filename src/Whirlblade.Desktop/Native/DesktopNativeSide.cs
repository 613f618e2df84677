using Whirlblade.Engine;
using Whirlblade.Engine.Diagnostics;

namespace Whirlblade.Desktop.Native;

/// <summary>
/// The phone's native side served in-process: the classes the game binds, under the names it forms
/// (package + "." + relative name). Analytics go to a file in the data folder, toasts to the window.
/// </summary>
internal sealed class DesktopNativeSide
{
    public const string Package = "org.quennel.app";
    public const string ActivityClass = Package + ".KilnPlayerActivity";
    public const string UtilityClass = Package + ".util.Utility";
    public const string AnalyticsClass = Package + ".analytics.AnalyticsHelper";
    public const string FirebaseAnalyticsClass = Package + ".analytics.FirebaseAnalyticsHelper";
    public const string UserNotificationClass = Package + ".notification.UserNotificationManager";
    public const string RemoteConfigClass = Package + ".config.RemoteConfigHelper";
    public const string AdBridgeClass = Package + ".adbridge.KilnAdBridge";
    public const string NotificationUtilClass = Package + ".notification.NotificationUtil";
    public const string QueryConfigTaskClass = Package + ".task.QueryConfigTask";
    public const string TestingConfigClass = Package + ".kilnInterface.TestingConfig";

    private DesktopNativeSide(AnalyticsLog analytics, ToastOverlay toasts)
    {
        Analytics = analytics;
        Toasts = toasts;
    }

    public AnalyticsLog Analytics { get; }

    public ToastOverlay Toasts { get; }

    /// <summary>
    /// Registers every class with the runtime's bridge; with <paramref name="offline"/> none, so the
    /// game meets the fallbacks of an absent native side. Returns null then.
    /// </summary>
    public static DesktopNativeSide? Install(Runtime runtime, bool offline)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (offline)
        {
            Log.Info("Offline native side: no native class is bound.");
            return null;
        }

        var side = new DesktopNativeSide(new AnalyticsLog(runtime.Data.GetFilePath(AnalyticsLog.FileName)), new ToastOverlay());
        var bridge = runtime.Native;
        bridge.Register(ActivityClass, new DesktopActivity(side.Analytics, side.Toasts));
        bridge.Register(AnalyticsClass, new DesktopAnalytics(side.Analytics));
        bridge.Register(RemoteConfigClass, new DesktopRemoteConfig());
        bridge.Register(TestingConfigClass, new DesktopTestingConfig());
        // Bound by the game at start-up without a call of theirs on the desktop yet.
        string[] quiet = [UtilityClass, FirebaseAnalyticsClass, UserNotificationClass, AdBridgeClass, NotificationUtilClass, QueryConfigTaskClass];
        foreach (var className in quiet) bridge.Register(className, new DesktopNativeClass(className));
        return side;
    }
}
