/*
 * Builds the three groups of offers when the shop is shown and settles each purchase against
 * PlayerDataManager. Coin and energy offers are paid in gems on the spot, through closures handed
 * to their rows. Gem packs take a detour: the row starts the payment, and the PAYMENT_SUCCEED
 * event later brings the bought unit to OnPaymentSucceed, which credits the gems and closes the
 * shop. The payment path and the close path share callbackAnswered, so the context's callback gets
 * a single answer.
 */
using System.Globalization;
using Core;
using Core.Events;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.UI;

/// <summary>
/// The shop: gem packs for real money, coins for gems (each conversion once per UTC day) and energy
/// for gems. Every grant flies in to the shop's counters.
/// </summary>
public class BankDialog : Dialog<BankDialogContext>
{
    public const string NAME = "BankDialog";
    public const string NOT_ENOUGH_GEMS = "Not enough gems!";
    /// <summary>
    /// The placeholder is an offer's position in coinsConfig, so index 1 gives
    /// "coin_1_convert_buy_time". Reordering that list would hand one offer's stored day to
    /// another.
    /// </summary>
    public const string CONVERT_TIME_KEY = "coin_{0}_convert_buy_time";

    public static readonly PayableUnit[] GemPacks =
    [
        PayableUnit.Create("gem_1", 0.99f, 50),
        PayableUnit.Create("gem_5", 4.99f, 250),
        PayableUnit.Create("gem_10", 9.99f, 500),
        PayableUnit.Create("gem_20", 19.99f, 1100),
        PayableUnit.Create("gem_50", 49.99f, 3000),
        PayableUnit.Create("gem_100", 99.99f, 6500),
    ];

    /// <summary>
    /// Costs 30 gems and gives 60 energy: BuyEnergyEvent takes Price from MDiamond and passes Coins
    /// to AddEnergy.
    /// </summary>
    public static readonly PayableUnit EnergyOffer = PayableUnit.Create(30, 60);

    // Set with the template.
    internal Transform? coinIapParent;
    internal Transform? gemIapParent;
    internal Transform? energyIapParent;
    internal ObjectTemplate? iapRowTemplate;
    internal ObjectTemplate? coinTemplate;
    internal ObjectTemplate? energyTemplate;
    internal Transform? coinTarget;
    internal Transform? gemTarget;
    internal Transform? energyTarget;
    internal List<Sprite?> gemSprites = [];
    internal List<Sprite?> coinSprites = [];

    /// <summary>Gem price to coins, in offer order.</summary>
    public readonly List<KeyValuePair<int, int>> coinsConfig = [new(25, 3500), new(50, 7500), new(75, 11500)];

    private EventCallback? onPaymentSucceed;
    /// <summary>
    /// True once the callback has had its answer, the gem count from a payment or 0 from a close.
    /// It keeps the close that follows a payment from adding a 0.
    /// </summary>
    private bool callbackAnswered;

    public static Dialog? ShowDialog(Action<int>? callback) =>
        DialogFactory.ShowDialogWithContext(NAME, new BankDialogContext(callback));

    public static string ConvertTimeKey(int index) => string.Format(CultureInfo.InvariantCulture, CONVERT_TIME_KEY, index);

    public override void Show(Action? onComplete, float delay)
    {
        base.Show(onComplete, delay);
        CreateGemRows();
        CreateCoinRows();
        CreateEnergyRow();
        // Comes after the rows are created, because ShopGrid places the children its container has
        // at that moment.
        foreach (Transform? parent in new[] { gemIapParent, coinIapParent, energyIapParent }) parent?.GameObject.GetComponent<ShopGrid>()?.Arrange();
    }

    public void OnCloseButtonPressed() => Close();

    public override void Close(Action? onComplete)
    {
        base.Close(() =>
        {
            if (!callbackAnswered) dialogContext?.closeCallBack?.Invoke(0);
            callbackAnswered = true;
            onComplete?.Invoke();
        });
    }

