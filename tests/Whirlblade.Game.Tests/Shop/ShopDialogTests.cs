/*
 * Plays purchases and trades in the real shop dialog, from the press on a row to the balance, the
 * callback and the dialog's closing. Gem packs go out as a native call and wait for
 * AnswerPurchase, while coins and energy are traded for gems inside the game. OpenShop hands the
 * shop a callback that records into answers, so the tests can prove that it ran once, and with
 * what value. Balances fed by a fly-in are read after FLY_IN_SECONDS.
 */
using Whirlblade.Engine;
using Whirlblade.Engine.UI;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Shop;

public sealed class ShopDialogTests : IDisposable
{
    private readonly ShopScene scene = new();
    private readonly List<int> answers = [];

    public void Dispose() => scene.Dispose();

    private BankDialog OpenShop() => scene.Open<BankDialog>(() => BankDialog.ShowDialog(answers.Add));

    /// <summary>
    /// Finds a row by its position under the parent, so the indices in these tests depend on the
    /// order in which the shop lists its offers.
    /// </summary>
    private static T Row<T>(Transform parent, int index) where T : Component =>
        parent.GetChild(index).GameObject.GetComponent<T>()!;

    private static GameObject BuyButton(Component row) => row.Transform.Find("Buy")!.GameObject;

    [Fact]
    public void A_gem_pack_bought_credits_its_gems_once_answers_the_callback_once_and_closes_the_shop()
    {
        BankDialog shop = OpenShop();
        IapRow gem5 = Row<IapRow>(shop.gemIapParent!, 1);
        Assert.Equal(("250", "$4.99"), (gem5.numCoinsText!.Value, gem5.priceText!.Value));

        scene.Click(BuyButton(gem5));
        Assert.Equal(["gem_5", "0"], scene.LastCallOf(NativeContract.BUY_CREDITS).Args);
        // The loading panel covers the time between the request and the store's answer, and must
        // be gone at the end.
        Assert.NotNull(LoadingDialog.loadingPanel);

        scene.AnswerPurchase(NativeContract.PAYMENT_SUCCESS, "gem_5");
        // The same success arrives twice; the second finds no purchase waiting and must neither
        // credit another 250 nor answer the callback again.
        scene.AnswerPurchase(NativeContract.PAYMENT_SUCCESS, "gem_5");
        scene.Host.RunSeconds(ShopScene.FLY_IN_SECONDS);

        Assert.Equal(250, scene.Data.MDiamond);
        Assert.Equal(0, scene.Data.MCoin);
        Assert.Equal([250], answers);
        Assert.False(shop.IsAlive());
        Assert.Null(LoadingDialog.loadingPanel);
        Assert.Equal(["shop_dialog", "click", "4.99"], FirstShopClick());
    }

    /// <summary>
    /// Searches from the oldest call for the first shop event. With none found it returns an empty
    /// array, so the comparison fails showing what was expected.
    /// </summary>
    private object?[] FirstShopClick()
    {
        foreach (var call in scene.Host.NativeCalls)
        {
            if (call.Method == NativeContract.SEND_EVENTS && (string?)call.Args[0] == IapRow.SHOP_EVENT) return call.Args;
        }

        return [];
    }

    [Fact]
    public void A_cancelled_purchase_leaves_the_shop_open_and_the_close_button_answers_the_callback_once_with_nothing()
    {
        BankDialog shop = OpenShop();
        scene.Click(BuyButton(Row<IapRow>(shop.gemIapParent!, 0)));

        scene.AnswerPurchase(NativeContract.PAYMENT_FAILURE, "gem_1");
        scene.Settle();
        Assert.True(shop.IsAlive());
        Assert.Equal(0, scene.Data.MDiamond);
        // A failed payment is not an answer: the callback stays silent while the shop is open,
        // leaving the player free to try again.
        Assert.Empty(answers);

        scene.Click(shop.Transform.Find("Frame/CloseButton")!.GameObject);
        scene.Settle();
        // Back is pressed after the shop has closed, to show that a second way of closing does not
        // add another 0.
        UiDriver.PressBack(scene.Host);
        Assert.False(shop.IsAlive());
        Assert.Equal([0], answers);
    }

