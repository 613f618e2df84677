using System.Globalization;
using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Engine.Native;

/// <summary>
/// Calls the native advert class and receives its answers, as messages to this object by method name
/// with the view id as text. It lives on the persistent services object, since the advert units
/// register with it once per process.
/// </summary>
public class AndroidAdBridge : MonoSingleton<AndroidAdBridge>
{
    private readonly Dictionary<int, Action> loadedCallbacks = [];
    private readonly Dictionary<int, Action> rewardedCallbacks = [];
    private readonly Dictionary<int, Action> clickedCallbacks = [];
    private readonly Dictionary<int, Action> closedCallbacks = [];
    private readonly Dictionary<int, Action> failureCallbacks = [];
    private NativeClassHandle? adBridgeClass;

    public static string ClassName => NativeContract.ClassName(NativeContract.AD_BRIDGE_CLASS);

    public void LoadAd(int id) => adBridgeClass?.CallStatic(NativeContract.LOAD_AD, id);

    public void ShowAd(int id) => adBridgeClass?.CallStatic(NativeContract.SHOW_AD, id);

    public bool IsAdLoaded(int id) => adBridgeClass?.CallStatic<bool>(NativeContract.IS_AD_LOADED, id) ?? false;

    /// <summary>Whether a video can be shown now; the game decides on this one.</summary>
    public bool IsAdLoadedWhenShow(int id) => adBridgeClass?.CallStatic<bool>(NativeContract.IS_AD_LOADED_WHEN_SHOW, id) ?? false;

    public bool IsLoadAdOnVideoClose(int id) => adBridgeClass?.CallStatic<bool>(NativeContract.IS_LOAD_AD_ON_VIDEO_CLOSE, id) ?? false;

    public string GetTransferFlowAds() => adBridgeClass?.CallStatic<string>(NativeContract.GET_TRANSFER_FLOW_ADS) ?? "";

    /// <summary>Requests a video for each placement that has none loaded yet; nothing without the bridge.</summary>
    public static void Preload(AdPlacement first, AdPlacement second)
    {
        AndroidAdBridge? bridge = Instance;
        if (bridge is null) return;
        if (!bridge.IsAdLoaded((int)first)) bridge.LoadAd((int)first);
        if (!bridge.IsAdLoaded((int)second)) bridge.LoadAd((int)second);
    }

    public void RegisterAdLoaded(int id, Action callback) => loadedCallbacks[id] = callback;

    public void RegisterAdRewarded(int id, Action callback) => rewardedCallbacks[id] = callback;

    public void RegisterAdClicked(int id, Action callback) => clickedCallbacks[id] = callback;

    public void RegisterAdClosed(int id, Action callback) => closedCallbacks[id] = callback;

    public void RegisterAdFailure(int id, Action callback) => failureCallbacks[id] = callback;

    public void OnAdLoaded(string id) => Deliver("ad bridge loaded + ", id, loadedCallbacks);

    public void OnAdRewarded(string id) => Deliver("ad bridge rewarded + ", id, rewardedCallbacks);

    public void OnAdClicked(string id) => Deliver("ad bridge clicked + ", id, clickedCallbacks);

    public void OnAdClosed(string id) => Deliver("ad bridge closed + ", id, closedCallbacks);

    public void OnAdFailure(string id) => Deliver("ad bridge failure + ", id, failureCallbacks);

    /// <summary>Play freezes while a video runs.</summary>
    public void OnVideoShown() => Time.TimeScale = 0f;

    public void OnVideoClosed() => Time.TimeScale = 1f;

    protected override void Awake()
    {
        base.Awake();
        // Bound only where the native side serves the class; elsewhere every call does nothing.
        Runtime runtime = Runtime.Current;
        adBridgeClass = runtime.Native.IsBound(ClassName) ? runtime.Native.Bind(ClassName) : null;
        RewardAdUnit.SetupAds(this);
    }

    private static void Deliver(string prefix, string text, Dictionary<int, Action> callbacks)
    {
        Log.Info(prefix + text);
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) && callbacks.TryGetValue(id, out Action? callback))
        {
            callback();
        }
    }
}
