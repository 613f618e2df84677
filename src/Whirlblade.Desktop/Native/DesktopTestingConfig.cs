namespace Whirlblade.Desktop.Native;

/// <summary>The testing configuration: none on the desktop, so an empty text.</summary>
internal sealed class DesktopTestingConfig : DesktopNativeClass
{
    public DesktopTestingConfig()
        : base(DesktopNativeSide.TestingConfigClass)
    {
        Answer("getConfig", _ => "");
    }
}
