/*
 * Checks how a sequence lays its children out in time, drives them, loops, completes and is
 * killed. Each test builds a sequence over the boxes a and b, moves time on with Run, given a
 * number of updates and the seconds in each, and then reads the boxes or the log. The expected
 * values follow from where the playhead stands inside each child. xUnit makes a new instance for
 * every test case, so host, boxes and log start fresh each time. The last test compares two whole
 * logs, both recorded by SecondRun on the same host.
 */
using Whirlblade.Engine.Testing;
using Whirlblade.Engine.Tweening;
using static Whirlblade.Engine.Tests.Tweening.TweenTestSupport;

namespace Whirlblade.Engine.Tests.Tweening;

public sealed class SequenceTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly Box a = new();
    private readonly Box b = new();
    private readonly List<string> log = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The interval covers [1, 1.5] and b joins at 1, giving [1, 2] and a length of 2. After 1.5 s
    /// b is halfway to 2.
    /// </summary>
    [Fact]
    public void Join_right_after_an_interval_starts_where_the_interval_starts()
    {
        var sequence = Tween.Sequence()
            .Append(a.MakeX(1f, 1f))
            .AppendInterval(0.5f)
            .Join(b.MakeX(2f, 1f));
        Assert.Equal(2f, sequence.Duration());
        Run(3, 0.5f);
        Assert.Equal(1f, a.X);
        Assert.Equal(1f, b.X);
        Run(1, 0.5f);
        Assert.Equal(2f, b.X);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Append_Join_Insert_and_child_delay_lay_out_the_timeline()
    {
        var sequence = Tween.Sequence()
            .Append(a.MakeX(1f, 1f))              // [0, 1]
            .Join(b.MakeX(1f, 2f).SetDelay(0.5f)) // [0.5, 2.5]
            .Insert(3f, a.MakeX(0f, 1f));         // [3, 4]
        Assert.Equal(4f, sequence.Duration());
        Run(3, 0.5f);
        // At 1.5 s b is 1 s into its 2 s move, because the delay holds it until 0.5. From 1 to 3
        // no child moves a, so it keeps its 1 until the inserted move takes it back.
        Assert.Equal(1f, a.X);
        Assert.Equal(0.5f, b.X);
        Run(4, 0.5f); // 3.5 s
        Assert.Equal(1f, b.X);
        Assert.Equal(0.5f, a.X);
    }

    /// <summary>
    /// The prepended second shifts a to [1, 2], while b joins the interval itself and runs over [0,
    /// 1].
    /// </summary>
    [Fact]
    public void PrependInterval_moves_everything_later_and_a_Join_after_it_starts_at_zero()
    {
        var sequence = Tween.Sequence()
            .Append(a.MakeX(1f, 1f))
            .PrependInterval(1f)
            .Join(b.MakeX(1f, 1f));
        Assert.Equal(2f, sequence.Duration());
        Run(1, 0.5f);
        Assert.Equal(0f, a.X);
        Assert.Equal(0.5f, b.X);
        Run(2, 0.5f);
        Assert.Equal(0.5f, a.X);
    }

    [Fact]
    public void Appended_moves_chain_from_where_the_previous_one_left()
    {
        a.X = 5f;
        var first = a.MakeX(1f, 1f);
        var second = a.MakeX(3f, 1f);
        Tween.Sequence().Append(first).Append(second);
        a.X = 0f; // start values are read when the playhead reaches each child
        Run(3, 0.5f);
        Assert.Equal(0f, first.StartValue);
        Assert.Equal(1f, second.StartValue);
        // At 1.5 s the second move is halfway from 1 to 3.
        Assert.Equal(2f, a.X);
    }

    [Fact]
    public void Callbacks_fire_in_timeline_order_as_the_playhead_passes_them()
    {
        Tween.Sequence()
            .AppendCallback(() => log.Add("start"))
            .Append(a.MakeX(1f, 1f).OnComplete(() => log.Add("a done")))
            .InsertCallback(0.5f, () => log.Add("half"))
            .AppendCallback(() => log.Add("end"))
            .InsertCallback(1.5f, () => log.Add("late"))
            .OnComplete(() => log.Add("sequence done"));
        Run(1, 0.25f);
        Assert.Equal(["start"], log);
        Run(1, 0.25f); // reaching 0.5 exactly fires it
        Assert.Equal(["start", "half"], log);
        Run(1, 0.25f);
        Assert.Equal(["start", "half"], log);
        // One update jumps from 0.75 to 1.75, past the end at 1.5. Everything in between must
        // still fire, in timeline order, with the sequence's own completion last.
        Run(1, 1f);
        Assert.Equal(["start", "half", "a done", "end", "late", "sequence done"], log);
    }

    [Fact]
    public void The_sequence_ease_warps_the_playhead_of_its_children()
    {
        // The sequence's ease bends the shared playhead first, and each child then applies its own
        // ease to the time it is given, so b is eased twice.
        Tween.Sequence()
            .Append(a.MakeX(1f, 2f))
            .Append(b.MakeX(1f, 2f, Ease.InQuad))
            .SetEase(Ease.InQuad);
        Run(1, 2f); // warped to 4 × 0.25 = 1
        Assert.Equal(0.5f, a.X);
        Run(1, 1f); // warped to 4 × 0.5625 = 2.25: b at 0.125 of its time, InQuad
        Assert.Equal(1f, a.X);
        Assert.Equal(0.015625f, b.X, 6);
    }

    [Fact]
    public void Children_never_advance_on_their_own_and_the_sequence_owns_them()
    {
        var child = a.MakeX(1f, 1f);
        // The sequence is paused, so a could only move if the child ran by itself.
        Tween.Sequence().AppendInterval(1f).Append(child).Pause();
        Run(2, 0.5f);
        Assert.Equal(0f, a.X);
        // Only the sequence counts as active, not the child it holds.
        Assert.Equal(1, Tween.Manager.ActiveCount);
        Assert.Throws<InvalidOperationException>(() => child.SetLoops(2));
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(child));
    }

    /// <summary>
    /// One loop lasts 1 s, so 1.25 s is 0.25 into the second. Restart has a halfway again and b
    /// back at 0. Yoyo stands at 0.75 going backwards, with b halfway and a still at 1, and by 2 s
    /// both are back at 0.
    /// </summary>
    [Theory]
    // Second loop, a quarter in: Restart rewound b and replays a; Yoyo runs b backwards first.
    [InlineData(LoopType.Restart, 1.25f, 0.5f, 0f)]
    [InlineData(LoopType.Yoyo, 1.25f, 1f, 0.5f)]
    [InlineData(LoopType.Yoyo, 2f, 0f, 0f)]
    public void Sequence_loops_rewind_or_reverse_the_children(LoopType loopType, float time, float expectedA, float expectedB)
    {
        Tween.Sequence()
            .Append(a.MakeX(1f, 0.5f))
            .Append(b.MakeX(1f, 0.5f))
            .SetLoops(2, loopType);
        // The times are exact multiples of 0.25, so the cast drops nothing: 1.25 gives 5 updates.
        Run((int)(time / 0.25f), 0.25f);
        Assert.Equal(expectedA, a.X);
        Assert.Equal(expectedB, b.X);
    }

    [Fact]
    public void Restart_loops_fire_child_and_inner_callbacks_every_loop()
    {
        Tween.Sequence()
            .Append(a.MakeX(1f, 0.5f).OnComplete(() => log.Add("child")))
            .AppendCallback(() => log.Add("callback"))
            .SetLoops(3)
            .OnStepComplete(() => log.Add("step"))
            .OnComplete(() => log.Add("done"));
        // Six updates make 1.5 s, three loops of 0.5 s. The appended callback sits right on the
        // loop's end, so it has to fire before the step and the rewind.
        Run(6, 0.25f);
        Assert.Equal(["child", "callback", "step", "child", "callback", "step", "child", "callback", "step", "done"], log);
    }

    [Fact]
    public void Endless_child_counts_as_very_many_loops()
    {
        var sequence = Tween.Sequence().Append(a.MakeX(1f, 1f).SetLoops(-1));
        Assert.True(sequence.Duration() > 1e9f);
        // After 2.5 s the child is halfway through its third loop, so the huge length doesn't
        // disturb its playback.
        Run(5, 0.5f);
        Assert.Equal(0.5f, a.X);
    }

    /// <summary>
    /// The flag governs only the callback placed on the timeline. The child's completion, the
    /// update and the sequence's completion are logged either way, and both boxes reach their end
    /// values without a single Run.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "a done", "update", "sequence done" })]
    [InlineData(true, new[] { "inner", "a done", "update", "sequence done" })]
    public void Complete_fires_the_sequence_callbacks_only_when_asked(bool withCallbacks, string[] expected)
    {
        var sequence = Tween.Sequence()
            .AppendCallback(() => log.Add("inner"))
            .Append(a.MakeX(1f, 1f).OnComplete(() => log.Add("a done")))
            .Append(b.MakeX(1f, 1f))
            .OnUpdate(() => log.Add("update"))
            .OnComplete(() => log.Add("sequence done"));
        sequence.Complete(withCallbacks);
        Assert.Equal(expected, log);
        Assert.Equal(1f, a.X);
        Assert.Equal(1f, b.X);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Kill_of_the_sequence_target_kills_it_silently_without_completing()
    {
        object target = new();
        Tween.Sequence().Append(a.MakeX(1f, 1f)).SetTarget(target).OnComplete(() => log.Add("done"));
        Run(1, 0.5f);
        Tween.Manager.KillTarget(target);
        // Time runs on past the 1 s length, so a surviving sequence would have moved a to 1 and
        // logged "done".
        Run(2, 0.5f);
        Assert.Equal(0.5f, a.X);
        Assert.Empty(log);
    }

    // The log of a sequence made a second time, or kept and replayed, from inside an update (a running
    // tween's end) with a tween made after the first one logging every update.
    private List<string> SecondRun(bool replay)
    {
        // The test calls this twice on one host. The 5 s watcher outlives the 2 s recorded here
        // and would otherwise run on into the second call.
        Tween.Manager.KillAll();
        var box = new Box();
        var seen = new List<string>();
        // Captured by the callbacks and also used as the loop variable below, so each entry
        // carries the update it was logged in. It stays 0 during the first run.
        var tick = 0;
        Sequence Make() => Tween.Sequence()
            .AppendCallback(() => seen.Add($"start {tick} {box.X}"))
            .Append(box.MakeX(1f, 0.5f))
            .AppendCallback(() => seen.Add($"end {tick}"));
        // A replay needs the finished sequence kept, so auto-kill is turned off just for that
        // case.
        var first = Make().SetAutoKill(!replay);
        Run(4, 0.25f);
        // Puts the box back so the second run has a way to go; a newly made sequence would
        // otherwise start from 1 and move to 1.
        box.X = 0;
        // Ends on its second update of 0.25 s, when tick is 1, which is the "again 1" the test
        // looks for.
        Tween.Float(0f, 1f, 0.5f, _ => { }).OnComplete(() =>
        {
            seen.Add($"again {tick}");
            if (replay) first.Replay();
            else Make();
        });
        Tween.Float(0f, 1f, 5f, _ => seen.Add($"watch {tick} {box.X}"));
        for (tick = 0; tick < 8; tick++) Run(1, 0.25f);
        return seen;
    }

    [Fact]
    public void A_kept_sequence_replayed_from_an_update_runs_as_one_made_there_again_would()
    {
        // The entries hold both tick and box position, so a replay that starts an update early or
        // late gives a different log.
        var made = SecondRun(replay: false);
        Assert.Contains("again 1", made);
        Assert.Contains(made, e => e.StartsWith("end ", StringComparison.Ordinal));
        Assert.Equal(made, SecondRun(replay: true));
    }
}
