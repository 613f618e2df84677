/*
 * Checks how energy refills with time: one point per 180 seconds, up to 60, counted from a stamp
 * that marks when the current point began. Each test stores its starting values, launches
 * PlayerDataManager through Instance, then steps the host or moves the manual clock and compares
 * energy, stamp and the seconds announced by EnergyFillEvent. xUnit builds a new instance of the
 * class for each test, so the host and the tick list start fresh.
 */
using Core;
using Events;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Data;

public sealed class EnergyTimerTests : IDisposable
{
    private readonly GameTestHost game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
    private readonly CountDownCenter center;
    private readonly List<int> ticks = [];

    public EnergyTimerTests()
    {
        center = game.StartServices();
        TimerEvents.EnergyFillEvent.AddListener(ticks.Add);
    }

    public void Dispose() => game.Dispose();

    private int Stamp => game.Runtime.PlatformPrefs.GetInt(PlayerDataManager.ENERGY_TIMER_KEY);

    /// <summary>
    /// Both values must be stored before Instance is read, because the object it returns has
    /// already caught up on the time away. Energy lies in PrefsStore, the stamp in the platform
    /// preferences; a negative age puts the stamp in the future.
    /// </summary>
    private PlayerDataManager LaunchWith(int energy, int stampAge)
    {
        PrefsStore.SetInt("mEnergy", energy);
        game.Runtime.PlatformPrefs.SetInt(PlayerDataManager.ENERGY_TIMER_KEY, game.Now - stampAge);
        return PlayerDataManager.Instance;
    }

    /// <summary>
    /// 400 seconds are two points of 180 with 40 left over, so energy goes from 10 to 12, the stamp
    /// to 40 seconds ago, and 140 seconds remain.
    /// </summary>
    [Fact]
    public void Time_away_adds_whole_points_and_counts_the_rest_of_the_current_one()
    {
        PlayerDataManager data = LaunchWith(10, 400);

        Assert.Equal(12, data.MEnergy);
        Assert.Equal(game.Now - 40, Stamp);
        game.Host.Step();
        Assert.Equal([140], ticks);
    }

    /// <summary>
    /// 1200 seconds hold six whole points, and 55 + 6 would be 61.
    /// </summary>
    [Fact]
    public void Time_away_that_would_overfill_makes_energy_exactly_full_without_countdown()
    {
        PlayerDataManager data = LaunchWith(55, 1200);

        Assert.Equal(60, data.MEnergy);
        Assert.Equal(game.Now, Stamp);
        Assert.False(center.IsRunning(PlayerDataManager.ENERGY_COUNTDOWN));
    }

    /// <summary>
    /// The stamp is 5000 seconds old, but that time must not refill the points just spent, so
    /// spending from full moves it to now.
    /// </summary>
    [Fact]
    public void Spending_a_full_meter_starts_the_refill_from_that_moment()
    {
        PlayerDataManager data = LaunchWith(60, 5000);
        var announced = new List<int>();
        data.RefreshEnergyAction.AddListener(announced.Add);

        Assert.True(data.ReduceEnergy(5));

        Assert.Equal(55, data.MEnergy);
        Assert.Equal(game.Now, Stamp);
        Assert.Equal([55], announced);
        Assert.Equal(55, PrefsStore.GetInt("mEnergy"));
        game.Host.Step();
        Assert.Equal([180], ticks);
    }

    [Fact]
    public void Too_little_energy_refuses_and_changes_nothing()
    {
        PlayerDataManager data = LaunchWith(4, 10);
        var announced = new List<int>();
        data.RefreshEnergyAction.AddListener(announced.Add);

        Assert.False(data.ReduceEnergy(5));

        Assert.Equal(4, data.MEnergy);
        Assert.Empty(announced);
    }

    [Fact]
    public void A_running_countdown_adds_a_point_at_its_end_and_restarts_until_full()
    {
        PlayerDataManager data = LaunchWith(60, 0);
        data.ReduceEnergy(5);
        game.Host.Step();

        game.Tick(180);
        Assert.Equal(56, data.MEnergy);
        Assert.Equal(game.Now, Stamp);
        Assert.True(center.IsRunning(PlayerDataManager.ENERGY_COUNTDOWN));
        game.Host.Step();

        // 180 from the first step, 0 when that countdown ends, and 180 from its successor.
        Assert.Equal([180, 0, 180], ticks);
    }

    /// <summary>
    /// 55 + 15 passes the maximum while a countdown runs. It still ends with a tick of 0, but adds
    /// nothing and has no successor.
    /// </summary>
    [Fact]
    public void Energy_above_the_maximum_starts_no_countdown_and_a_running_one_ends_without_a_point()
    {
        PlayerDataManager data = LaunchWith(60, 0);
        data.ReduceEnergy(5);
        data.AddEnergy(15);
        Assert.Equal(70, data.MEnergy);

        game.Tick(180);

        Assert.Equal(70, data.MEnergy);
        Assert.False(center.IsRunning(PlayerDataManager.ENERGY_COUNTDOWN));
        Assert.Equal([0], ticks);
    }

    [Fact]
    public void A_stamp_in_the_future_adds_nothing_and_waits_longer_than_a_tick()
    {
        PlayerDataManager data = LaunchWith(30, -100);

        Assert.Equal(30, data.MEnergy);
        Assert.Equal(game.Now + 100, Stamp);
        game.Host.Step();
        // A whole point of 180 seconds plus the 100 the stamp lies ahead.
        Assert.Equal([280], ticks);
    }

    [Fact]
    public void A_first_countdown_without_a_stamp_takes_a_whole_tick()
    {
        PrefsStore.SetInt("mEnergy", 20);

        PlayerDataManager data = PlayerDataManager.Instance;
        game.Host.Step();

        Assert.Equal(20, data.MEnergy);
        Assert.Equal([180], ticks);
    }

    /// <summary>
    /// Launch leaves 40 seconds over, and 360 more make 400, which is two points. They arrive only
    /// with the return from the pause; the flag call before it adds none.
    /// </summary>
    [Fact]
    public void Coming_back_twice_without_a_pause_between_catches_up_once()
    {
        PlayerDataManager data = LaunchWith(10, 400);
        game.Clock.Advance(360);

        data.SetIsOnlineCoinCollection(false);
        Assert.Equal(12, data.MEnergy);

        game.Runtime.SendApplicationPause(true);
        Assert.False(data.MIsOnlineCoinCollection);
        game.Runtime.SendApplicationPause(false);
        Assert.Equal(14, data.MEnergy);
        Assert.True(data.MIsOnlineCoinCollection);
    }
}
