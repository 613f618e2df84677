using Core;

/// <summary>The bridge's operations unless adverts are switched off for the whole app.</summary>
internal static class AdBridgeFacade
{
    public static void LoadAd(int id)
    {
        if (!AppConfig.IsNoAd) AndroidAdBridge.Instance?.LoadAd(id);
    }

    public static void ShowAd(int id)
    {
        if (!AppConfig.IsNoAd) AndroidAdBridge.Instance?.ShowAd(id);
    }

    public static bool isAdLoaded(int id) => !AppConfig.IsNoAd && (AndroidAdBridge.Instance?.IsAdLoaded(id) ?? false);

    public static bool IsAdLoadedWhenShow(int id) => !AppConfig.IsNoAd && (AndroidAdBridge.Instance?.IsAdLoadedWhenShow(id) ?? false);
}