    [Fact]
    public void A_success_for_another_product_is_ignored_and_the_pending_one_still_counts()
    {
        BankDialog shop = OpenShop();
        scene.Click(BuyButton(Row<IapRow>(shop.gemIapParent!, 1)));

        scene.AnswerPurchase(NativeContract.PAYMENT_SUCCESS, "gem_10");
        scene.Settle();
        Assert.True(shop.IsAlive());
        Assert.Equal(0, scene.Data.MDiamond);
        // The foreign success must leave the pending purchase in place, otherwise the right answer
        // that follows would find nothing to credit.
        Assert.Equal("gem_5", PaymentController.Instance!.pendingUnit!.Value.Sku);

        // The product name is matched without regard to case.
        scene.AnswerPurchase(NativeContract.PAYMENT_SUCCESS, "GEM_5");
        Assert.Equal(250, scene.Data.MDiamond);
    }

    [Fact]
    public void A_conversion_is_used_then_grey_until_the_next_utc_day()
    {
        // One minute before midnight UTC, so that a small advance later on changes the day.
        scene.Game.Clock.UtcNow = new DateTime(2026, 3, 1, 23, 59, 0, DateTimeKind.Utc);
        // One gem short of the price of 25: the press shows a tip and must not use up the day's
        // conversion.
        scene.Data.MDiamond = 24;
        BankDialog shop = OpenShop();
        CoinIap first = Row<CoinIap>(shop.coinIapParent!, 0);
        scene.Click(BuyButton(first));
        Assert.Equal(BankDialog.NOT_ENOUGH_GEMS, TipController.instance.CurrentText);
        Assert.True(first.isAvailable);

        scene.Data.MDiamond = 25;
        scene.Host.RunSeconds(0.6f);
        scene.Click(BuyButton(first));
        // The gems are taken and the row turns grey at the press; the 3500 coins come only with
        // the fly-in. The shop stays open, unlike after a gem pack.
        Assert.Equal(0, scene.Data.MDiamond);
        Assert.False(first.isAvailable);
        scene.Host.RunSeconds(ShopScene.FLY_IN_SECONDS);
        Assert.Equal(3500, scene.Data.MCoin);
        Assert.True(shop.IsAlive());

        scene.Host.RunSeconds(0.6f);
        scene.Click(BuyButton(first));
        scene.Settle();
        Assert.True(Dialog.CheckDialogShowing(ConversionLimitDialog.NAME));
        Assert.Equal(3500, scene.Data.MCoin);
        Dialog.CloseAllDialogs();
        scene.Settle();

        shop = OpenShop();
        // Reopening on the same day must not reset the used row, and the limit belongs to that row
        // alone: the next one is still available.
        Assert.False(Row<CoinIap>(shop.coinIapParent!, 0).isAvailable);
        Assert.True(Row<CoinIap>(shop.coinIapParent!, 1).isAvailable);
        Dialog.CloseAllDialogs();
        scene.Settle();

        scene.Game.Clock.Advance(60);
        shop = OpenShop();
        Assert.True(Row<CoinIap>(shop.coinIapParent!, 0).isAvailable);
    }

    [Fact]
    public void The_energy_offer_trades_thirty_gems_for_sixty_energy_past_the_maximum_and_closes_the_shop()
    {
        scene.Data.MDiamond = 30;
        scene.Data.ReduceEnergy(5);
        BankDialog shop = OpenShop();

        scene.Click(BuyButton(Row<EnergyIap>(shop.energyIapParent!, 0)));
        scene.Host.RunSeconds(ShopScene.FLY_IN_SECONDS);

        // 60 - 5 + 60 = 115, so bought energy is not cut off at 60. The callback receives 0, as it
        // does when the shop is closed without a purchase.
        Assert.Equal((0, 115), (scene.Data.MDiamond, scene.Data.MEnergy));
        Assert.Equal(0, scene.Data.MCoin);
        Assert.False(shop.IsAlive());
        Assert.Equal([0], answers);
    }
}
