using Core.Events;
using Whirlblade.Engine;

namespace Core;

/// <summary>Process-wide bus, platform object and constants. "Process" here is one runtime.</summary>
public static class AppConfig
{
    /// <summary>Java package of the native side; prefixes its class names.</summary>
    public const string PackageName = NativeContract.PACKAGE;

    public static EventDispatcher EventDispatcher => Runtime.Current.Services.GetOrAdd<EventDispatcher>();

    public static PlatformApi PlatformAPI => Runtime.Current.Services.GetOrAdd<PlatformApi>(static () => new AndroidPlatformApi());

    public static bool IsNoAd => false;

    public static string GetJavaClassName(string relativeName) => NativeContract.ClassName(relativeName);
}
