namespace Whirlblade.Desktop.Native;

/// <summary>
/// The advert class: a requested video is "loaded" after a short delay, and showing it puts the
/// stand-in video on screen. Every video is followed by a new request when it closes, as the phone's
/// advert network does.
/// </summary>
internal sealed class DesktopAdverts : DesktopNativeClass
{
    private readonly StandInVideoOverlay overlay;

    public DesktopAdverts(StandInVideoOverlay overlay)
        : base(NativeContract.ClassName(NativeContract.AD_BRIDGE_CLASS))
    {
        this.overlay = overlay;
        Handle(NativeContract.LOAD_AD, args => overlay.View.Request(IdArg(args)));
        Handle(NativeContract.SHOW_AD, args => overlay.View.Show(IdArg(args)));
        Answer(NativeContract.IS_AD_LOADED, args => overlay.View.IsLoaded(IdArg(args)));
        Answer(NativeContract.IS_AD_LOADED_WHEN_SHOW, args => overlay.View.IsLoaded(IdArg(args)) && !overlay.View.IsShowing);
        Answer(NativeContract.IS_LOAD_AD_ON_VIDEO_CLOSE, _ => true);
        Answer(NativeContract.GET_TRANSFER_FLOW_ADS, _ => "");
    }

    public StandInVideoOverlay Overlay => overlay;

    private int IdArg(object?[] args) =>
        args.Length > 0 && args[0] is int id ? id : throw new ArgumentException($"{ClassName} takes the view id as an int.", nameof(args));
}
