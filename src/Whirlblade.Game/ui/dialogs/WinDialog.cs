/*
 * Plays the level-won sequence, then pays out. Show works out bonusCoins, hides the animated parts
 * and starts PlayBanner; the end of the echo's fade runs BannerDone, which calls StartAni at once
 * and again 0.2 s later. StartAni, also run by the WIN_ANIMATION event, grows the coins and
 * buttons, counts the bonus up and sets animStart, from which point Update pulses the video
 * button. Collect and OnAdRewardEvent hand the sum to Pay with CloseAndReload as the callback.
 */
using System.Numerics;
using Core;
using Core.Events;
using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;
using Whirlblade.Engine.UI;

/// <summary>
/// The level-won dialog: the victory banner, the level strip, the coins earned plus the level bonus
/// counted up, and the collect button; the video pays three times the sum.
/// </summary>
internal class WinDialog : LevelEndView
{
    public const string NAME = "WinDialog";
    public const float PULSE_PERIOD = 2f;
    public const float BONUS_SOUND_SPACING = 0.075f;

    internal Text? bonusTxt;
    internal Image? victoryImage;
    internal Image? victoryImageLast;
    internal Transform? whiteContainer;
    internal Transform? maskButton;
    internal float timer;
    internal bool animStart;
    internal int bonusCoins;
    internal Sequence? mainTween;

    private EventCallback? onWinAnimation;

    public static void ShowDialog(int currentLevel, int coinCount, bool isShowTripleCoinsAd, Action? reloadCallback) =>
        DialogFactory.ShowDialogWithContext(NAME, new LevelEndContext(currentLevel, coinCount, isShowTripleCoinsAd, reloadCallback));

    /// <summary>
    /// Relies on Show having set bonusCoins, which is 0 until then. With 30 coins and a bonus of
    /// 20, Collect pays 50 and the video 150.
    /// </summary>
    public int Payout => CoinCount + bonusCoins;

    public override void Show()
    {
        // The parts below get their hidden starting state before base.Show, so that none appears
        // at full size before PlayBanner or StartAni brings it in.
        isShowAnimation = false;
        bonusCoins = LevelRewardConfig.GetLevelBonus(CurrentLevel);
        SetScale(bonusTxt?.Transform, 0);
        ShowLevels(CurrentLevel != PlayerDataManager.Instance.MaxLevel);
        if (levelInfoTransform is not null)
        {
            levelInfoTransform.LocalPosition = Vector3.Zero;
            levelInfoTransform.LocalScale = Vector3.Zero;
        }
        if (victoryImage is not null)
        {
            victoryImage.Transform.LocalScale = new Vector3(2.5f);
            SetAlpha(victoryImage, 0);
        }
        if (victoryImageLast is not null)
        {
            victoryImageLast.Transform.LocalScale = new Vector3(1.5f);
            SetAlpha(victoryImageLast, 0);
        }
        SetScale(coinImage?.Transform, 0);
        SetScale(coinText?.Transform, 0);
        SetScale(getButton?.Transform, 0);
        SetScale(videoButton?.Transform, 0);
        SetScale(unvideoButton?.Transform, 0);
        SetScale(whiteContainer, 0);
        base.Show();
        PlayBanner();
        adRewardButton?.SetAvailable(dialogContext?.isShowTripleCoinsAd ?? false);
        // Held in the field because OnDestroy needs the same delegate to unregister it.
        onWinAnimation = _ => StartAni();
        AppConfig.EventDispatcher.AddEventListener(EventType.WIN_ANIMATION, onWinAnimation, 0);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AppConfig.EventDispatcher.RemoveEventListener(EventType.WIN_ANIMATION, onWinAnimation);
        mainTween?.Kill();
    }

