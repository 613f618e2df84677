/*
 * Checks what ApplicationStart does with payment results: a success stores the purchased flag and
 * reports the price to analytics, while a failure shows its message, if there is one, and then
 * reports. Most tests add the component to a fresh game host, dispatch a payment event through the
 * shared dispatcher and read the recorded native calls. Storage is checked by opening the
 * preferences on disk again. The last two tests go through GameBootstrap instead, to check that
 * the normal start binds the native side and keeps one listener.
 */
using Core;
using Core.Events;
using Core.Scenes;
using Whirlblade.Engine;
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Engine.Native;
using Whirlblade.Engine.Prefs;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Platform;

public class ApplicationStartTests
{
    private const string Activity = "org.quennel.app.KilnPlayerActivity";
    private const string Analytics = "org.quennel.app.analytics.AnalyticsHelper";

    private static readonly PayableUnit Gem5 = PayableUnit.Create("gem_5", 4.99f, 250);

    /// <summary>
    /// Registers the classes before Initialize, which binds them, and adds the component last. The
    /// component listens as soon as it is added, so callers can dispatch without running a frame
    /// first. The caller owns the returned host and must dispose it.
    /// </summary>
    private static GameTestHost StartWithNativeSide()
    {
        var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        ScriptedNativeClass.RegisterAll(game.Runtime);
        AppConfig.PlatformAPI.Initialize();
        new GameObject("GameServices").AddComponent<ApplicationStart>();
        return game;
    }

    private static void Dispatch(EventType type, PayableUnit unit, string message) =>
        AppConfig.EventDispatcher.DispatchEvent(EventData.Create(type, EventFactory.Create(unit, message)));

    /// <summary>
    /// Reads through a new preferences object, so a flag that is set in memory but not yet written
    /// counts as false. A missing file also counts as not purchased.
    /// </summary>
    private static bool StoredAsPurchased(GameTestHost game)
    {
        string file = Path.Combine(game.Host.DataFolderPath, EncryptedPrefsFile.DefaultFileName);
        return File.Exists(file) && new EncryptedPrefsFile(file).GetBool(PurchaseHistory.KEY_IS_PURCHASED, false);
    }

    [Fact]
    public void A_success_marks_the_purchaser_on_disk_and_reports_the_price()
    {
        using GameTestHost game = StartWithNativeSide();

        Dispatch(EventType.PAYMENT_SUCCEED, Gem5, "GEM_5");

        Assert.True(PurchaseHistory.GetIsPurchased());
        Assert.True(StoredAsPurchased(game));
        // A single call means that a success reports but shows no toast, although its message is
        // not empty.
        NativeCall call = Assert.Single(game.Host.NativeCalls);
        Assert.Equal(Analytics, call.ClassName);
        Assert.Equal("sendRealTimeEvents", call.Method);
        Assert.Equal(["sku_click", "4.99", "success"], call.Args);
    }

    [Fact]
    public void A_failure_shows_its_message_then_reports_the_price()
    {
        using GameTestHost game = StartWithNativeSide();

        Dispatch(EventType.PAYMENT_FAILED, Gem5, "gem_5");

        Assert.Equal(2, game.Host.NativeCalls.Count);
        // The order of the records is part of the check: the toast comes at index 0 and the report
        // at index 1.
        Assert.Equal((Activity, "showToast"), (game.Host.NativeCalls[0].ClassName, game.Host.NativeCalls[0].Method));
        Assert.Equal(["gem_5"], game.Host.NativeCalls[0].Args);
        Assert.Equal((Analytics, "sendRealTimeEvents"), (game.Host.NativeCalls[1].ClassName, game.Host.NativeCalls[1].Method));
        Assert.Equal(["sku_click", "4.99", "failure"], game.Host.NativeCalls[1].Args);
        Assert.False(PurchaseHistory.GetIsPurchased());
    }

    [Fact]
    public void A_failed_purchase_with_an_empty_message_shows_no_toast_but_is_still_reported()
    {
        using GameTestHost game = StartWithNativeSide();

        Dispatch(EventType.PAYMENT_FAILED, PayableUnit.Create("gem_20", 19.99f, 1100), "");

        NativeCall call = Assert.Single(game.Host.NativeCalls);
        Assert.Equal("sendRealTimeEvents", call.Method);
        Assert.Equal(["sku_click", "19.99", "failure"], call.Args);
    }

