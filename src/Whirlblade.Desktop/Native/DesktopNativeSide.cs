using Whirlblade.Engine;
using Whirlblade.Engine.Diagnostics;

namespace Whirlblade.Desktop.Native;

/// <summary>
/// The phone's native side served in-process: the classes the game binds, under the names it forms
/// (package + "." + relative name). Analytics go to a file in the data folder, toasts to the window.
/// </summary>
internal sealed class DesktopNativeSide
{
    private DesktopNativeSide(AnalyticsLog analytics, ToastOverlay toasts)
    {
        Analytics = analytics;
        Toasts = toasts;
    }

    public SandboxCheckout Checkout { get; } = new();

    public StandInVideoOverlay Videos { get; } = new();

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
        DesktopNativeClass[] served =
        [
            new DesktopActivity(side.Analytics, side.Toasts, side.Checkout),
            new DesktopAdverts(side.Videos),
            new DesktopAnalytics(side.Analytics),
            new DesktopRemoteConfig(),
            new DesktopTestingConfig(),
        ];
        foreach (var native in served) bridge.Register(native.ClassName, native);
        // Bound by the game at start-up without a call of theirs on the desktop.
        foreach (var relativeName in NativeContract.BoundClasses)
        {
            var className = NativeContract.ClassName(relativeName);
            if (!bridge.IsBound(className)) bridge.Register(className, new DesktopNativeClass(className));
        }
        return side;
    }
}