    private void PlayBanner()
    {
        // Without both images there is no banner and BannerDone does not follow; the rewards then
        // wait for WIN_ANIMATION to run StartAni.
        if (victoryImage is null || victoryImageLast is null) return;
        var banner = victoryImage;
        var echo = victoryImageLast;
        SetAlpha(banner, 1);
        AudioController.Instance?.PlaySound(SoundNames.LevelFinish);
        var s = Tween.Sequence().SetTarget(this);
        s.Append(banner.Transform.DoScale(0.8f, 0.4f).SetEase(Ease.OutBack).OnComplete(() =>
        {
            SetAlpha(echo, 1);
            echo.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        }));
        s.Append(banner.Transform.DoScale(1f, 0.4f).SetEase(Ease.OutBack));
        // Both echo tweens run from 0.2 s to 0.6 s, so BannerDone comes at 0.6 s, while the
        // banner's second scaling lasts until 0.4 + 0.4 = 0.8 s.
        s.Insert(0.2f, echo.Transform.DoScale(2f, 0.4f));
        s.Insert(0.2f, echo.DoFade(0f, 0.4f).OnComplete(BannerDone));
    }

    private void BannerDone()
    {
        if (victoryImageLast is not null) victoryImageLast.Transform.LocalScale = Vector3.One;
        whiteContainer?.DoScale(1f, 0.4f);
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.PLAY_SCAN_ANIMATION);
        StartAni();
        Scheduler.Schedule(0.2f, StartAni, this);
    }

    public override void StartAni()
    {
        if (levelInfoTransform is not null) levelInfoTransform.LocalScale = Vector3.One;
        coinImage?.Transform.DoScale(1f, 1f).SetEase(Ease.OutBack);
        coinText?.Transform.DoScale(1f, 1f).SetEase(Ease.OutBack);
        getButton?.Transform.DoScale(1f, 0.8f).SetEase(Ease.OutBack);
        videoButton?.Transform.DoScale(1f, 0.8f).SetEase(Ease.OutBack);
        unvideoButton?.Transform.DoScale(1f, 0.8f).SetEase(Ease.OutBack);
        if (bonusTxt is { } bonus)
        {
            bonus.Transform.LocalScale = Vector3.One;
            // StartAni can run several times for one dialog. Killing the earlier count keeps two
            // sequences from writing to the same text; the new one starts again from 0.
            mainTween?.Kill();
            mainTween = Tween.Sequence().SetTarget(this);
            mainTween.Append(Tween.Float(0, bonusCoins, 0.2f, v =>
            {
                // The tween yields fractions, so a value of 12.4 is shown as 12 with a plus sign
                // in front.
                bonus.Value = "+" + Number((int)MathF.Round(v));
                AudioController.Instance?.PlayIntervalSound(SoundNames.BonusCoins, 1f, BONUS_SOUND_SPACING);
            }));
            // Joined to the count: the text grows during those 0.2 s and shrinks back in the 0.2 s
            // after them.
            mainTween.Join(bonus.Transform.DoScale(1.15f, 0.2f));
            mainTween.Append(bonus.Transform.DoScale(1f, 0.2f).SetEase(Ease.OutBack));
        }
        animStart = true;
    }

    protected override void Update()
    {
        // Time adds up only after StartAni has run, so the first pulse comes about 2 s after the
        // buttons begin to grow.
        if (!animStart) return;
        timer += Time.DeltaTime;
        if (timer < PULSE_PERIOD) return;
        timer = 0;
        Pulse();
    }

    private void Pulse()
    {
        if (videoButton is null) return;
        // The three scalings take 0.2 + 0.8 + 0.6 = 1.6 s; the mask then slides for 1 s to x = 330
        // and jumps back to -330, ready for the next pulse.
        var s = Tween.Sequence().SetTarget(this);
        s.Append(videoButton.Transform.DoScale(1.2f, 0.2f));
        s.Append(videoButton.Transform.DoScale(0.8f, 0.8f));
        s.Append(videoButton.Transform.DoScale(1f, 0.6f));
        if (maskButton is { } mask)
            s.Append(mask.DoLocalMoveX(330f, 1f).OnComplete(() => mask.LocalPosition = new Vector3(-330f, 0, 0)));
        s.SetEase(Ease.OutBack);
    }

    public override void Collect() => Pay(Payout, CloseAndReload);

    public override void OnAdRewardEvent() => Pay(Payout * 3, CloseAndReload);

    private void CloseAndReload()
    {
        Close();
        Reload();
    }

    private static void SetScale(Transform? t, float s)
    {
        if (t is not null) t.LocalScale = new Vector3(s);
    }

    private static void SetAlpha(Graphic g, float a) => g.Color = g.Color with { A = a };
}
