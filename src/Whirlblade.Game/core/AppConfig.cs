using Core.Events;
using Whirlblade.Engine;

namespace Core;

/// <summary>Process-wide bus, platform object and constants. "Process" here is one runtime.</summary>
public static class AppConfig
{
    /// <summary>Java package of the native side; prefixes its class names.</summary>
    public const string PackageName = NativeContract.PACKAGE;

    public static EventDispatcher EventDispatcher
    {
        get
        {
            RuntimeSlot<EventDispatcher> slot = RuntimeSlot<EventDispatcher>.Current;
            return slot.Value ??= new EventDispatcher();
        }
    }

    public static PlatformApi PlatformAPI
    {
        get
        {
            RuntimeSlot<PlatformApi> slot = RuntimeSlot<PlatformApi>.Current;
            return slot.Value ??= new AndroidPlatformApi();
        }
    }

    public static bool IsNoAd => false;

    public static string GetJavaClassName(string relativeName) => NativeContract.ClassName(relativeName);
}