    [Fact]
    public void Without_a_native_side_answers_change_the_record_and_nothing_fails()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        AppConfig.PlatformAPI.Initialize();
        new GameObject("GameServices").AddComponent<ApplicationStart>();

        // The failure goes first, so the stored flag checked below has to come from the success
        // that follows it.
        Dispatch(EventType.PAYMENT_FAILED, Gem5, "gem_5");
        Dispatch(EventType.PAYMENT_SUCCEED, Gem5, "gem_5");

        Assert.True(StoredAsPurchased(game));
        Assert.Empty(game.Host.NativeCalls);
    }

    [Fact]
    public void It_stores_itself_and_listens_at_priority_zero_until_destroyed()
    {
        using GameTestHost game = StartWithNativeSide();
        ApplicationStart start = ApplicationStart.Instance!;
        var order = new List<string>();
        // Each callback notes how many native calls exist when it runs. The component's report
        // raises that number from 0 to 1, so "before:0" and "after:1" place the component between
        // priorities 1 and -1, with the higher priority running first.
        EventCallback before = _ => order.Add("before:" + game.Host.NativeCalls.Count);
        EventCallback after = _ => order.Add("after:" + game.Host.NativeCalls.Count);
        AppConfig.EventDispatcher.AddEventListener(EventType.PAYMENT_SUCCEED, before, 1);
        AppConfig.EventDispatcher.AddEventListener(EventType.PAYMENT_SUCCEED, after, -1);

        Dispatch(EventType.PAYMENT_SUCCEED, Gem5, "gem_5");
        Assert.Equal(["before:0", "after:1"], order);

        EngineObject.Destroy(start.GameObject);
        // The frame lets the destruction take effect, so that the component has stopped listening
        // before the next events go out.
        game.Host.Step();
        Dispatch(EventType.PAYMENT_SUCCEED, Gem5, "gem_5");
        Dispatch(EventType.PAYMENT_FAILED, Gem5, "gem_5");

        // Still the one call from before the destruction, although a success and a failure were
        // dispatched since.
        Assert.Single(game.Host.NativeCalls);
        Assert.False(AppConfig.EventDispatcher.HasListener(EventType.PAYMENT_FAILED));
        // The two callbacks added by this test remain, so removing the component took away its own
        // listener and not the whole list.
        Assert.True(AppConfig.EventDispatcher.HasListener(EventType.PAYMENT_SUCCEED));
    }

    [Fact]
    public void The_app_start_lives_once_in_the_services_and_the_splash_binds_the_native_side_first()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        ScriptedNativeClass.RegisterAll(game.Runtime);
        GameBootstrap.Start(game.Runtime);
        game.Host.RunUntil(() => SceneManager.ActiveSceneName == "Home", 1f, "home");
        // Loading the home scene a second time would reveal a service that is lost or created
        // again with the scene. A second copy would also send a second report for the failure
        // dispatched below.
        SceneManager.LoadScene("Home");
        game.Host.Step();

        ApplicationStart start = ApplicationStart.Instance!;
        Assert.True(start.IsAlive());
        Assert.Equal(PersistentServicesTemplate.OBJECT_NAME, start.GameObject.Name);
        Assert.DoesNotContain(game.Host.Log.Entries, entry => entry.Message == "API initialize failed!");

        Dispatch(EventType.PAYMENT_FAILED, Gem5, "");
        // Besides the home screen's advert preloads: one report, no toast for an empty message.
        Assert.Single(game.Host.NativeCalls, c => c.ClassName != AndroidAdBridge.ClassName);
    }

    [Fact]
    public void Starting_without_a_native_side_logs_the_failure_once()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        GameBootstrap.Start(game.Runtime);
        // Running on to the home scene covers the whole start before the log is counted, so a
        // repeated attempt to bind would show up as a second line.
        game.Host.RunUntil(() => SceneManager.ActiveSceneName == "Home", 1f, "home");

        int failures = 0;
        foreach (LogEntry entry in game.Host.Log.Entries)
        {
            failures += entry.Message == "API initialize failed!" ? 1 : 0;
        }

        Assert.Equal(1, failures);
    }
}
