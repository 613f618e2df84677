using System.Numerics;
using Whirlblade.Engine;

namespace Whirlblade.Desktop.Showcase;

/// <summary>
/// Scenes that open the home screen with one of the shop family's screens on top, as a player would
/// reach it, for screenshots ("--scene Services/Shop"). Each drives the real dialogs and native side.
/// </summary>
internal static class ServiceShowcase
{
    public const string Prefix = "Services/";
    public const int HitsAtOnce = 16;
    public const float HitVolume = 0.7f;

    private static readonly (string Name, Action<ShowcaseDriver> Script)[] Scenes =
    [
        ("Shop", d => d.At(0.1f, () => BankDialog.ShowDialog(null))),
        ("Checkout", d => d.At(0.1f, () => BankDialog.ShowDialog(null)).At(0.8f, () => PaymentController.Instance?.GotoPayment(BankDialog.GemPacks[1]))),
        ("Energy", d => d.At(0.1f, () => ADEnergyGetDialog.ShowDialog(20, 10))),
        ("CoinBox", d => d.At(0.1f, () => UICollectCoinBox.ShowDialog(640, 0.64f, OnScreen(0.2f, 0.95f)))),
        ("Feedback", d => d.At(0.1f, () => PeedBackPanelDialog.ShowDialog())),
        ("FeedbackComment", d => d.At(0.1f, () => ShowComment())),
        ("ConversionLimit", d => d.At(0.1f, () => ConversionLimitDialog.ShowDialog())),
        ("FlyIn", d => d.At(1.4f, () => AddCoinsController.AddCoins(RewardKind.Coin, 50, -1, OnScreen(0.5f, 0.45f), OnScreen(0.1f, 0.95f), null, true, false))),
        // Sixteen knife hits in one frame, past the interval limit, over the home music: the mix must not clip.
        ("Hits", d => d.At(2.5f, PlayHits).At(4.5f, PlayHits)),
        ("Video", d => d.At(0.1f, () => ADEnergyGetDialog.ShowDialog(20, 10)).At(1.5f, () => AndroidAdBridge.Instance?.ShowAd((int)AdPlacement.LiveRefill))),
    ];

    /// <summary>The scene names <see cref="Register"/> adds.</summary>
    public static IEnumerable<string> Names
    {
        get
        {
            foreach (var (name, _) in Scenes) yield return Prefix + name;
        }
    }

    public static void Register(Runtime runtime)
    {
        foreach (var (name, script) in Scenes)
        {
            runtime.Scenes.Register(Prefix + name, () =>
            {
                // The splash screen binds the native side in a normal start.
                Core.AppConfig.PlatformAPI.Initialize();
                HomeScene.Build();
                script(new GameObject("ShowcaseDriver").AddComponent<ShowcaseDriver>());
            });
        }
    }

    // UI world positions are window pixels, y up.
    private static Vector3 OnScreen(float x, float y) => new(Runtime.Current.Screen.Width * x, Runtime.Current.Screen.Height * y, 0f);

    private static void PlayHits()
    {
        for (int i = 0; i < HitsAtOnce; i++) AudioController.Instance?.PlaySound(SoundNames.AttackSound, HitVolume);
    }

    private static void ShowComment()
    {
        if (FeedBackDialog.ShowDialog() is FeedBackDialog dialog && dialog.wordInputField is not null)
            dialog.wordInputField.Value = "The bosses are great fun.\nMore heroes please!";
    }
}
