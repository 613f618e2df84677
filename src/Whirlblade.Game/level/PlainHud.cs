using System.Numerics;
using Whirlblade.Engine;

/// <summary>Drawing of the plain HUD pieces: the coin text, the flying coins, the banner and the overlay.</summary>
internal static class PlainHud
{
    // PENDING render: UI texts and sprites once the canvas lands.
    public static GameObject MakeFlyingCoin(Transform parent, Vector3 from)
    {
        var coin = new GameObject("FlyingCoin", parent);
        coin.Transform.Position = from;
        return coin;
    }

    public static void SetCoinText(PlainCoinCounter counter, int coins) { }

    public static void ShowBanner(PlainWarningBanner banner, string text) { }

    public static void HideBanner(PlainWarningBanner banner) { }

    public static void ShowOverlay(PlainLevelEndOverlay overlay, string text) { }

    public static void HideOverlay(PlainLevelEndOverlay overlay) { }

    public static void HidePause(PlainLevelEndOverlay overlay) { }
}
