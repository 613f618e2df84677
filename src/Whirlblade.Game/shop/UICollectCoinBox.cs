/*
 * Offers the box's coins at one, two or three times their count and pays out the chosen amount.
 * The collecting handlers differ in multiplier and cost and meet in Collect, which empties the
 * box, removes the dialog and starts the fly-in. A tap on the background goes through
 * FadeOutAndClose instead and pays nothing.
 */
using System.Globalization;
using System.Numerics;
using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Engine.Tweening;
using Whirlblade.Engine.UI;

/// <summary>The full coin box: collect it plainly, doubled for a video, or tripled for 30 gems; a tap beside it leaves the coins in.</summary>
public class UICollectCoinBox : Dialog<CollectCoinBoxContext>
{
    public const string NAME = "UICollectCoinBox";
    public const float FADE_OUT = 0.5f;

    internal AnimatedButton? buyBtn;
    internal GameObject? mAbleADBtn;
    internal GameObject? mDisableADBtn;
    internal Transform? mStage;
    internal Transform? mLight;
    internal Transform? mCoins;
    internal Transform? mShadow;
    internal Text? mCoinText;
    internal AnimatedButton? bgButton;
    internal CanvasGroup? frameCanvasGroup;
    internal bool isClosed;
    internal int BuyPrice = 30;

    private Action? fadeOutAndClose;

    public static Dialog? ShowDialog(int count, float ratio, Vector3 coinPos) =>
        DialogFactory.ShowDialogWithContext(NAME, new CollectCoinBoxContext(count, ratio, coinPos));

    /// <summary>
    /// The count as it was when the dialog was opened; 0 without a context.
    /// </summary>
    private int Count => dialogContext?.mCount ?? 0;

    public override void Show(Action? onComplete, float delay)
    {
        base.Show(onComplete, delay);
        mDisableADBtn?.SetActive(false);
        // Strictly above the ratio, while the coin box opens this dialog from the ratio on: at
        // exactly 0.4 the dialog appears without this button.
        mAbleADBtn?.SetActive((dialogContext?.mRadio ?? 0f) > CoinCollectionBox.DIALOG_RATIO);
        if (mCoinText is not null) mCoinText.Value = CommonUtils.FormatNumToString(Count, 2);
        // The opening animation needs all three parts; if one is missing, they keep the scales of
        // the template.
        if (mStage is null || mLight is null || mShadow is null) return;
        // The parts are collapsed first, so that none is seen at full size before its turn. The
        // appended steps then run one after another: 0.2 + 0.2 + 0.5 = 0.9 seconds.
        mStage.LocalScale = Vector3.Zero;
        mLight.LocalScale = new Vector3(1f, 0f, 1f);
        mShadow.LocalScale = Vector3.Zero;
        Sequence sequence = Tween.Sequence().SetUpdate(true).SetTarget(this);
        sequence.Append(mStage.DoScale(1f, 0.2f));
        sequence.Append(mLight.DoScaleY(1f, 0.2f));
        sequence.Append(mShadow.DoScale(1f, 0.5f).SetEase(Ease.OutBack));
        sequence.SetEase(Ease.OutSine);
    }

    public void OnClickGitBtn() => Collect(Count);

    public void OnAdRewardEvent() => Collect(Count * 2);

    public void OnBuyClick()
    {
        PlayerDataManager data = PlayerDataManager.Instance;
        if (data.MDiamond < BuyPrice)
        {
            // Nothing is spent or collected here, and no callback is passed: after buying gems the
            // player has to tap the buy button again.
            BankDialog.ShowDialog(null);
            return;
        }

        data.MDiamond -= BuyPrice;
        Collect(Count * 3);
    }

    /// <summary>The background tap: everything fades and the dialog closes at once; the coins stay in the box.</summary>
    public void FadeOutAndClose()
    {
        mAbleADBtn?.SetActive(false);
        isShowAnimation = false;
        background?.DoFade(0f, FADE_OUT).SetUpdate(true).SetTarget(this);
        if (frameCanvasGroup is null)
        {
            Close();
            return;
        }

        // The close waits for the end of this half-second fade; only without a canvas group does
        // it come immediately.
        frameCanvasGroup.DoFade(0f, FADE_OUT).SetUpdate(true).SetTarget(this).OnComplete(() => Close());
    }

    protected override void OnEnable()
    {
        fadeOutAndClose ??= FadeOutAndClose;
        bgButton?.onClick.AddListener(fadeOutAndClose);
    }

    protected override void OnDisable() => bgButton?.onClick.RemoveListener(fadeOutAndClose!);

    private void Collect(int n)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "收集{0}金币", n));
        // The amount n was worked out by the caller, so emptying the box does not change the
        // payout.
        PlayerDataManager.Instance.ClearCollectionCoin();
        Vector3 target = dialogContext?.mCoinPos ?? AddCoinsController.DEFAULT_TARGET;
        // Leaves the stack and the screen at once: the coins fly over whatever is below.
        dialogs.PopThrough(this);
        Destroy(GameObject);
        // Called after PopThrough, when this dialog has already left the stack.
        dialogs.NotifyStackEmpty();
        // Flushed once the box is cleared and any gem price is taken, before the fly-in starts.
        PrefsStore.Flush();
        AddCoinsController.AddCoins(RewardKind.Coin, n, Vector3.Zero, target, null);
    }
}
