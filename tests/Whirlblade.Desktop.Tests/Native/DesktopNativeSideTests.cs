using System.Text.Json;
using Core;
using Whirlblade.Desktop.Native;
using Whirlblade.Engine;
using Whirlblade.Engine.Testing;

namespace Whirlblade.Desktop.Tests.Native;

public sealed class DesktopNativeSideTests
{
    /// <summary>
    /// Compared with the whole log message, so it must match the game's text exactly.
    /// </summary>
    private const string FailureLine = "API initialize failed!";

    public static readonly TheoryData<string> ClassNames =
    [
        "org.quennel.app.KilnPlayerActivity",
        "org.quennel.app.util.Utility",
        "org.quennel.app.analytics.AnalyticsHelper",
        "org.quennel.app.analytics.FirebaseAnalyticsHelper",
        "org.quennel.app.notification.UserNotificationManager",
        "org.quennel.app.config.RemoteConfigHelper",
        "org.quennel.app.adbridge.KilnAdBridge",
        "org.quennel.app.notification.NotificationUtil",
        "org.quennel.app.task.QueryConfigTask",
        "org.quennel.app.kilnInterface.TestingConfig",
    ];

    private static int FailureLines(TestHost host) => host.Log.Entries.Count(e => e.Message == FailureLine);

    private static List<JsonElement> AnalyticsLines(TestHost host)
    {
        var path = Path.Combine(host.DataFolderPath, "analytics.jsonl");
        // The documents are left undisposed on purpose of use: a JsonElement can be read only
        // while its JsonDocument is alive, and the callers read them after this returns.
        return File.ReadAllLines(path).Select(line => JsonDocument.Parse(line).RootElement).ToList();
    }

    [Theory]
    [MemberData(nameof(ClassNames))]
    public void EveryClassTheGameBindsIsServed(string className)
    {
        using var host = new TestHost();

        DesktopNativeSide.Install(host.Runtime, offline: false);

        // Shows only that the class name is known; which methods it answers is left to the tests
        // below.
        Assert.True(host.Runtime.Native.IsBound(className));
    }

    [Fact]
    public void WithTheDesktopSideTheGameInitialisesWithoutFailureAndGetsItsAnswers()
    {
        using var host = new TestHost();
        DesktopNativeSide.Install(host.Runtime, offline: false);
        var api = AppConfig.PlatformAPI;

        api.Initialize();

        Assert.Equal(0, FailureLines(host));
        Assert.Equal("$4.99", api.GetSkuPrice("gem_5"));
        Assert.Equal("", api.GetTestConfig());
        Assert.Equal(1, api.GetIAPGuideTestType());
        Assert.Equal(1, api.GetPurchasedGuideTestType());
        // The whole sequence must match, in order, so Initialize itself may add no recorded call,
        // and each question above must reach the native side exactly once.
        Assert.Equal(
            [
                ("org.quennel.app.KilnPlayerActivity", "getSkuPrice"),
                ("org.quennel.app.kilnInterface.TestingConfig", "getConfig"),
                ("org.quennel.app.config.RemoteConfigHelper", "getIapGuideTestType"),
                ("org.quennel.app.config.RemoteConfigHelper", "getPurchasedGuideTestType"),
            ],
            host.NativeCalls.Select(c => (c.ClassName, c.Method)));
    }

    [Fact]
    public void OfflineLeavesEveryClassUnboundSoTheGameFallsBack()
    {
        using var host = new TestHost();

        // Offline, Install binds nothing and returns null, so callers that pass false may use the
        // null-forgiving operator on its result.
        var side = DesktopNativeSide.Install(host.Runtime, offline: true);
        var api = AppConfig.PlatformAPI;
        api.Initialize();
        // Neither call has a class to go to; both must return quietly, without a recorded call or
        // an analytics file.
        api.ShowToast("hello");
        api.ReportEvent("shop_dialog", "click", 4.99f);

        Assert.Null(side);
        Assert.Equal(1, FailureLines(host));
        Assert.Equal("", api.GetSkuPrice("gem_5"));
        // The same answers as with the desktop side installed, so these three settings do not
        // depend on being online. Only the price differs, empty here instead of "$4.99".
        Assert.Equal(("", 1, 1), (api.GetTestConfig(), api.GetIAPGuideTestType(), api.GetPurchasedGuideTestType()));
        Assert.Empty(host.NativeCalls);
        Assert.False(File.Exists(Path.Combine(host.DataFolderPath, "analytics.jsonl")));
    }

    /// <summary>
    /// Product names are matched with their case, so "GEM_1" has no price although "gem_1" has one.
    /// An unknown product gives an empty text rather than an error.
    /// </summary>
    [Theory]
    [InlineData("gem_1", "$0.99")]
    [InlineData("gem_20", "$19.99")]
    [InlineData("gem_100", "$99.99")]
    [InlineData("GEM_1", "")]
    [InlineData("coin_5", "")]
    public void StorePricesComeFromTheTableAndUnknownProductsHaveNone(string sku, string price)
    {
        using var host = new TestHost();
        DesktopNativeSide.Install(host.Runtime, offline: false);
        AppConfig.PlatformAPI.Initialize();

        Assert.Equal(price, AppConfig.PlatformAPI.GetSkuPrice(sku));
    }