    public void BuyEnergyEvent(PayableUnit unit)
    {
        PlayerDataManager data = PlayerDataManager.Instance;
        if (data.MDiamond < unit.Price)
        {
            TipController.ShowTip(NOT_ENOUGH_GEMS);
            return;
        }

        // Price is fractional for the real-money packs, so it is rounded to fit the whole-number
        // gem balance. Exactly 30 gems pass the check above and leave 0.
        data.MDiamond -= (int)MathF.Round(unit.Price);
        data.AddEnergy(unit.Coins);
        AddCoinsController.AddCoins(RewardKind.Energy, unit.Coins, TargetOf(energyTarget), false, null);
        Close();
    }


    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The listener is set in CreateGemRows, so a dialog destroyed before it was shown has
        // nothing to remove.
        if (onPaymentSucceed is not null) AppConfig.EventDispatcher.RemoveEventListener(EventType.PAYMENT_SUCCEED, onPaymentSucceed);
    }

    private void CreateGemRows()
    {
        for (int i = 0; i < GemPacks.Length; i++)
        {
            IapRow row = Row<IapRow>(iapRowTemplate, gemIapParent);
            row.Fill(GemPacks[i], Cyclic(gemSprites, i));
        }

        onPaymentSucceed = OnPaymentSucceed;
        AppConfig.EventDispatcher.AddEventListener(EventType.PAYMENT_SUCCEED, onPaymentSucceed, 0);
    }

    private void CreateCoinRows()
    {
        // Taken once, so that the offers are compared with the same moment even if midnight passes
        // during the loop.
        int now = TimeUtils.GetCurrentUnixTimeStamp();
        for (int i = 0; i < coinsConfig.Count; i++)
        {
            CoinIap row = Row<CoinIap>(coinTemplate, coinIapParent);
            PayableUnit unit = PayableUnit.Create(coinsConfig[i].Key, coinsConfig[i].Value);
            // An offer that was never used reads 0, which falls on the first day of the Unix epoch
            // and not on today, so it starts available.
            bool available = !TimeUtils.IsSameDay(Runtime.Current.PlatformPrefs.GetInt(ConvertTimeKey(i), 0), now);
            // The click handler runs long after the loop and would see i at its final value,
            // coinsConfig.Count; the copy keeps each row tied to its own key.
            int index = i;
            row.Setup(unit, Cyclic(coinSprites, i), available, () => ConvertGemsToCoins(unit, row, index));
        }
    }

    private void CreateEnergyRow()
    {
        EnergyIap row = Row<EnergyIap>(energyTemplate, energyIapParent);
        row.Setup(EnergyOffer, () => BuyEnergyEvent(EnergyOffer));
    }

    private void ConvertGemsToCoins(PayableUnit unit, CoinIap row, int index)
    {
        PlayerDataManager data = PlayerDataManager.Instance;
        if (data.MDiamond < unit.Price)
        {
            TipController.ShowTip(NOT_ENOUGH_GEMS);
            return;
        }

        data.MDiamond -= (int)MathF.Round(unit.Price);
        // Blocks the row for as long as the shop stays open; the time stored next blocks it when
        // the shop is opened again on the same day.
        row.UnAvailable();
        Runtime.Current.PlatformPrefs.SetInt(ConvertTimeKey(index), TimeUtils.GetCurrentUnixTimeStamp());
        // The coins are not credited in this method: the call passes true, whereas the energy and
        // gem grants change the balance first and pass false.
        AddCoinsController.AddCoins(RewardKind.Coin, unit.Coins, TargetOf(coinTarget), true, null);
    }

    private void OnPaymentSucceed(EventData e)
    {
        PayableUnit unit = e.GetValue<MultiValue<PayableUnit, string>>().v1;
        // A unit that carries no gems is ignored: the shop stays open and the callback is still
        // unanswered.
        if (unit.Coins <= 0) return;
        PlayerDataManager.Instance.MDiamond += unit.Coins;
        AddCoinsController.AddCoins(RewardKind.Diamond, unit.Coins, TargetOf(gemTarget), false, null);
        if (!callbackAnswered) dialogContext?.closeCallBack?.Invoke(unit.Coins);
        callbackAnswered = true;
        Close();
    }

    private static System.Numerics.Vector3 TargetOf(Transform? target) => target?.Position ?? AddCoinsController.DEFAULT_TARGET;

    /// <summary>
    /// Repeats the sprites when there are fewer than offers: with two sprites, offers 0 to 5 use 0,
    /// 1, 0, 1, 0, 1. An empty list gives null instead of a division by zero.
    /// </summary>
    private static Sprite? Cyclic(List<Sprite?> sprites, int i) => sprites.Count == 0 ? null : sprites[i % sprites.Count];

    /// <summary>
    /// Copies the template under the parent and returns the component on the copy's root. A missing
    /// template or component throws while the shop is being shown, not at the first tap.
    /// </summary>
    private static T Row<T>(ObjectTemplate? template, Transform? parent) where T : Behaviour
    {
        GameObject row = Instantiate(template ?? throw new InvalidOperationException("The shop template has no row template."), parent);
        return row.GetComponent<T>() ?? throw new InvalidOperationException($"The shop's row template has no {typeof(T).Name}.");
    }
}
