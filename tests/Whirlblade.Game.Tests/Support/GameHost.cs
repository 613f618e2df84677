using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.Testing;

namespace Whirlblade.Game.Tests.Support;

/// <summary>
/// A headless runtime with the game registered, test design data and a manual wall clock.
/// <see cref="StartServices"/> gives the countdown service without going through the scenes.
/// </summary>
public sealed class GameHost : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    public GameHost(MemoryAssets? assets = null, string? dataFolder = null)
    {
        Host = new TestHost(assets: assets ?? Fixtures.StandardAssets(), dataFolder: dataFolder);
        Clock = new ManualWallClock(Start);
        GameClock.Source = Clock;
        GameBootstrap.Register(Host.Runtime);
    }

    public TestHost Host { get; }

    public ManualWallClock Clock { get; }

    public Runtime Runtime => Host.Runtime;

    public int Now => Clock.UnixSeconds;

    public CountDownCenter StartServices()
    {
        var services = new GameObject("GameServices");
        return services.AddComponent<CountDownCenter>();
    }

    /// <summary>Moves the wall clock and runs one frame, as a second passing in the foreground would.</summary>
    public void Tick(double seconds = 1)
    {
        Clock.Advance(seconds);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
