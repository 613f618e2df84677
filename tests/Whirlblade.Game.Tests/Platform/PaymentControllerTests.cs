/*
 * Checks a purchase from the request to the store's answer. GotoPayment remembers the unit as
 * pending and asks the native side to buy; the answer comes back as a message to a game object
 * with an agreed name, and the controller then publishes an event and reports the result. The test
 * framework creates a new instance for each test, so the host, the controller and the list of
 * published events start fresh.
 */
using Core;
using Core.Events;
using Whirlblade.Engine;
using Whirlblade.Engine.Native;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Platform;

public sealed class PaymentControllerTests : IDisposable
{
    private static readonly PayableUnit Gem5 = PayableUnit.Create("gem_5", 4.99f, 250);

    private readonly GameTestHost game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
    private readonly PaymentController payment;
    /// <summary>
    /// Filled by the listeners in the order the events arrive; Sku holds the text sent along with
    /// the event, which can differ in case from Unit.Sku.
    /// </summary>
    private readonly List<(EventType Type, PayableUnit Unit, string Sku)> published = [];

    public PaymentControllerTests()
    {
        ScriptedNativeClass.RegisterAll(game.Runtime);
        AppConfig.PlatformAPI.Initialize();
        // The object must have this name, because Answer addresses its messages to it.
        payment = new GameObject(NativeContract.PAYMENT_OBJECT).AddComponent<PaymentController>();
        foreach (EventType type in new[] { EventType.PAYMENT_SUCCEED, EventType.PAYMENT_FAILED })
        {
            // The loop variable is new in each pass, so each listener records the event type it
            // was added for.
            AppConfig.EventDispatcher.AddEventListener(type, e =>
            {
                var pair = e.GetValue<MultiValue<PayableUnit, string>>();
                published.Add((type, pair.v1, pair.v2));
            }, 0);
        }
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Plays the native side's part in replying, then runs one frame so that the assertions see the
    /// state after the answer.
    /// </summary>
    private void Answer(string method, string sku)
    {
        NativeBridge.SendMessage(NativeContract.PAYMENT_OBJECT, method, sku);
        game.Host.Step();
    }

    private IEnumerable<(string Method, object?[] Args)> Calls(string method)
    {
        foreach (NativeCall call in game.Host.NativeCalls)
        {
            if (call.Method == method) yield return (call.Method, call.Args);
        }
    }

    [Fact]
    public void A_purchase_asks_the_store_shows_the_busy_indicator_and_a_success_in_capitals_is_published_and_recorded()
    {
        payment.GotoPayment(Gem5);
        game.Host.Step();
        Assert.NotNull(LoadingDialog.loadingPanel);
        Assert.Equal(["gem_5", "0"], Assert.Single(Calls(NativeContract.BUY_CREDITS)).Args);

        Answer(NativeContract.PAYMENT_SUCCESS, "GEM_5");

        var (type, unit, sku) = Assert.Single(published);
        // The answer "GEM_5" matches the pending "gem_5" despite its case. The event carries the
        // pending unit unchanged, and the answer's text as it came.
        Assert.Equal((EventType.PAYMENT_SUCCEED, "gem_5", "GEM_5"), (type, unit.Sku, sku));
        Assert.Null(payment.pendingUnit);
        Assert.Null(LoadingDialog.loadingPanel);
        Assert.True(PurchaseHistory.GetIsPurchased());
        Assert.Equal("gem_5", IapGuide.GetLastPurchaseSku());
        // The float 4.99 is stored as a double, which gives 4.989999771118164.
        Assert.Equal("""[{"sku":"gem_5","price":4.989999771118164}]""", PrefsStore.GetString(PurchaseHistory.KEY_IAP_PURCHASED_SKU_LIST, ""));
        // The amount sent here is "1.99" while the unit costs 4.99, so this call does not pass on
        // the unit's own price.
        Assert.Equal(["1.99"], Assert.Single(Calls(NativeContract.PURCHASE_SUCCESS)).Args);
        Assert.Equal(["purchase_coins", "success", "250"], Assert.Single(Calls(NativeContract.SEND_EVENTS)).Args);
    }

    [Fact]
    public void An_answer_for_another_product_is_ignored_and_a_second_success_finds_nothing_pending()
    {
        payment.GotoPayment(Gem5);
        Answer(NativeContract.PAYMENT_SUCCESS, "gem_10");
        Assert.Empty(published);
        // The wrong answer must leave the purchase pending, or the right one that follows would
        // find nothing to complete.
        Assert.Equal("gem_5", payment.pendingUnit!.Value.Sku);

        Answer(NativeContract.PAYMENT_SUCCESS, "gem_5");
        Answer(NativeContract.PAYMENT_SUCCESS, "gem_5");
        // The first success clears the pending unit, so the repeated one publishes nothing and a
        // purchase is not credited twice.
        Assert.Single(published);
    }

    [Fact]
    public void A_failure_is_published_and_reported_but_records_no_purchase()
    {
        payment.GotoPayment(Gem5);
        Answer(NativeContract.PAYMENT_FAILURE, "gem_5");

        Assert.Equal(EventType.PAYMENT_FAILED, Assert.Single(published).Type);
        Assert.False(PurchaseHistory.GetIsPurchased());
        Assert.Equal(["purchase_coins", "failure", "250"], Assert.Single(Calls(NativeContract.SEND_EVENTS)).Args);
    }

    [Theory]
    [InlineData("freehint100_2", "4.99")]
    [InlineData("coin_40", "39.99")]
    [InlineData("gem_1", "1.99")]
    [InlineData("COIN_1", "1.99")]
    public void Revenue_prices_come_from_the_table_exactly(string sku, string usd) =>
        Assert.Equal(usd, PaymentController.getUSDPriceString(sku));

    /// <summary>
    /// The value 2 counts both as a number and as text. Empty text, invalid JSON, another value or
    /// a missing key all mean false rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("not json", false)]
    [InlineData("""{"game_model": 2}""", true)]
    [InlineData("""{"game_model": "2"}""", true)]
    [InlineData("""{"game_model": 1}""", false)]
    [InlineData("""{"other": 2}""", false)]
    public void The_test_configuration_names_the_eight_game_model(string config, bool eight)
    {
        var native = new ScriptedNativeClass();
        native.Answers[NativeContract.GET_CONFIG] = config;
        // The constructor has already registered scripted classes; registering again under this
        // name makes the row's text the answer that is read.
        game.Runtime.Native.Register(NativeContract.ClassName(NativeContract.TESTING_CONFIG_CLASS), native);
        Assert.Equal(eight, IapGuide.IsEightGameModel());
    }
}
