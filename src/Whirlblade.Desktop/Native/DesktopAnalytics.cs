/*
 * Turns the game's two analytics calls into lines of the shared AnalyticsLog, through handlers the
 * constructor registers by method name and CallStatic later looks up.
 */
namespace Whirlblade.Desktop.Native;

/// <summary>The analytics class: every event goes to the analytics file.</summary>
internal sealed class DesktopAnalytics : DesktopNativeClass
{
    public const string EventType = "event";
    public const string RealTimeEventType = "realtime";

    public DesktopAnalytics(AnalyticsLog log)
        : base(NativeContract.ClassName(NativeContract.ANALYTICS_CLASS))
    {
        // TextArg checks all three arguments before Append runs, so a missing or non-text one
        // throws ArgumentException and no line is written.
        Handle(NativeContract.SEND_EVENTS, args => log.Append(EventType,
            ("name", TextArg(args, 0, NativeContract.SEND_EVENTS)),
            ("a", TextArg(args, 1, NativeContract.SEND_EVENTS)),
            ("b", TextArg(args, 2, NativeContract.SEND_EVENTS))));
        Handle(NativeContract.SEND_REAL_TIME_EVENTS, args => log.Append(RealTimeEventType,
            ("name", TextArg(args, 0, NativeContract.SEND_REAL_TIME_EVENTS)),
            ("value", TextArg(args, 1, NativeContract.SEND_REAL_TIME_EVENTS)),
            ("label", TextArg(args, 2, NativeContract.SEND_REAL_TIME_EVENTS))));
    }
}
