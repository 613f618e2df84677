/*
 * Checks how the Android platform object turns its operations into calls on named native classes,
 * and what it answers when those classes are absent. A test builds a game host, registers scripted
 * classes with its runtime, calls Initialize and then runs operations; the host's recorded native
 * calls and log entries are what gets compared. The order matters, because binding happens in
 * Initialize: classes registered without it are not called. The platform object is reached through
 * AppConfig and belongs to the runtime in place, so a test builds its own host and disposes it.
 */
using System.Globalization;
using Core;
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Engine.Native;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Platform;

public class AndroidPlatformApiTests
{
    private const string Activity = "org.quennel.app.KilnPlayerActivity";
    private const string Analytics = "org.quennel.app.analytics.AnalyticsHelper";
    private const string RemoteConfig = "org.quennel.app.config.RemoteConfigHelper";
    private const string TestingConfig = "org.quennel.app.kilnInterface.TestingConfig";

    /// <summary>
    /// Matches the whole message text, so a reworded log line would make this count zero instead of
    /// failing to compile. Tests use the count to tell one failure line from one line for each
    /// missing class.
    /// </summary>
    private static int CountFailureLines(GameTestHost game)
    {
        int count = 0;
        foreach (LogEntry entry in game.Host.Log.Entries)
        {
            if (entry.Message == "API initialize failed!")
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// Runs the operations whose answers the tests do not need. The three configuration getters are
    /// left out, and a test that cares about them calls them itself. With everything bound this
    /// gives five activity calls and two analytics calls, as vibrate makes none.
    /// </summary>
    private static void CallEveryOperation(PlatformApi api)
    {
        api.HidePlatformSplash();
        api.GetSkuPrice("gem_5");
        api.MakePurchase("gem_5");
        api.RecordPurchaseSuccess("4.99");
        api.ReportEvent("purchase_coins", "success", 250);
        api.ReportRealTimeEvent("sku_click", 4.99f, "success");
        api.ShowToast("gem_5");
        api.vibrate(100);
    }

    /// <summary>
    /// A row holds the operation name, the expected class, the expected method and the expected
    /// arguments. Numbers appear as text, so 250 becomes "250" and 4.99f becomes "4.99", and
    /// MakePurchase adds a second argument "0". A new row also needs a matching case in Call.
    /// </summary>
    public static TheoryData<string, string, string, object?[]> Operations => new()
    {
        { "HidePlatformSplash", Activity, "hideAndroidSplash", [] },
        { "GetSkuPrice", Activity, "getSkuPrice", ["gem_5"] },
        { "MakePurchase", Activity, "buyCredits", ["gem_5", "0"] },
        { "RecordPurchaseSuccess", Activity, "purchaseSuccess", ["4.99"] },
        { "ReportEvent", Analytics, "sendEvents", ["purchase_coins", "success", "250"] },
        { "ReportRealTimeEvent", Analytics, "sendRealTimeEvents", ["sku_click", "4.99", "success"] },
        { "ShowToast", Activity, "showToast", ["gem_5"] },
        { "GetTestConfig", TestingConfig, "getConfig", [] },
        { "GetIAPGuideTestType", RemoteConfig, "getIapGuideTestType", [] },
        { "GetPurchasedGuideTestType", RemoteConfig, "getPurchasedGuideTestType", [] },
    };

    /// <summary>
    /// Theory data carries the operation as a name, so this switch maps it back to a real call with
    /// the inputs the expected arguments were written for. An unknown name throws, so that a
    /// mistyped row fails with its name rather than with an empty call list.
    /// </summary>
    private static void Call(PlatformApi api, string operation)
    {
        switch (operation)
        {
            case "HidePlatformSplash": api.HidePlatformSplash(); break;
            case "GetSkuPrice": api.GetSkuPrice("gem_5"); break;
            case "MakePurchase": api.MakePurchase("gem_5"); break;
            case "RecordPurchaseSuccess": api.RecordPurchaseSuccess("4.99"); break;
            case "ReportEvent": api.ReportEvent("purchase_coins", "success", 250); break;
            case "ReportRealTimeEvent": api.ReportRealTimeEvent("sku_click", 4.99f, "success"); break;
            case "ShowToast": api.ShowToast("gem_5"); break;
            case "GetTestConfig": api.GetTestConfig(); break;
            case "GetIAPGuideTestType": api.GetIAPGuideTestType(); break;
            case "GetPurchasedGuideTestType": api.GetPurchasedGuideTestType(); break;
            default: throw new ArgumentException(operation);
        }
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_calls_its_class_and_method_with_text_arguments(string operation, string className, string method, object?[] args)
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        ScriptedNativeClass native = ScriptedNativeClass.RegisterAll(game.Runtime);
        native.Answers["getIapGuideTestType"] = 1;
        native.Answers["getPurchasedGuideTestType"] = 1;
        AppConfig.PlatformAPI.Initialize();

        Call(AppConfig.PlatformAPI, operation);

        // Exactly one recorded call also shows that Initialize itself adds none, since recording
        // was already on when it ran.
        NativeCall call = Assert.Single(game.Host.NativeCalls);
        Assert.Equal(className, call.ClassName);
        Assert.Equal(method, call.Method);
        Assert.Equal(args, call.Args);
    }

    [Fact]
    public void With_every_class_bound_initialising_logs_nothing_and_answers_come_from_the_native_side()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        ScriptedNativeClass native = ScriptedNativeClass.RegisterAll(game.Runtime);
        native.Answers["getSkuPrice"] = "$4.99";
        native.Answers["getConfig"] = """{"game_model": 2}""";
        // The answers 3 and 4 differ from the fallback value 1 and from each other, so a fallback
        // or a mix-up of the two getters would be noticed.
        native.Answers["getIapGuideTestType"] = 3;
        native.Answers["getPurchasedGuideTestType"] = 4;
        PlatformApi api = AppConfig.PlatformAPI;

        api.Initialize();

        Assert.Equal(0, CountFailureLines(game));
        Assert.Equal("$4.99", api.GetSkuPrice("gem_5"));
        Assert.Equal("""{"game_model": 2}""", api.GetTestConfig());
        Assert.Equal(3, api.GetIAPGuideTestType());
        Assert.Equal(4, api.GetPurchasedGuideTestType());
    }

    [Fact]
    public void With_no_class_bound_one_failure_line_is_logged_and_every_operation_falls_back_without_a_call()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        PlatformApi api = AppConfig.PlatformAPI;

        api.Initialize();
        CallEveryOperation(api);

        // Four classes are missing, yet a single line is expected. Counting after the operations
        // also shows that falling back adds no further lines.
        Assert.Equal(1, CountFailureLines(game));
        Assert.Equal("", api.GetSkuPrice("gem_5"));
        Assert.Equal("", api.GetTestConfig());
        Assert.Equal(1, api.GetIAPGuideTestType());
        Assert.Equal(1, api.GetPurchasedGuideTestType());
        Assert.Empty(game.Host.NativeCalls);
    }

