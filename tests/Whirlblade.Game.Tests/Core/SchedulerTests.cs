/*
 * Runs Scheduler tasks on a manual clock and checks when they fire and when their owner cancels
 * them. A task is tied to an owner component and waits for game time, real time or the end of the
 * frame. Tests advance time through the host with RunSeconds or Step, so nothing happens between
 * those calls.
 */
using Core;
using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Core;

public class SchedulerTests
{
    private sealed class Owner : Behaviour
    {
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_task_whose_owner_is_destroyed_or_deactivated_first_never_runs(bool destroy)
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        Owner owner = new GameObject("owner").AddComponent<Owner>();
        bool ran = false;

        Scheduler.Schedule(0.6f, () => ran = true, owner);
        // Stops halfway through the 0.6 second delay, so the owner goes away while the task is
        // pending.
        game.Host.RunSeconds(0.3f);
        if (destroy)
        {
            EngineObject.Destroy(owner.GameObject);
        }
        else
        {
            owner.GameObject.SetActive(false);
        }

        game.Host.RunSeconds(0.3f);
        if (!destroy)
        {
            // Waking the owner before a further full second shows that deactivation cancels the
            // task and does not merely pause it.
            owner.GameObject.SetActive(true);
        }

        game.Host.RunSeconds(1f);
        Assert.False(ran);
    }

    [Fact]
    public void A_task_runs_once_after_its_delay()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        Owner owner = new GameObject("owner").AddComponent<Owner>();
        int runs = 0;

        Scheduler.Schedule(0.6f, () => runs++, owner);
        game.Host.RunSeconds(0.5f);
        Assert.Equal(0, runs);
        // Runs well past the due time, to 1.5 seconds in total, so a task that repeated every 0.6
        // seconds would be counted twice.
        game.Host.RunSeconds(1f);

        Assert.Equal(1, runs);
    }

    [Fact]
    public void Game_time_tasks_wait_for_scaled_time_and_realtime_tasks_do_not()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        Owner owner = new GameObject("owner").AddComponent<Owner>();
        bool scaled = false;
        bool real = false;
        // With a scale of 0 game time stands still while real time goes on, so only the realtime
        // task comes due in the first 0.6 seconds.
        Time.TimeScale = 0;

        Scheduler.Schedule(0.5f, () => scaled = true, owner);
        Scheduler.ScheduleRealtime(0.5f, () => real = true, owner);
        game.Host.RunSeconds(0.6f);

        Assert.True(real);
        Assert.False(scaled);
        Time.TimeScale = 1;
        // The scaled task still needs its whole 0.5 seconds, because none of the frozen time
        // counted.
        game.Host.RunSeconds(0.6f);
        Assert.True(scaled);
    }

    [Fact]
    public void End_of_frame_tasks_run_in_the_same_frame_after_rendering()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        Owner owner = new GameObject("owner").AddComponent<Owner>();
        var order = new List<string>();
        game.Runtime.RenderSlot.Add(FrameOrder.Draw, new RenderRecorder(order));

        Scheduler.ScheduleEndOfFrame(() => order.Add($"task {Time.FrameCount}"), owner);
        // Two frames are run to show both the order within frame 1 and that the task does not come
        // back in frame 2.
        game.Host.Step(2);

        Assert.Equal(["render 1", "task 1", "render 2"], order);
    }

    [Theory]
    [InlineData("game time")]
    [InlineData("real time")]
    [InlineData("end of frame")]
    public void A_task_scheduled_on_an_inactive_owner_never_runs_even_after_it_wakes(string clock)
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        Owner owner = new GameObject("owner").AddComponent<Owner>();
        owner.GameObject.SetActive(false);
        bool ran = false;
        Action task = () => ran = true;

        // An inactive owner is refused at once: each variant returns null instead of a routine, so
        // there is nothing left to resume when the owner wakes.
        Routine? routine = clock switch
        {
            "game time" => Scheduler.Schedule(0.2f, task, owner),
            "real time" => Scheduler.ScheduleRealtime(0.2f, task, owner),
            _ => Scheduler.ScheduleEndOfFrame(task, owner),
        };
        owner.GameObject.SetActive(true);
        game.Host.RunSeconds(0.5f);

        Assert.Null(routine);
        Assert.False(ran);
    }

    private sealed class RenderRecorder(List<string> order) : IFrameHook
    {
        /// <summary>
        /// Logs the frame number at drawing time, which gives the end-of-frame task something to be
        /// ordered against.
        /// </summary>
        public void Run() => order.Add($"render {Time.FrameCount}");
    }
}
