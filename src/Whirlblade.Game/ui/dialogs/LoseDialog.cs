/*
 * Plays the defeat screen in timed steps and pays out the coins earned. Show fills in the texts
 * and shrinks or fades the parts, then starts Entrance, which brings them back while the banner
 * runs its own tween sequence beside it. The collect button, the back key and the ad reward all
 * end in the base class's Pay, which lets the first call through and reloads afterwards.
 */
using System.Collections;
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;
using Whirlblade.Engine.UI;

/// <summary>The level-lost dialog: the defeat banner, the level strip and the coins earned, collected as they are.</summary>
internal class LoseDialog : LevelEndView
{
    public const string NAME = "LoseDialog";

    internal Image? LoseTextImage;
    internal Transform? LoseLightImage;

    public static void ShowDialog(int currentLevel, int coinCount, bool isShowTripleCoinsAd, Action? reloadCallback) =>
        DialogFactory.ShowDialogWithContext(NAME, new LevelEndContext(currentLevel, coinCount, isShowTripleCoinsAd, reloadCallback));

    public override void Show()
    {
        isShowAnimation = false;
        base.Show();
        adRewardButton?.SetAvailable(dialogContext?.isShowTripleCoinsAd ?? false);
        ShowLevels(true);
        if (levelInfoTransform is not null)
        {
            levelInfoTransform.LocalPosition = Vector3.Zero;
            levelInfoTransform.LocalScale = new Vector3(0, 0, 1);
        }
        if (LoseTextImage is not null)
        {
            LoseTextImage.Transform.LocalScale = new Vector3(2.5f);
            LoseTextImage.Color = LoseTextImage.Color with { A = 0 };
        }
        foreach (var t in Popped()) t.LocalScale = Vector3.Zero;
        if (videoButton is not null) videoButton.Transform.LocalScale = Vector3.Zero;
        StartRoutine(Entrance());
    }

    /// <summary>
    /// Show hides this set and Entrance pops it up again, so a part added here gets both steps. The
    /// video button stays out because it follows 0.3 seconds later.
    /// </summary>
    private IEnumerable<Transform> Popped()
    {
        if (coinImage is not null) yield return coinImage.Transform;
        if (coinText is not null) yield return coinText.Transform;
        if (getButton is not null) yield return getButton.Transform;
        if (unvideoButton is not null) yield return unvideoButton.Transform;
    }

    /// <summary>
    /// Counted from the start, the light grows at 0.5 seconds, the strip moves at 0.8, the coins
    /// and buttons pop at 1.1 and the video button at 1.4.
    /// </summary>
    private IEnumerator Entrance()
    {
        if (LoseTextImage is { } banner)
        {
            banner.Color = banner.Color with { A = 1 };
            AudioController.Instance?.PlaySound(SoundNames.LevelFinish);
            var s = Tween.Sequence().SetTarget(this);
            s.Append(banner.Transform.DoScale(0.8f, 0.4f).SetEase(Ease.OutBack));
            // The two scalings take 0.8 seconds and the delay 0.2, so the strip appears at about
            // 1.0, just before the coins.
            s.Append(banner.Transform.DoScale(1f, 0.4f).SetEase(Ease.OutBack).OnComplete(() => Invoke(StartAni, 0.2f)));
        }
        yield return new WaitForSeconds(0.5f);
        LoseLightImage?.DoScale(1f, 0.5f);
        yield return new WaitForSeconds(0.3f);
        levelInfoTransform?.DoLocalMoveY(0f, 0.5f).SetEase(Ease.OutBack);
        yield return new WaitForSeconds(0.3f);
        foreach (var t in Popped()) t.DoScale(1f, 0.5f).SetEase(Ease.OutBack);
        yield return new WaitForSeconds(0.3f);
        videoButton?.Transform.DoScale(1f, 0.5f).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// Undoes the zero scale set in Show, in one step without a tween.
    /// </summary>
    public override void StartAni()
    {
        if (levelInfoTransform is not null) levelInfoTransform.LocalScale = Vector3.One;
    }

    public override void Collect() => Pay(CoinCount, Reload);

    public override void OnAdRewardEvent() => Pay(CoinCount, Reload);
}
