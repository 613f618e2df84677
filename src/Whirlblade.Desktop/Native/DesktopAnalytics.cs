namespace Whirlblade.Desktop.Native;

/// <summary>The analytics class: every event goes to the analytics file.</summary>
internal sealed class DesktopAnalytics : DesktopNativeClass
{
    public const string EventType = "event";
    public const string RealTimeEventType = "realtime";

    public DesktopAnalytics(AnalyticsLog log)
        : base(DesktopNativeSide.AnalyticsClass)
    {
        Handle("sendEvents", args => log.Append(EventType,
            ("name", TextArg(args, 0, "sendEvents")),
            ("a", TextArg(args, 1, "sendEvents")),
            ("b", TextArg(args, 2, "sendEvents"))));
        Handle("sendRealTimeEvents", args => log.Append(RealTimeEventType,
            ("name", TextArg(args, 0, "sendRealTimeEvents")),
            ("value", TextArg(args, 1, "sendRealTimeEvents")),
            ("label", TextArg(args, 2, "sendRealTimeEvents"))));
    }
}
