using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.Testing;

namespace Whirlblade.Game.Tests.Level;

/// <summary>A headless host with the process-wide services the player record needs, kept across scene loads.</summary>
internal static class LevelTestHost
{
    public static TestHost New(FixtureAssets? assets = null, int seed = 12345)
    {
        var host = new TestHost(seed, assets ?? new FixtureAssets());
        var services = new GameObject("GameServices");
        services.AddComponent<CountDownCenter>();
        EngineObject.DontDestroyOnLoad(services);
        return host;
    }
}