    [Fact]
    public void AnalyticsEventsAreWrittenOneJsonObjectPerLine()
    {
        using var host = new TestHost();
        DesktopNativeSide.Install(host.Runtime, offline: false);
        var api = AppConfig.PlatformAPI;
        api.Initialize();

        api.ReportRealTimeEvent("sku_click", 4.99f, "success");
        api.ReportEvent("feedback", "line one\nline two \"quoted\"", 3);
        api.RecordPurchaseSuccess("4.99");

        var lines = AnalyticsLines(host);
        // Still three lines, although the second event's text holds a line break: it is escaped
        // inside the JSON.
        Assert.Equal(3, lines.Count);
        // Numbers are written as JSON strings, so 4.99f must read "4.99" with a point, and the 3
        // of the next event "3".
        Assert.Equal(("realtime", "sku_click", "4.99", "success"),
            (lines[0].GetProperty("type").GetString(), lines[0].GetProperty("name").GetString(),
             lines[0].GetProperty("value").GetString(), lines[0].GetProperty("label").GetString()));
        Assert.Equal(("event", "feedback", "line one\nline two \"quoted\"", "3"),
            (lines[1].GetProperty("type").GetString(), lines[1].GetProperty("name").GetString(),
             lines[1].GetProperty("a").GetString(), lines[1].GetProperty("b").GetString()));
        Assert.Equal(("revenue", "4.99"), (lines[2].GetProperty("type").GetString(), lines[2].GetProperty("usd").GetString()));
        foreach (var line in lines)
        {
            var time = line.GetProperty("time").GetDateTime();
            // GetDateTime gives the kind Utc only for a time that ends in "Z"; one with an offset
            // would come back as Local.
            Assert.Equal(DateTimeKind.Utc, time.Kind);
        }
    }

    [Fact]
    public void AnalyticsAppendToWhatEarlierRunsWrote()
    {
        using var host = new TestHost();
        var path = Path.Combine(host.DataFolderPath, AnalyticsLog.FileName);
        var clock = new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);
        new AnalyticsLog(path, () => clock).Append("event", ("name", "first"));

        // A second log object on the same path plays the part of a later run. Its clock is one
        // hour on, which gives the 13:00 checked below.
        new AnalyticsLog(path, () => clock.AddHours(1)).Append("event", ("name", "second"));

        var lines = AnalyticsLines(host);
        Assert.Equal(["first", "second"], lines.Select(l => l.GetProperty("name").GetString()));
        Assert.Equal("2026-03-01T13:00:00.0000000Z", lines[1].GetProperty("time").GetString());
    }

    [Fact]
    public void AnAnalyticsFileThatCannotBeWrittenWarnsOnceAndLosesOnlyTheEvents()
    {
        using var host = new TestHost();
        // The folder in this path does not exist, so both appends fail to write. Neither may
        // throw, and only one of them may warn.
        var log = new AnalyticsLog(Path.Combine(host.DataFolderPath, "missing-folder", AnalyticsLog.FileName));

        log.Append("event", ("name", "a"));
        log.Append("event", ("name", "b"));

        Assert.Single(host.Log.Entries, e => e.Message.StartsWith("Analytics events cannot be written", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, "success gem_5")]
    [InlineData(false, "failure gem_5")]
    public void BuyingOpensTheSandboxCheckoutWhoseAnswerGoesToThePaymentObject(bool confirm, string answer)
    {
        using var host = new TestHost();
        var side = DesktopNativeSide.Install(host.Runtime, offline: false)!;
        AppConfig.PlatformAPI.Initialize();
        // The answer finds its target by the object's name, so an object with this name has to
        // exist before the purchase is answered.
        var payment = new GameObject(NativeContract.PAYMENT_OBJECT).AddComponent<AnswerRecorder>();

        AppConfig.PlatformAPI.MakePurchase("gem_5");
        // Three frames pass without an answer: the checkout waits for the player and does not
        // settle the purchase by itself.
        host.Step(3);

        var checkout = side.Checkout.View;
        Assert.Equal("gem_5", checkout.Sku);
        Assert.Equal("$4.99", checkout.price!.Value);
        Assert.Empty(payment.answers);

        if (confirm) checkout.Confirm();
        else checkout.Cancel();
        // The checkout has been answered by now, so this extra press must do nothing. Without that
        // rule the list below would hold a second answer, and a cancelled purchase could still
        // succeed.
        checkout.Confirm();
        host.Step();

        Assert.Equal([answer], payment.answers);
        Assert.Null(checkout.Sku);
        Assert.False(checkout.screen!.ActiveSelf);
    }

    [Fact]
    public void UnknownMethodsAndWrongArgumentsFailLoudly()
    {
        using var host = new TestHost();
        DesktopNativeSide.Install(host.Runtime, offline: false);
        var bridge = host.Runtime.Native;

        // A name that a bound class does not serve is a MissingMethodException. A served name
        // called with the wrong type or too few arguments is an ArgumentException, as in the last
        // two cases.
        Assert.Throws<MissingMethodException>(() => bridge.CallStatic("org.quennel.app.KilnPlayerActivity", "shareApp"));
        Assert.Throws<MissingMethodException>(() => bridge.CallStatic("org.quennel.app.util.Utility", "vibrate", 100));
        Assert.Throws<ArgumentException>(() => bridge.CallStatic("org.quennel.app.KilnPlayerActivity", "showToast", 5));
        Assert.Throws<ArgumentException>(() => bridge.CallStatic("org.quennel.app.analytics.AnalyticsHelper", "sendEvents", "only a name"));
    }

    /// <summary>Stands where the payment object will be, to see that no answer reaches it.</summary>
    public sealed class AnswerRecorder : Behaviour
    {
        public readonly List<string> answers = [];

        /// <summary>
        /// Reached by its name from the native side's answer, which knows nothing of this class, so
        /// renaming it would lose the answer.
        /// </summary>
        public void PaymentSuccess(string sku) => answers.Add("success " + sku);

        public void PaymentFailure(string sku) => answers.Add("failure " + sku);
    }
}