    [Fact]
    public void A_missing_activity_leaves_analytics_working_and_is_logged_once()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        // The class named here is the one left unregistered; the others are bound as usual.
        ScriptedNativeClass.RegisterAll(game.Runtime, Activity);

        AppConfig.PlatformAPI.Initialize();
        CallEveryOperation(AppConfig.PlatformAPI);

        Assert.Equal(1, CountFailureLines(game));
        // Of the operations run, ReportEvent and ReportRealTimeEvent go to analytics, giving two
        // calls. The five that need the activity leave no record, so one missing class does not
        // disable the rest.
        Assert.Equal(2, game.Host.NativeCalls.Count);
        Assert.All(game.Host.NativeCalls, call => Assert.Equal(Analytics, call.ClassName));
    }

    [Fact]
    public void Before_initialising_nothing_is_bound_so_operations_fall_back()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        ScriptedNativeClass.RegisterAll(game.Runtime);

        // Initialize is skipped on purpose: the classes are registered, but the platform object
        // has not bound them yet.
        CallEveryOperation(AppConfig.PlatformAPI);

        Assert.Empty(game.Host.NativeCalls);
    }

    [Fact]
    public void Vibrate_calls_nothing_even_with_the_native_side_bound()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        ScriptedNativeClass.RegisterAll(game.Runtime);
        AppConfig.PlatformAPI.Initialize();

        AppConfig.PlatformAPI.vibrate(100);

        Assert.Empty(game.Host.NativeCalls);
    }

    [Fact]
    public void Values_go_over_as_invariant_text_whatever_the_device_language()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        ScriptedNativeClass.RegisterAll(game.Runtime);
        AppConfig.PlatformAPI.Initialize();
        CultureInfo before = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so culture-dependent formatting would send "19,99"
        // instead of "19.99". The culture is set only after start-up, which limits the change to
        // the two reports.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            AppConfig.PlatformAPI.ReportRealTimeEvent("sku_click", 19.99f, "failure");
            AppConfig.PlatformAPI.ReportEvent("shop_dialog", 1.5, 12345);
        }
        finally
        {
            // The culture outlives the test's own objects, so it is put back even when a report
            // throws; otherwise later tests on this thread could format numbers the German way.
            CultureInfo.CurrentCulture = before;
        }

        Assert.Equal(["sku_click", "19.99", "failure"], game.Host.NativeCalls[0].Args);
        Assert.Equal(["shop_dialog", "1.5", "12345"], game.Host.NativeCalls[1].Args);
    }

    [Fact]
    public void The_platform_object_is_one_android_implementation_per_runtime()
    {
        PlatformApi first;
        // The block disposes the first host before the second is built, so the two runtimes do not
        // overlap. The first object is kept outside the block to be compared with the one the next
        // runtime supplies.
        using (var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build())
        {
            first = AppConfig.PlatformAPI;
            Assert.IsType<AndroidPlatformApi>(first);
            Assert.Same(first, AppConfig.PlatformAPI);
        }

        using var next = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        Assert.NotSame(first, AppConfig.PlatformAPI);
    }
}
