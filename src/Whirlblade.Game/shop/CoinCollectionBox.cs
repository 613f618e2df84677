/*
 * Mirrors the stored coin count and the fill tick on the home screen and starts the payout on a
 * tap. The count arrives through RefreshCollectionCoinAction and the tick through CoinFillEvent,
 * both heard only while the component is enabled. Collect either pays out and clears the box
 * itself or leaves both to UICollectCoinBox.
 */
using Core;
using Core.Events;
using Events;
using Whirlblade.Engine;
using Whirlblade.Engine.UI;

/// <summary>
/// The home screen's coin box: the coins gathered and the running tick. A tap below 40 % full collects
/// at once; from 40 % the coin-box dialog offers the plain, doubled and tripled collect.
/// </summary>
internal class CoinCollectionBox : Behaviour
{
    public const float DIALOG_RATIO = 0.4f;

    internal Image? mImage;
    internal Text? mCoinCountText;
    internal AnimatedButton? collectButton;
    internal int mCoinCount;
    internal int maxCoin;
    internal int addCoinTimer = 30;
    internal Transform? cointarget;
    internal Transform? initCointarget;

    private Action<int>? showCount;
    private Action<int>? showProgress;
    private Action? collect;

    public void ShowCount(int n)
    {
        mCoinCount = n;
        if (mCoinCountText is not null) mCoinCountText.Value = CommonUtils.FormatNumToString(n, 2);
        // At maxCoin or above the box counts as full: the scan animation plays and mImage is
        // hidden.
        EventHub.DispatchEvent(AppConfig.EventDispatcher, n < maxCoin ? EventType.STOP_SCAN_ANIMATION : EventType.PLAY_SCAN_ANIMATION);
        mImage?.GameObject.SetActive(n < maxCoin);
    }

    public void ShowProgress(int remaining)
    {
        // With a timer of 30 and 12 remaining, the fill is 18 / 30 = 0.6. Without the cast,
        // integer division would give 0 until the end.
        if (mImage is not null) mImage.FillAmount = (addCoinTimer - remaining) / (float)addCoinTimer;
    }

    public void Collect()
    {
        if (mCoinCount <= 0) return;
        float ratio = mCoinCount / (float)maxCoin;
        System.Numerics.Vector3 target = cointarget?.Position ?? AddCoinsController.DEFAULT_TARGET;
        if (ratio < DIALOG_RATIO)
        {
            System.Numerics.Vector3 start = initCointarget?.Position ?? System.Numerics.Vector3.Zero;
            // The count is handed over before the clear, since a refresh would overwrite
            // mCoinCount through ShowCount.
            AddCoinsController.AddCoins(RewardKind.Coin, mCoinCount, start, target, null);
            PlayerDataManager.Instance.ClearCollectionCoin();
            return;
        }

        UICollectCoinBox.ShowDialog(mCoinCount, ratio, target);
    }

    protected override void OnEnable()
    {
        // Kept in fields so that OnDisable removes the same delegates that were added here.
        showCount ??= ShowCount;
        showProgress ??= ShowProgress;
        collect ??= Collect;
        PlayerDataManager.Instance.RefreshCollectionCoinAction.AddListener(showCount);
        TimerEvents.CoinFillEvent.AddListener(showProgress);
        collectButton?.onClick.AddListener(collect);
    }

    protected override void OnDisable()
    {
        PlayerDataManager.Instance.RefreshCollectionCoinAction.RemoveListener(showCount!);
        TimerEvents.CoinFillEvent.RemoveListener(showProgress!);
        collectButton?.onClick.RemoveListener(collect!);
    }

    protected override void Start()
    {
        PlayerDataManager data = PlayerDataManager.Instance;
        // Read before ShowCount, which compares with it; a cap of 0 would make any count look
        // full.
        maxCoin = data.MCoinCollectionTop;
        addCoinTimer = data.AddCoinTimer;
        ShowCount(data.MCoinCollectionCount);
    }
}
