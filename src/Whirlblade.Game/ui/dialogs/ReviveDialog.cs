/*
 * Counts videoTime down in FixedUpdate and leads to one of two endings: Revive, or OnLose once the
 * time runs out. Gems reach Revive through OnDiamondClick and TryPayAndRevive, a watched video
 * through AdRewardEvent. isClosing is set before either ending closes the dialog and blocks the
 * other one; isPause only holds the countdown while the shop is open.
 */
using System.Globalization;
using Whirlblade.Engine;
using Whirlblade.Engine.UI;

/// <summary>
/// The revive offer after a death: a short countdown during which 10 gems (or a video) bring the hero
/// back; too few gems open the shop and hold the countdown; when it runs out the lose dialog follows.
/// </summary>
internal class ReviveDialog : Dialog<ReviveContext>
{
    public const string NAME = "ReviveDialog";
    public const int diamondCost = 10;
    public const float START_TIME = 3.5f;
    public const float FILL_SPAN = 5f;
    public const string NOT_ENOUGH_GEMS = "Not enough gems!";

    internal Image? fillImage;
    internal Image? bgFillImage;
    internal Text? timeText;
    internal AnimatedButton? diamondButton;
    internal Text? diamondText;
    internal AdRewardButton? adRewardButton;
    internal float videoTime = START_TIME;
    internal bool isClosing;
    internal bool isPause;

    private Action? onDiamond;

    /// <summary>
    /// The two flags come in the opposite order from the ReviveContext constructor, the revive ad
    /// first here; both are bool, so a swap would compile unnoticed.
    /// </summary>
    public static void ShowDialog(int currentLevel, int coinCount, bool isShowReviveAd, bool isShowTripleCoinsAd, Action? revive, Action? reload) =>
        DialogFactory.ShowDialogWithContext(NAME, new ReviveContext(currentLevel, coinCount, isShowTripleCoinsAd, isShowReviveAd, revive, reload));

    public override void Show()
    {
        base.Show();
        if (diamondText is not null) diamondText.Value = diamondCost.ToString(CultureInfo.InvariantCulture);
        adRewardButton?.SetAvailable(dialogContext?.isShowReviveAd ?? false);
        ShowTime();
    }

    protected override void OnEnable()
    {
        onDiamond ??= OnDiamondClick;
        diamondButton?.onClick.AddListener(onDiamond);
    }

    protected override void OnDisable() => diamondButton?.onClick.RemoveListener(onDiamond!);

    /// <summary>The back key is ignored: the countdown decides.</summary>
    public override bool HandleBackKey() => true;

    protected override void FixedUpdate()
    {
        if (isClosing || isPause) return;
        if (videoTime <= 0)
        {
            isClosing = true;
            Close(OnLose);
            return;
        }
        videoTime -= Time.FixedDeltaTime;
        ShowTime();
    }

    private void ShowTime()
    {
        // Rounds up: 3.5 s reads 4 and 0.2 s reads 1, so 0 appears only once the time has run out.
        if (timeText is not null) timeText.Value = ((int)MathF.Ceiling(MathF.Max(videoTime, 0))).ToString(CultureInfo.InvariantCulture);
        // FILL_SPAN is longer than START_TIME, so the bar starts partly filled: (5 - 3.5) / 5 =
        // 0.3, then 0.7 with 1.5 s left and 1 at zero.
        float fill = (FILL_SPAN - videoTime) / FILL_SPAN;
        if (fillImage is not null) fillImage.FillAmount = fill;
        if (bgFillImage is not null) bgFillImage.FillAmount = fill;
    }

    public void OnDiamondClick()
    {
        if (isClosing) return;
        if (TryPayAndRevive()) return;
        var shop = Runtime.Current.Services.Get<IBankDialogOpener>();
        if (shop is null)
        {
            // No shop in this build: say so, and let the countdown run on.
            TipController.ShowTip(NOT_ENOUGH_GEMS);
            return;
        }
        isPause = true;
        shop.ShowDialog(() =>
        {
            // The hold ends before the second try: with enough gems now the hero revives,
            // otherwise the countdown goes on from where it stopped.
            isPause = false;
            TryPayAndRevive();
        });
    }

    private bool TryPayAndRevive()
    {
        var data = PlayerDataManager.Instance;
        // Exactly 10 gems are enough and leave 0; with 9 nothing is taken.
        if (isClosing || data.MDiamond < diamondCost) return false;
        data.MDiamond -= diamondCost;
        Revive();
        return true;
    }

    /// <summary>The video was watched: revive for free.</summary>
    public void AdRewardEvent()
    {
        if (isClosing) return;
        Revive();
    }

    private void Revive()
    {
        // Set first, so that no later tick, click or reward starts another ending. The revive
        // action runs right after the Close call, not as its completion callback.
        isClosing = true;
        Close();
        dialogContext?.revive?.Invoke();
    }

    public void OnLose()
    {
        var c = dialogContext;
        if (c is null) return;
        LoseDialog.ShowDialog(c.currentLevel, c.coinCount, c.isShowTripleCoinsAd, c.reload);
    }
}
