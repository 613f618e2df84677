/*
 * Specifies the tween life cycle: when the start value is read, how loops place the value, which
 * callbacks fire and in what order, and what pausing, completing, restarting and killing leave
 * behind. Most tests animate Box.X with a Linear ease and advance time through Run, so a value can
 * be read straight off as elapsed time. Callbacks append names to a shared log, which is cleared
 * when only later events matter. The time scale test steps the host instead, because it needs the
 * scaled and unscaled clocks to differ.
 */
using Whirlblade.Engine.Testing;
using Whirlblade.Engine.Tweening;
using static Whirlblade.Engine.Tests.Tweening.TweenTestSupport;

namespace Whirlblade.Engine.Tests.Tweening;

public sealed class TweenLoopAndCallbackTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly Box box = new();
    private readonly List<string> log = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Default_tween_eases_OutQuad_and_reads_its_start_at_the_first_update_after_the_delay()
    {
        // X is 0 at creation, 2 during the delay and 4 when the delay runs out; a start value of 4
        // proves that the getter is not read earlier.
        var tween = Tween.To(() => box.X, x => box.X = x, 10f, 1f).SetDelay(0.5f);
        box.X = 2f;
        Run(1, 0.25f);
        Assert.False(tween.started);
        box.X = 4f;
        // 0.75 s have passed in total. The step crosses the end of the delay and its remaining
        // 0.25 s still counts: OutQuad(0.25) = 0.4375 of the distance from 4 to 10.
        Run(1, 0.5f); // 0.25 s into the tween
        Assert.Equal(4f, tween.StartValue);
        Assert.Equal(4f + 6f * 0.4375f, box.X, 5);
        // The step overshoots, yet the value stops on the end exactly and the finished tween is
        // killed automatically.
        Run(1, 1f);
        Assert.Equal(10f, box.X);
        Assert.False(tween.IsActive);
    }

    [Theory]
    // Restart jumps back each loop; Yoyo plays every second leg backwards.
    [InlineData(LoopType.Restart, 1.25f, 2.5f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 2.5f, 5f)]
    public void Loop_types_position_the_value(LoopType loopType, float time, float expected)
    {
        // At 1.25 s the second loop is a quarter done: Restart gives 2.5 and Yoyo, coming back
        // from 10, gives 7.5. At 2.5 s Yoyo is in its third leg, going forward again, at 5.
        box.MakeX(10f, 1f).SetLoops(3, loopType);
        Run((int)(time / 0.25f), 0.25f);
        Assert.Equal(expected, box.X, 5);
    }

    [Fact]
    public void Backward_yoyo_leg_plays_the_curve_in_reverse()
    {
        box.MakeX(1f, 1f, Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
        // Reversing the curve gives 1 − 0.25² = 0.9375; easing the way back afresh would give 1 −
        // 0.4375 = 0.5625 instead.
        Run(5, 0.25f); // 0.25 into the backward leg: OutQuad(0.75)
        Assert.Equal(0.9375f, box.X, 5);
    }

    [Theory]
    [InlineData(3, 1f)]
    [InlineData(2, 0f)]
    public void Yoyo_ends_on_end_value_for_odd_loops_and_start_value_for_even(int loops, float expected)
    {
        box.MakeX(1f, 1f).SetLoops(loops, LoopType.Yoyo).OnComplete(() => log.Add("complete"));
        // Four quarter-second steps per loop end exactly on the last loop's boundary.
        Run(loops * 4, 0.25f);
        Assert.Equal(expected, box.X);
        Assert.Equal(["complete"], log);
    }

    [Fact]
    public void Loops_zero_means_one()
    {
        var tween = box.MakeX(1f, 1f).SetLoops(0);
        // Duration includes the loops, so a result of 1 s shows that zero was taken as a single
        // loop.
        Assert.Equal(1f, tween.Duration());
    }

    [Fact]
    public void Endless_loops_never_complete_and_report_zero_elapsed_percentage()
    {
        var tween = box.MakeX(1f, 1f).SetLoops(-1, LoopType.Yoyo)
            .OnStepComplete(() => log.Add("step"))
            .OnComplete(() => log.Add("complete"));
        // 10.25 s finish ten loops and leave the eleventh, a forward leg, a quarter done.
        Run(41, 0.25f);
        Assert.True(tween.IsPlaying);
        Assert.Equal(10, log.Count(e => e == "step"));
        Assert.DoesNotContain("complete", log);
        // The total duration is infinite, so the overall share stays 0 while the share of the
        // current loop still moves.
        Assert.Equal(0f, tween.ElapsedPercentage());
        Assert.Equal(0.25f, tween.ElapsedPercentage(includeLoops: false));
        Assert.Equal(float.PositiveInfinity, tween.Duration());
    }

    [Fact]
    public void Callbacks_fire_OnUpdate_then_OnStepComplete_then_OnComplete()
    {
        // Each 0.5 s step ends exactly one loop, so the first shows a plain step and the second a
        // step that also completes.
        box.MakeX(1f, 0.5f).SetLoops(2)
            .OnUpdate(() => log.Add("update"))
            .OnStepComplete(() => log.Add("step"))
            .OnComplete(() => log.Add("complete"));
        Run(1, 0.5f);
        Assert.Equal(["update", "step"], log);
        log.Clear();
        Run(1, 0.5f);
        Assert.Equal(["update", "step", "complete"], log);
    }

    /// <summary>
    /// A loop boundary in mid-run reads as the start of the next loop: 4 quarters give 1/3 overall
    /// and 0 within the loop. At the very end, 12 quarters, both read 1.
    /// </summary>
    [Theory]
    // 3 loops of 1 s after 1.5 s: half way overall, half way through the current loop.
    [InlineData(6, 0.5f, 0.5f)]
    [InlineData(4, 1f / 3f, 0f)]
    [InlineData(12, 1f, 1f)]
    public void Elapsed_percentage_with_and_without_loops(int quarterSeconds, float withLoops, float withoutLoops)
    {
        // Auto-kill is off so that the tween can still be queried after it has finished.
        var tween = box.MakeX(1f, 1f).SetLoops(3).SetAutoKill(false).SetDelay(1f);
        Run(4, 0.25f); // the delay is excluded
        Assert.Equal(0f, tween.ElapsedPercentage());
        Run(quarterSeconds, 0.25f);
        Assert.Equal(withLoops, tween.ElapsedPercentage(), 5);
        Assert.Equal(withoutLoops, tween.ElapsedPercentage(includeLoops: false), 5);
    }

    [Fact]
    public void Complete_jumps_to_the_end_fires_update_and_complete_but_no_step_and_kills()
    {
        var tween = box.MakeX(1f, 1f).SetLoops(3, LoopType.Yoyo)
            .OnUpdate(() => log.Add("update"))
            .OnStepComplete(() => log.Add("step"))
            .OnComplete(() => log.Add("complete"));
        Run(1, 0.25f);
        log.Clear();
        // Three yoyo legs end on the end value, so the jump from the first leg lands on 1. The
        // skipped loops report no step.
        tween.Complete();
        Assert.Equal(1f, box.X);
        Assert.Equal(["update", "complete"], log);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Complete_without_auto_kill_keeps_the_tween_and_Restart_plays_it_again()
    {
        var tween = box.MakeX(1f, 1f).SetAutoKill(false);
        Run(1, 0.5f);
        tween.Complete();
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);
        tween.Play();
        Run(1, 0.5f);
        Assert.Equal(1f, box.X); // Play on a completed tween does nothing
        tween.Restart();
        // Restart writes the start value at once, without waiting for the next update.
        Assert.Equal(0f, box.X);
        Run(1, 0.5f);
        Assert.Equal(0.5f, box.X);
    }

    [Fact]
    public void Complete_does_nothing_on_endless_tweens_and_Kill_true_only_kills_them()
    {
        var tween = box.MakeX(1f, 1f).SetLoops(-1).OnComplete(() => log.Add("complete"));
        Run(1, 0.5f);
        // An endless tween has no end to jump to, so Complete leaves it running with its value
        // untouched.
        tween.Complete();
        Assert.True(tween.IsActive);
        Assert.Equal(0.5f, box.X);
        tween.Kill(complete: true);
        Assert.False(tween.IsActive);
        Assert.Equal(0.5f, box.X);
        Assert.Empty(log);
    }

    [Theory]
    [InlineData(false, 0.25f, new string[0])]
    [InlineData(true, 1f, new[] { "update", "complete" })]
    public void Kill_leaves_the_value_or_completes(bool complete, float expectedX, string[] expectedLog)
    {
        var tween = box.MakeX(1f, 1f);
        Run(1, 0.25f);
        // Callbacks are added after the first update, which is allowed for them, so the log holds
        // just what Kill and the later updates cause.
        tween.OnUpdate(() => log.Add("update")).OnComplete(() => log.Add("complete"));
        tween.Kill(complete);
        // Further updates must neither move the value nor fire callbacks once the tween is dead.
        Run(2, 0.25f);
        Assert.Equal(expectedX, box.X);
        Assert.Equal(expectedLog, log);
        Assert.False(tween.IsActive);
        Assert.Equal(0, Tween.Manager.ActiveCount);
    }

    [Fact]
    public void Pause_stops_and_Play_resumes()
    {
        var tween = box.MakeX(1f, 1f);
        Run(1, 0.25f);
        tween.Pause();
        // Half a second passes while paused and must not be caught up after Play.
        Run(2, 0.25f);
        Assert.Equal(0.25f, box.X);
        Assert.False(tween.IsPlaying);
        tween.Play();
        Run(1, 0.25f);
        Assert.Equal(0.5f, box.X);
    }

    [Fact]
    public void Settings_are_fixed_after_the_first_update()
    {
        var tween = box.MakeX(1f, 1f);
        // One update of whatever length starts the tween; from then on changing loops, ease or
        // relative mode throws.
        Run(1, 0.1f);
        Assert.Throws<InvalidOperationException>(() => tween.SetLoops(2));
        Assert.Throws<InvalidOperationException>(() => tween.SetEase(Ease.InQuad));
        Assert.Throws<InvalidOperationException>(() => tween.SetRelative());
    }

    [Fact]
    public void Relative_end_is_an_offset_from_the_start()
    {
        box.X = 3f;
        // The end 2 is added to the start 3, which gives 5.
        box.MakeX(2f, 1f).SetRelative();
        Run(4, 0.25f);
        Assert.Equal(5f, box.X);
    }

    [Fact]
    public void Unscaled_tween_runs_at_time_scale_zero_and_scaled_one_stops()
    {
        var scaled = new Box();
        var unscaled = new Box();
        scaled.MakeX(1f, 1f);
        unscaled.MakeX(1f, 1f).SetUpdate(unscaled: true);
        Time.TimeScale = 0f;
        // Run passes the same delta for both clocks, so the host has to step here. Thirty frames
        // advance the unscaled clock by 0.5 s and, at scale 0, the scaled clock by nothing.
        host.Step(30);
        Assert.Equal(0f, scaled.X);
        Assert.Equal(0.5f, unscaled.X, 4);
        Time.TimeScale = 0.5f;
        host.Step(30);
        // Half a second at scale 0.5 gives the scaled tween 0.25 s.
        Assert.Equal(0.25f, scaled.X, 4);
        Assert.Equal(1f, unscaled.X);
    }

    [Fact]
    public void Tweens_added_and_killed_from_callbacks_are_safe_and_start_next_update()
    {
        var other = new Box();
        Tweener<float>? victim = null;
        // KillAll also kills the tween added just before it, so of the two additions only the one
        // to 2 survives.
        box.MakeX(1f, 0.5f).OnComplete(() =>
        {
            other.MakeX(1f, 1f);
            victim!.Kill();
            Tween.Manager.KillAll();
            other.MakeX(2f, 1f);
        });
        victim = new Box().MakeX(1f, 1f);
        Run(1, 0.5f);
        Assert.Equal(1, Tween.Manager.ActiveCount);
        // The new tween must not take part in the update that created it; the next 0.5 s takes it
        // half way to 2.
        Assert.Equal(0f, other.X);
        Run(1, 0.5f);
        Assert.Equal(1f, other.X);
    }

    [Fact]
    public void KillTarget_kills_only_that_targets_tweens()
    {
        object target = new();
        var first = box.MakeX(1f, 1f).SetTarget(target);
        var other = new Box();
        var second = other.MakeX(1f, 1f);
        Run(1, 0.5f);
        // Returns the number killed, and with complete set the value jumps to its end first.
        Assert.Equal(1, Tween.Manager.KillTarget(target, complete: true));
        Assert.Equal(1f, box.X);
        Assert.False(first.IsActive);
        Assert.True(second.IsActive);
    }

    [Fact]
    public void Tween_of_a_destroyed_object_is_killed_silently()
    {
        var go = new GameObject("mover");
        var tween = go.Transform.DoLocalMoveX(5f, 1f).OnUpdate(() => log.Add("update")).OnComplete(() => log.Add("complete"));
        Run(1, 0.5f);
        log.Clear();
        EngineObject.DestroyImmediate(go);
        // 0.5 + 0.6 s passes the tween's end, so OnComplete would be logged here if the destroyed
        // object's tween were still running.
        Run(1, 0.6f);
        Assert.False(tween.IsActive);
        Assert.Empty(log);
    }

    [Fact]
    public void Colour_tweens_every_channel()
    {
        // Black is opaque, so alpha runs from 1 to 0 and is 0.5 half way.
        var colour = Color.Black;
        Tween.To(() => colour, c => colour = c, new Color(1f, 0.5f, 0f, 0f), 1f).SetEase(Ease.Linear);
        Run(1, 0.5f);
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.5f), colour);
    }

    [Fact]
    public void Counting_reports_rounded_integers()
    {
        var seen = new List<int>();
        Tween.Count(100, 1234, 0.5f, seen.Add).SetEase(Ease.Linear);
        // Each step is a quarter of the range, 283.5: the first gives 383.5, which rounds to 384.
        Run(4, 0.125f);
        // 100 + 1134 × 0.75 = 950.5 rounds to even.
        Assert.Equal([384, 667, 950, 1234], seen);
    }
}
