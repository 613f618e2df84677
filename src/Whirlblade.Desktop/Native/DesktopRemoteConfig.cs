namespace Whirlblade.Desktop.Native;

/// <summary>The remote configuration: the desktop takes part in no purchase-guide test, so both types are the default one.</summary>
internal sealed class DesktopRemoteConfig : DesktopNativeClass
{
    public const int DefaultTestType = 1;

    public DesktopRemoteConfig()
        : base(NativeContract.ClassName(NativeContract.REMOTE_CONFIG_CLASS))
    {
        Answer(NativeContract.GET_IAP_GUIDE_TEST_TYPE, _ => DefaultTestType);
        Answer(NativeContract.GET_PURCHASED_GUIDE_TEST_TYPE, _ => DefaultTestType);
    }
}
