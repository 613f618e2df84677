namespace Whirlblade.Desktop.Native;

/// <summary>The remote configuration: the desktop takes part in no purchase-guide test, so both types are the default one.</summary>
internal sealed class DesktopRemoteConfig : DesktopNativeClass
{
    public const int DefaultTestType = 1;

    public DesktopRemoteConfig()
        : base(DesktopNativeSide.RemoteConfigClass)
    {
        Answer("getIapGuideTestType", _ => DefaultTestType);
        Answer("getPurchasedGuideTestType", _ => DefaultTestType);
    }
}
