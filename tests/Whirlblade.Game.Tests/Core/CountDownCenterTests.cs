/*
 * Checks the countdown service, which reports remaining seconds to a callback under a string key.
 * Each test starts the services on a manual clock, so time moves only when the test calls Tick,
 * and Step runs a frame without a new second. The lists of reports show both the values and how
 * often the callback ran.
 */
using Core;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Core;

public class CountDownCenterTests
{
    [Fact]
    public void A_three_second_countdown_reports_each_second_then_leaves()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        CountDownCenter center = game.StartServices();
        var reports = new List<int>();

        center.StartCountDown(3, "test", reports.Add);
        // The first frame reports the full 3. The second adds nothing, and the three ticks below
        // bring 2, 1 and 0.
        game.Host.Step();
        game.Host.Step(); // same second: nothing new
        for (int i = 0; i < 3; i++)
        {
            game.Tick();
        }

        Assert.Equal([3, 2, 1, 0], reports);
        Assert.False(center.IsRunning("test"));
        // One more second after zero must add no report, since the finished countdown has been
        // removed.
        game.Tick();
        Assert.Equal(4, reports.Count);
    }

    [Fact]
    public void Time_away_is_reported_as_one_drop_on_the_first_frame_back()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        CountDownCenter center = game.StartServices();
        var reports = new List<int>();
        center.StartCountDown(180, "energy_fill", reports.Add);
        game.Tick(40);

        // After 40 seconds 140 remain, so 600 more overshoot the end. The report is a single 0,
        // not a negative number or a run of missed seconds.
        game.Tick(600);

        Assert.Equal([140, 0], reports);
        Assert.Equal(0, center.Count);
    }

    [Fact]
    public void Starting_an_existing_key_replaces_the_old_countdown()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        CountDownCenter center = game.StartServices();
        var old = new List<int>();
        var fresh = new List<int>();
        center.StartCountDown(2, "coin_fill", old.Add);
        game.Host.Step();

        center.StartCountDown(5, "coin_fill", fresh.Add);
        // The new countdown gives 5 - 3 = 2. The old list keeps just the 2 from its first frame,
        // so the replaced callback was not called again.
        game.Tick(3);

        Assert.Equal([2], old);
        Assert.Equal([2], fresh);
        Assert.True(center.IsRunning("coin_fill"));
    }

    [Fact]
    public void A_callback_that_restarts_its_key_at_zero_keeps_a_repeating_timer()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        CountDownCenter center = game.StartServices();
        int zeros = 0;
        void OnTick(int remaining)
        {
            if (remaining == 0)
            {
                zeros++;
                // The restart happens inside the callback for zero, so removing the finished
                // countdown must not remove the new one under the same key. Two ticks make a
                // round, and six ticks give three zeros.
                center.StartCountDown(2, "repeat", OnTick);
            }
        }

        center.StartCountDown(2, "repeat", OnTick);
        for (int i = 0; i < 6; i++)
        {
            game.Tick();
        }

        Assert.Equal(3, zeros);
        Assert.True(center.IsRunning("repeat"));
    }

    [Fact]
    public void Stop_removes_a_running_countdown_and_ignores_unknown_keys()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        CountDownCenter center = game.StartServices();
        var reports = new List<int>();
        center.StartCountDown(5, "a", reports.Add);

        // Stopped before any frame has run, so not even the starting value 5 is reported.
        center.StopCountDown("a");
        center.StopCountDown("unknown");
        game.Tick();

        Assert.Empty(reports);
        Assert.Same(center, CountDownCenter.DefaultCenter);
    }
}
