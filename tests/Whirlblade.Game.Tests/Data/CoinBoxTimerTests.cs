/*
 * Checks how the coin box fills with time, both for time spent away and for the countdown in the
 * running game. The count lies in PrefsStore and the time stamp in the platform prefs;
 * PlayerDataManager reads both on first use of Instance and catches up from the stamp. Tests
 * therefore set count, stamp or level before touching Instance, then move the manual clock. A
 * portion is due every 30 seconds, and its size and the top depend on the player's level.
 */
using Core;
using Events;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Data;

public sealed class CoinBoxTimerTests : IDisposable
{
    private readonly List<GameTestHost> hosts = [];
    /// <summary>
    /// Collects the seconds left that CoinFillEvent reports, in order.
    /// </summary>
    private readonly List<int> ticks = [];

    public void Dispose()
    {
        foreach (GameTestHost host in hosts)
        {
            host.Dispose();
        }
    }

    /// <summary>
    /// Starts a game with the design tables, or with other level bands if JSON is given, and keeps
    /// the host for Dispose.
    /// </summary>
    private GameTestHost Game(string? bands = null)
    {
        GameTestHostBuilder builder = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame();
        if (bands is not null)
        {
            builder.WithFile("Asset/CollisionConfigAsset.json", bands);
        }

        GameTestHost game = builder.Build();
        hosts.Add(game);
        game.StartServices();
        TimerEvents.CoinFillEvent.AddListener(ticks.Add);
        return game;
    }

    private static int Stamp(GameTestHost game) => game.Runtime.PlatformPrefs.GetInt(PlayerDataManager.COIN_TIMER_KEY);

    /// <summary>
    /// stampAge is in seconds before the current game time, so 0 means the box was last counted
    /// just now.
    /// </summary>
    private static void SetBox(GameTestHost game, int count, int stampAge)
    {
        PrefsStore.SetInt("mCoinCollectionCount", count);
        game.Runtime.PlatformPrefs.SetInt(PlayerDataManager.COIN_TIMER_KEY, game.Now - stampAge);
    }

    [Fact]
    public void Time_away_fills_the_box_at_half_rate()
    {
        GameTestHost game = Game();
        SetBox(game, 0, 600);

        PlayerDataManager data = PlayerDataManager.Instance;

        Assert.Equal((10, 1000), (data.MCoinCollectionPerCount, data.MCoinCollectionTop));
        // 600 seconds are 20 portions of 10, which makes 200, and time away counts half.
        Assert.Equal(100, data.MCoinCollectionCount);
        Assert.Equal(game.Now, Stamp(game));
        Assert.Equal(100, PrefsStore.GetInt("mCoinCollectionCount"));
    }

    [Fact]
    public void The_same_time_counted_in_the_foreground_fills_at_full_rate()
    {
        GameTestHost game = Game();
        PlayerDataManager data = PlayerDataManager.Instance;
        Assert.True(data.MIsOnlineCoinCollection);
        var announced = new List<int>();
        data.RefreshCollectionCoinAction.AddListener(announced.Add);
        // The stamp is moved back with the record already loaded, so the 600 seconds count as time
        // in the foreground.
        game.Runtime.PlatformPrefs.SetInt(PlayerDataManager.COIN_TIMER_KEY, game.Now - 600);

        data.ClearCollectionCoin();

        Assert.Equal(200, data.MCoinCollectionCount);
        // The box is first announced empty and then refilled from the old stamp: 20 portions of 10
        // at full rate.
        Assert.Equal([0, 200], announced);
    }

    [Fact]
    public void One_small_tick_away_rounds_down_to_nothing_and_keeps_the_stamp()
    {
        GameTestHost game = Game("""{ "mConfigs": [ { "endLevel": 50, "perCount": 1, "coinTop": 100 } ] }""");
        // 45 seconds hold one whole portion of 1, and half of that rounds down to 0.
        SetBox(game, 0, 45);
        int stamp = Stamp(game);

        PlayerDataManager data = PlayerDataManager.Instance;
        game.Host.Step();

        Assert.Equal(0, data.MCoinCollectionCount);
        Assert.Equal(stamp, Stamp(game));
        // Because the stamp is kept, 15 of the 45 seconds count toward the next portion, leaving
        // 15 to go.
        Assert.Equal([15], ticks);
    }

    [Fact]
    public void A_foreground_tick_adds_a_whole_portion_even_past_the_top()
    {
        GameTestHost game = Game();
        SetBox(game, 995, 0);
        PlayerDataManager data = PlayerDataManager.Instance;
        game.Host.Step();

        game.Tick(30);

        // The top only stops the countdown and does not trim the portion: 995 + 10 is 1005.
        Assert.Equal(1005, data.MCoinCollectionCount);
        Assert.False(CountDownCenter.DefaultCenter!.IsRunning(PlayerDataManager.COIN_COUNTDOWN));
        Assert.Equal([30, 0], ticks);
    }

    [Fact]
    public void Catch_up_never_passes_the_top()
    {
        GameTestHost game = Game();
        // 3000 seconds away are worth 100 portions of 10 at half rate, so 500; 990 + 500 is cut to
        // 1000.
        SetBox(game, 990, 3000);

        PlayerDataManager data = PlayerDataManager.Instance;

        Assert.Equal(1000, data.MCoinCollectionCount);
        Assert.False(CountDownCenter.DefaultCenter!.IsRunning(PlayerDataManager.COIN_COUNTDOWN));
    }

    [Fact]
    public void Emptying_a_full_box_restarts_the_stamp_and_the_countdown()
    {
        GameTestHost game = Game();
        SetBox(game, 1000, 5000);
        PlayerDataManager data = PlayerDataManager.Instance;
        // Moves the clock on, so a stamp renewed by the clearing differs from one set while
        // loading.
        game.Clock.Advance(77);

        data.ClearCollectionCoin();

        Assert.Equal(0, data.MCoinCollectionCount);
        // Had the old stamp counted, more than 5000 seconds would have refilled the box at once.
        Assert.Equal(game.Now, Stamp(game));
        game.Host.Step();
        // A full box runs no countdown, so the first report is the full 30 seconds after clearing.
        Assert.Equal([30], ticks);
    }

    [Theory]
    [InlineData(9, 10, 1000)]
    [InlineData(10, 20, 3000)]
    [InlineData(29, 20, 3000)]
    [InlineData(49, 20, 3000)] // past every band: the last one
    public void The_band_follows_the_stored_level(int level, int perCount, int top)
    {
        Game();
        // The level is stored before the first use of Instance, since the band is chosen from it
        // on loading. Level 9 is the last in the first band and 10 already gets the next.
        PrefsStore.SetInt("mLevel", level);

        PlayerDataManager data = PlayerDataManager.Instance;

        Assert.Equal((perCount, top), (data.MCoinCollectionPerCount, data.MCoinCollectionTop));
    }
}
