/*
 * Covers the three singleton bases and the shared AppConfig values. The plain one is created on
 * first use, the component one is whichever instance woke last, and the asset one is read from a
 * JSON file named after its type. The instances belong to a game runtime, so a new host starts
 * with new ones.
 */
using Core;
using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Core;

public class SingletonTests
{
    public sealed class Counter : Singleton<Counter>
    {
        public int value;
    }

    public sealed class Service : MonoSingleton<Service>
    {
    }

    public sealed class TestAsset : ScripTableSingleton<TestAsset>
    {
        /// <summary>
        /// Differs from the 42 in the test file, so a load that failed silently would show as 1.
        /// </summary>
        public int number = 1;
    }

    [Fact]
    public void A_plain_singleton_is_created_once_per_runtime()
    {
        using (var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build())
        {
            Counter.Instance.value = 5;
            Assert.Same(Counter.Instance, Counter.Instance);
        }

        using var next = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        // The 5 set in the first runtime must not leak into this one, even though Instance is
        // reached through a static.
        Assert.Equal(0, Counter.Instance.value);
    }

    [Fact]
    public void The_last_component_to_wake_wins_and_a_destroyed_one_is_no_longer_handed_out()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        Service first = new GameObject("a").AddComponent<Service>();
        Service second = new GameObject("b").AddComponent<Service>();
        Assert.Same(second, Service.Instance);

        EngineObject.Destroy(second.GameObject);
        // The check comes after a frame, once the destroy has taken effect.
        game.Host.Step();

        // The older component is still alive but does not take over again; Instance stays null
        // until another one wakes.
        Assert.Null(Service.Instance);
        Service third = new GameObject("c").AddComponent<Service>();
        Assert.Same(third, Service.Instance);
        Assert.True(first.IsAlive());
    }

    [Fact]
    public void A_data_asset_loads_from_the_asset_folder_by_type_name_once()
    {
        // The repository's assets are left out, so the supplied file is the only source for this
        // type.
        using var game = GameTestHost.Create().WithoutRepositoryAssets().WithManualClock().WithGame().WithFile("Asset/TestAsset.json", """{ "number": 42 }""").Build();

        Assert.Equal(42, TestAsset.Instance.number);
        Assert.Same(TestAsset.Instance, TestAsset.Instance);
    }

    [Fact]
    public void A_missing_data_asset_is_an_error_naming_its_path()
    {
        using var game = GameTestHost.Create().WithoutRepositoryAssets().WithManualClock().WithGame().Build();

        // The lambda is needed because the error is thrown by reading Instance itself.
        var e = Assert.Throws<InvalidOperationException>(() => TestAsset.Instance);
        Assert.Contains("Asset/TestAsset", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void App_config_holds_one_bus_per_runtime_and_forms_java_class_names()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();

        Assert.Same(AppConfig.EventDispatcher, AppConfig.EventDispatcher);
        Assert.Equal("org.quennel.app.AdBridge", AppConfig.GetJavaClassName("AdBridge"));
        Assert.False(AppConfig.IsNoAd);
    }
}
