/*
 * Tests the animator's clips, events, transitions and parameters on a small monster with a child
 * called tongue. The constructor builds a graph of three states: idle loops, a trigger leads to
 * hurt, which returns at its end, and a bool leads to dying. Tests advance time through the host's
 * frames, or directly on the animator where an exact time matters, then read the transforms and
 * the recorded events. The last two tests build animators of their own for finished clips and for
 * changed hierarchies.
 */
using Whirlblade.Engine.Animation;
using Whirlblade.Engine.Testing;

namespace Whirlblade.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly GameObject go = new("monster");
    private readonly Animator animator;
    private readonly EventRecorder recorder;

    public AnimatorTests()
    {
        var child = new GameObject("tongue", go.Transform);
        // The tongue starts inactive, so seeing it active later proves that the hurt clip switched
        // it on.
        child.SetActive(false);
        recorder = go.AddComponent<EventRecorder>();
        var idle = new AnimationClip("idle", 1f, loop: true)
            .Add(new PropertyCurve("", AnimatedProperty.LocalScale, new Keyframe(0f, 1f), new Keyframe(0.5f, 1.2f), new Keyframe(1f, 1f)))
            .AddEvent(0.5f, "Pulse");
        // The stepped curve holds the tongue active until 0.2 s and then switches it off, while
        // the rotation keeps going to 0.3 s.
        var hurt = new AnimationClip("hurt", 0.3f)
            .Add(new PropertyCurve("", AnimatedProperty.LocalRotation, new Keyframe(0f, 0f), new Keyframe(0.3f, 30f)))
            .Add(new PropertyCurve("tongue", AnimatedProperty.Active, new Keyframe(0f, 1f), new Keyframe(0.2f, 0f)) { Stepped = true })
            .AddEvent(0f, "HurtStart").AddEvent(0.3f, "HurtEnd");
        var dying = new AnimationClip("dying", 1f);
        // Idle is added first and is the state the animator starts in. The transition to dying has
        // no From, so it applies from whichever state is current.
        animator = go.AddComponent<Animator>()
            .AddState("idle", idle).AddState("hurt", hurt).AddState("dying", dying)
            .AddTrigger("Injuring").AddBool("Deathing")
            .AddTransition(new AnimatorTransition { From = "idle", To = "hurt", Trigger = "Injuring" })
            .AddTransition(new AnimatorTransition { From = "hurt", To = "idle", AtEnd = true })
            .AddTransition(new AnimatorTransition { To = "dying", Bool = "Deathing" });
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Clip events reach these methods by name, so a method and the event string in its clip must
    /// be renamed together.
    /// </summary>
    private sealed class EventRecorder : Behaviour
    {
        public readonly List<string> Log = new();
        public void Pulse() => Log.Add("Pulse@" + Time.FrameCount);
        public void HurtStart() => Log.Add("HurtStart");
        public void HurtEnd() => Log.Add("HurtEnd");
    }

    [Fact]
    public void CurvesInterpolateAndLoopingClipsWrap()
    {
        host.Step();
        // The step has already moved the state time, so the difference is added to land on exactly
        // 0.25 s, halfway between the keys 1 and 1.2.
        animator.Advance(0.25f - animator.StateTime);
        Assert.Equal(1.1f, go.Transform.LocalScale.X, 4);
        animator.Advance(1f); // 1.25 wraps to 0.25
        Assert.Equal(0.25f, animator.StateTime, 4);
        Assert.Equal(1.1f, go.Transform.LocalScale.Y, 4);
    }

    [Fact]
    public void EventsFireOncePerPassOfTheirKeyTime()
    {
        // Stopping at 2.05 s takes in two full passes and a second wrap, but not the third pulse,
        // due at 2.5 s.
        host.RunSeconds(2.05f);
        Assert.Equal(2, recorder.Log.Count); // at 0.5 s and 1.5 s
        Assert.All(recorder.Log, e => Assert.StartsWith("Pulse", e));
    }

    [Fact]
    public void ATriggerPlaysTheHurtClipOnceThenTheEndReturnsToIdle()
    {
        host.Step();
        animator.SetTrigger("Injuring");
        host.Step();
        Assert.Equal("hurt", animator.CurrentStateName);
        // An event at time 0 fires on entering the state.
        Assert.Equal(["HurtStart"], recorder.Log);
        Assert.True(go.Transform.Find("tongue")!.GameObject.ActiveSelf);
        // This passes the tongue's key at 0.2 s but stays short of the clip's end at 0.3 s; the
        // next run crosses that end.
        host.RunSeconds(0.22f);
        Assert.False(go.Transform.Find("tongue")!.GameObject.ActiveSelf);
        host.RunSeconds(0.2f);
        Assert.Equal("idle", animator.CurrentStateName);
        Assert.Equal(["HurtStart", "HurtEnd"], recorder.Log);
        // Idle has no rotation curve, so the last value that hurt wrote stays.
        Assert.Equal(30f, go.Transform.LocalRotation, 3);
    }

    [Fact]
    public void ABoolMovesFromAnyStateAndUnknownParametersAreIgnored()
    {
        host.Step();
        // Setting an unknown name neither throws nor adds a parameter: the count stays at two.
        animator.SetBool("Nope", true);
        animator.SetTrigger("Nope");
        host.Step();
        Assert.Equal("idle", animator.CurrentStateName);
        Assert.Equal(2, animator.ParameterCount);
        animator.SetBool("Deathing", true);
        host.Step();
        Assert.Equal("dying", animator.CurrentStateName);
        host.Step(5);
        // The bool stays true, so the any-state transition still matches while dying plays.
        // Entering it again each frame would keep the state time near zero, which the next check
        // rules out.
        Assert.Equal("dying", animator.CurrentStateName); // does not restart itself
        Assert.True(animator.StateTime > 0.05f);
    }

    [Fact]
    public void ADisabledAnimatorHoldsStill()
    {
        host.Step(10);
        animator.Enabled = false;
        var scale = go.Transform.LocalScale;
        // Idle changes the scale throughout its loop, so an animator still running would show up
        // here.
        host.Step(10);
        Assert.Equal(scale, go.Transform.LocalScale);
    }

    [Fact]
    public void AFinishedClipStopsDrivingItsCurvesButStillHearsItsParameters()
    {
        var once = new GameObject("once");
        var spinner = once.AddComponent<Animator>()
            .AddState("spin", new AnimationClip("spin", 0.2f).Add(new PropertyCurve("", AnimatedProperty.LocalRotation, new Keyframe(0f, 0f), new Keyframe(0.2f, 90f))))
            .AddState("back", new AnimationClip("back", 0f).Add(new PropertyCurve("", AnimatedProperty.LocalRotation, new Keyframe(0f, -5f))))
            .AddBool("Back")
            .AddTransition(new AnimatorTransition { From = "spin", To = "back", Bool = "Back" });
        host.RunSeconds(0.3f);
        Assert.Equal(90f, once.Transform.LocalRotation, 3);

        // A finished clip that went on writing would put this back to 90.
        once.Transform.LocalRotation = 12f;
        host.Step(10);
        Assert.Equal(12f, once.Transform.LocalRotation);

        // The back clip has zero length, yet its single key must still be applied once on entry.
        spinner.SetBool("Back", true);
        host.Step();
        Assert.Equal("back", spinner.CurrentStateName);
        Assert.Equal(-5f, once.Transform.LocalRotation);
    }

    [Fact]
    public void CurveTargetsAreFoundAgainAfterTheHierarchyChanges()
    {
        var root = new GameObject("root");
        var mover = root.AddComponent<Animator>()
            .AddState("bob", new AnimationClip("bob", 1f, loop: true).Add(new PropertyCurve("arm/hand", AnimatedProperty.LocalPositionX, new Keyframe(0f, 3f))));
        var hand = new GameObject("hand");
        // No arm exists yet, so the path arm/hand finds nothing and the loose hand stays at 0.
        host.Step();
        Assert.Equal(0f, hand.Transform.LocalPosition.X);

        var arm = new GameObject("arm", root.Transform);
        // The path now resolves, so a failed lookup from the first frame must not have been kept
        // for good.
        hand.Transform.SetParent(arm.Transform);
        host.Step();
        Assert.Equal(3f, hand.Transform.LocalPosition.X);
        Assert.Equal("bob", mover.CurrentStateName);
    }
}
