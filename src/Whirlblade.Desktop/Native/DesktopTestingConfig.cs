namespace Whirlblade.Desktop.Native;

/// <summary>The testing configuration: none on the desktop, so an empty text.</summary>
internal sealed class DesktopTestingConfig : DesktopNativeClass
{
    public DesktopTestingConfig()
        : base(NativeContract.ClassName(NativeContract.TESTING_CONFIG_CLASS))
    {
        Answer(NativeContract.GET_CONFIG, _ => "");
    }
}
