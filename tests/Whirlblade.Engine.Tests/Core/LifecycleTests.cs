/*
 * Pins down when the engine calls behaviours, runs fixed steps and resumes routines. Each test
 * builds objects on its own TestHost, moves time on by stepping frames of 1/60 s, and then checks
 * a log or a counter. Recorder writes its callbacks to the shared static Log, while Counter
 * supplies endless routines and serves as the owner for routines and delayed calls. The expected
 * numbers follow from the frame time and the 0.02 s fixed step, so changing either one changes
 * them.
 */
using System.Collections;
using Whirlblade.Engine;
using Whirlblade.Engine.Testing;

namespace Whirlblade.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestHost host = new();
    /// <summary>
    /// Static because the nested Recorder has no reference to the test instance; the constructor
    /// empties it so that no lines carry over from the test before.
    /// </summary>
    private static readonly List<string> Log = new();

    public LifecycleTests() => Log.Clear();

    public void Dispose() => host.Dispose();

    private sealed class Recorder : Behaviour
    {
        public string Id = "";
        protected internal override void Awake() => Log.Add(Id + ".Awake");
        protected internal override void OnEnable() => Log.Add(Id + ".OnEnable");
        protected internal override void Start() => Log.Add(Id + ".Start");
        protected internal override void FixedUpdate() => Log.Add(Id + ".FixedUpdate");
        protected internal override void Update() => Log.Add(Id + ".Update");
        protected internal override void LateUpdate() => Log.Add(Id + ".LateUpdate");
        protected internal override void OnDisable() => Log.Add(Id + ".OnDisable");
        protected internal override void OnDestroy() => Log.Add(Id + ".OnDestroy");
    }

    /// <summary>
    /// Looks for its sibling in Awake, so Found is set only if the Recorder is already attached by
    /// then.
    /// </summary>
    private sealed class SiblingFinder : Behaviour
    {
        public Recorder? Found;
        protected internal override void Awake() => Found = GetComponent<Recorder>();
    }

    private static GameObject BuildPair()
    {
        var parent = new GameObject("parent");
        // The finder goes on before the Recorder it looks for, so it succeeds only if Awake waits
        // until the whole template is built. The Ids set after AddComponent reach the log for the
        // same reason.
        parent.AddComponent<SiblingFinder>();
        parent.AddComponent<Recorder>().Id = "p";
        var child = new GameObject("child", parent.Transform);
        child.AddComponent<Recorder>().Id = "c";
        return parent;
    }

    [Fact]
    public void InstantiateWakesAtOnce_StartPrecedesFirstUpdate_DestroyIsDeferredChildrenFirst()
    {
        host.Runtime.Resources.RegisterTemplate("Prefabs/Pair", BuildPair);
        var go = EngineObject.Instantiate("Prefabs/Pair");

        // The parent is woken and enabled in full before its child, and all of it happens inside
        // Instantiate, with no frame run.
        Assert.Equal(["p.Awake", "p.OnEnable", "c.Awake", "c.OnEnable"], Log);
        Assert.NotNull(go.GetComponent<SiblingFinder>()!.Found);

        Log.Clear();
        host.Step(3); // 3 frames of 1/60 s: 2 fixed steps of 0.02 s
        Assert.Equal("p.Start", Log[0]);
        Assert.Equal("c.Start", Log[1]);
        Assert.Equal(2, Log.FindAll(s => s == "p.FixedUpdate").Count);
        Assert.Equal(3, Log.FindAll(s => s == "c.Update").Count);
        Assert.True(Log.IndexOf("p.Update") < Log.IndexOf("p.LateUpdate"));

        Log.Clear();
        EngineObject.Destroy(go);
        // Destroy only queues the object: no callback has run yet, and it still counts as alive
        // until the next frame is over.
        Assert.Empty(Log);
        Assert.True(go.IsAlive());
        host.Step();
        // The frame still runs its usual updates before the destruction, so only the last four
        // entries are compared.
        var tail = Log.GetRange(Log.Count - 4, 4);
        Assert.Equal(["c.OnDisable", "c.OnDestroy", "p.OnDisable", "p.OnDestroy"], tail);
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void InactiveObjectWakesOnFirstActivation_DeactivationDisables()
    {
        var go = new GameObject("x");
        go.SetActive(false);
        // The object is inactive while the component is added, so Awake is held back and the Id is
        // in place before anything is logged.
        go.AddComponent<Recorder>().Id = "r";
        Assert.Empty(Log);
        go.SetActive(true);
        Assert.Equal(["r.Awake", "r.OnEnable"], Log);
        go.SetActive(false);
        Assert.Equal("r.OnDisable", Log[^1]);
        host.Step();
        // The object was active only between frames, so Start had no frame to run in; it comes
        // with the first frame after the next activation.
        Assert.DoesNotContain("r.Start", Log);
        go.SetActive(true);
        host.Step();
        Assert.Contains("r.Start", Log);
        // Two activations, but one Awake: only OnEnable and OnDisable repeat.
        Assert.Single(Log, "r.Awake");
    }

    [Fact]
    public void FailingTemplateNamesItsPath_MissingResourceIsNull()
    {
        host.Runtime.Resources.RegisterTemplate("Prefabs/Broken", () =>
        {
            // Made before the template throws, to check that a failed Instantiate leaves no
            // partial object in the scene.
            _ = new GameObject("half built");
            throw new InvalidDataException("no sprite");
        });
        // The template's own InvalidDataException reaches the caller as an
        // InvalidOperationException whose message names the path.
        var ex = Assert.Throws<InvalidOperationException>(() => EngineObject.Instantiate("Prefabs/Broken"));
        Assert.Contains("Prefabs/Broken", ex.Message);
        Assert.Null(GameObject.Find("half built"));
        Assert.Null(Resources.Load<TextAsset>("Levels/none"));
        Assert.Null(Resources.Load<ObjectTemplate>("Prefabs/none"));
    }

    private sealed class Counter : Behaviour
    {
        public int Resumes;
        public int RealResumes;
        /// <summary>
        /// Starting it runs only to the first yield, so Resumes counts the frames in which it was
        /// resumed, not the start.
        /// </summary>
        public IEnumerator Loop()
        {
            while (true)
            {
                yield return null;
                Resumes++;
            }
        }
        public IEnumerator RealLoop()
        {
            while (true)
            {
                yield return new WaitForSecondsRealtime(0.1f);
                RealResumes++;
            }
        }
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("disable")]
    [InlineData("deactivate")]
    public void RoutineNeverResumesAfterItsOwnerGoes(string how)
    {
        var go = new GameObject("r");
        var c = go.AddComponent<Counter>();
        c.StartRoutine(c.Loop());
        host.Step(2);
        Assert.Equal(2, c.Resumes);
        switch (how)
        {
            case "destroy": EngineObject.Destroy(go); break;
            case "disable": c.Enabled = false; break;
            default: go.SetActive(false); break;
        }
        host.Step();
        // Disabling and deactivating act at once and leave 2 resumes. With destroy the routine
        // gets one more frame, which makes 3.
        var settled = c.Resumes; // a destroy is deferred, so its own frame may still resume once
        host.Step(5);
        // Switching the owner back on must not revive the routine; a destroyed owner cannot be
        // switched on, so that case skips this.
        if (how != "destroy")
        {
            if (how == "disable") c.Enabled = true; else go.SetActive(true);
            host.Step(5);
        }
        Assert.Equal(how == "destroy" ? 3 : 2, settled);
        Assert.Equal(settled, c.Resumes);
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.05f, 2)]
    [InlineData(0f, 0)]
    public void FixedStepsPerSecondFollowTheTimeScale(float scale, int expected)
    {
        Time.TimeScale = scale;
        var before = host.Runtime.Clock.FixedStepCount;
        // Sixty frames are 1 s of real time. At scale 0.05 that is 0.05 s of game time: two whole
        // steps of 0.02 s, with 0.01 s left over.
        host.Step(60);
        Assert.Equal(expected, host.Runtime.Clock.FixedStepCount - before);
    }

    [Fact]
    public void RealtimeRoutinesAndInvokesRunAtTimeScaleZero()
    {
        var go = new GameObject("r");
        var c = go.AddComponent<Counter>();
        c.StartRoutine(c.RealLoop());
        var scaledFired = false;
        var realFired = false;
        c.Invoke(() => scaledFired = true, 0.1f);
        c.InvokeRealtime(() => realFired = true, 0.1f);
        // No frame runs between the calls above and this line, so both delays pass entirely at
        // scale zero.
        Time.TimeScale = 0f;
        host.Step(60);
        // One second holds ten waits of 0.1 s, but a wait ends only on a frame, so rounding may
        // cost the last one.
        Assert.InRange(c.RealResumes, 9, 10);
        Assert.True(realFired);
        Assert.False(scaledFired);
        Time.TimeScale = 1f;
        // Seven frames are about 0.117 s, just enough for the scaled delay of 0.1 s, which had not
        // moved until now.
        host.Step(7);
        Assert.True(scaledFired);
    }

    [Theory]
    [InlineData(1, 1f / 60f)]
    [InlineData(2, 1f / 60f)]
    [InlineData(5, 0.007f)]
    public void AfterARestartTheFixedStepsFallOnTheSameFramesWhateverFramesCameBefore(int framesBefore, float deltaBefore)
    {
        // Runs twelve frames and notes how many fixed steps fell in each, so that the pattern is
        // compared and not just the total.
        static List<int> StepsPerFrame(Runtime runtime)
        {
            var steps = new List<int>();
            for (var i = 0; i < 12; i++)
            {
                var before = runtime.Clock.FixedStepCount;
                runtime.Frame(TestHost.FrameTime);
                steps.Add(runtime.Clock.FixedStepCount - before);
            }
            return steps;
        }

        using var fresh = new TestHost();
        fresh.Runtime.Clock.RestartFixedSteps();
        var expected = StepsPerFrame(fresh.Runtime);
        // The second host has just run its frames, so this one is made the current runtime again
        // before it runs its own.
        host.Runtime.MakeCurrent();
        // These frames leave different remainders towards the next step: five of 0.007 s make
        // 0.035 s, one step and 0.015 s over. Unless the restart drops that remainder, the later
        // steps fall on other frames.
        for (var i = 0; i < framesBefore; i++) host.Runtime.Frame(deltaBefore);
        host.Runtime.Clock.RestartFixedSteps();

        Assert.Equal(expected, StepsPerFrame(host.Runtime));
        // 1/60 s frames against 0.02 s steps: one frame in six has none.
        Assert.Equal(10, expected.Sum());
    }

    [Fact]
    public void FrameDeltaIsClamped()
    {
        host.Runtime.Frame(5f);
        Assert.Equal(Clock.MaxFrameDelta, host.Runtime.Clock.DeltaTime, 5);
        // Five steps of 0.02 s cover 0.1 s; an unclamped frame of 5 s would have needed 250.
        Assert.Equal(5, host.Runtime.Clock.FixedStepCount);
    }

    [Fact]
    public void RoutinesDueInTheSameFrameResumeInStartOrderWhateverTheyWaitFor()
    {
        var log = new List<string>();
        var open = false;
        var c = new GameObject("r").AddComponent<Counter>();
        IEnumerator Waiting(string name, object wait)
        {
            yield return wait;
            log.Add(name);
        }
        c.StartRoutine(Waiting("seconds", new WaitForSeconds(0.1f)));
        c.StartRoutine(Waiting("until", new WaitUntil(() => open)));
        // This wait is shorter than the first, yet both fall due in the sixth frame, at 0.1 s.
        // Start order decides, so it still comes third.
        c.StartRoutine(Waiting("earlier seconds", new WaitForSeconds(0.099f)));
        c.StartRoutine(Waiting("real", new WaitForSecondsRealtime(0.1f)));
        host.RunUntil(() => Time.CurrentTime >= 0.08f, 1f); // five frames: 0.083 s
        Assert.Empty(log);
        // Opened only now, so that the condition comes true in the same frame in which the timed
        // waits end.
        open = true;
        host.Step();
        Assert.Equal(["seconds", "until", "earlier seconds", "real"], log);
    }

    [Fact]
    public void StoppingOneOwnersRoutinesLeavesEveryOtherWaitingOne()
    {
        var owners = new List<Counter>();
        var fired = new int[50];
        for (var i = 0; i < fired.Length; i++)
        {
            var c = new GameObject("r" + i).AddComponent<Counter>();
            owners.Add(c);
            // The loop variable is shared by all the closures, so each call needs its own copy to
            // count in the right slot.
            var index = i;
            c.Invoke(() => fired[index]++, 0.05f + i * 0.01f);
            c.Invoke(() => fired[index]++, 0.2f);
        }
        // One owner is cleared through StopAllRoutines and one through CancelInvokes; either way
        // both of its delayed calls must be gone.
        owners[7].StopAllRoutines();
        owners[30].CancelInvokes();
        // The latest call is due at 0.05 + 49 * 0.01 = 0.54 s, so after one second nothing should
        // be waiting.
        host.RunSeconds(1f);
        for (var i = 0; i < fired.Length; i++) Assert.Equal(i is 7 or 30 ? 0 : 2, fired[i]);
        Assert.Equal(0, host.Runtime.Routines.Count);
    }

    /// <summary>
    /// Ends in the way that how names. The routine is passed as a function because its handle does
    /// not exist until StartRoutine has returned.
    /// </summary>
    private static IEnumerator Finishing(string how, Func<Routine> self)
    {
        switch (how)
        {
            case "at once":
                yield break;
            case "after a frame":
                yield return null;
                break;
            case "after a nested one":
                yield return Nested();
                break;
            case "after a wait":
                yield return new WaitForSeconds(0.1f);
                break;
            case "by stopping itself":
                // Waits a frame first: the body runs up to its first yield inside StartRoutine,
                // when the caller's variable is still null.
                yield return null;
                self().Stop();
                yield return null;
                break;
        }
    }

    private static IEnumerator Nested()
    {
        yield return null;
    }

    [Theory]
    [InlineData("at once")]
    [InlineData("after a frame")]
    [InlineData("after a nested one")]
    [InlineData("after a wait")]
    [InlineData("by stopping itself")]
    public void AFinishedRoutineLeavesItsOwner(string how)
    {
        var c = new GameObject("r").AddComponent<Counter>();
        Routine? routine = null;
        routine = c.StartRoutine(Finishing(how, () => routine!));
        // A second, endless routine on the same owner shows that only the finished one is removed:
        // the count must be 1, not 0.
        var waiting = c.StartRoutine(c.Loop());
        host.RunSeconds(0.3f);

        Assert.False(routine.IsRunning);
        Assert.Equal(1, c.RoutineCount);
        waiting.Stop();
        Assert.Equal(0, c.RoutineCount);
    }

    [Fact]
    public void NestedRoutinesResumeTheOnesThatStartedThemInTurn()
    {
        var log = new List<string>();
        var c = new GameObject("r").AddComponent<Counter>();
        IEnumerator Inner(string name, int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                yield return null;
                log.Add($"{name} {Time.FrameCount}");
            }
        }
        IEnumerator Middle()
        {
            yield return Inner("deep", 2);
            log.Add($"middle {Time.FrameCount}");
            yield return Inner("deep again", 1);
        }
        IEnumerator Outer()
        {
            log.Add($"outer {Time.FrameCount}");
            yield return Middle();
            yield return null;
            log.Add($"outer end {Time.FrameCount}");
        }
        var start = Time.FrameCount;
        var routine = c.StartRoutine(Outer());
        host.Step(6);
        var f = (int n) => start + n;
        // When an inner routine ends, the one that yielded it goes on in the same frame: deep ends
        // in frame 2 and middle logs there too. Outer resumes in frame 3, when deep again ends,
        // and its own yield of null puts the last line in frame 4.
        Assert.Equal([$"outer {f(0)}", $"deep {f(1)}", $"deep {f(2)}", $"middle {f(2)}", $"deep again {f(3)}", $"outer end {f(4)}"], log);
        Assert.False(routine.IsRunning);
        Assert.Equal(0, c.RoutineCount);
    }

    [Fact]
    public void DelayedCallsFireWhenTheSameWaitInARoutineWouldAndInStartOrder()
    {
        var log = new List<string>();
        var c = new GameObject("r").AddComponent<Counter>();
        IEnumerator Waiting(string name, object wait)
        {
            yield return wait;
            log.Add($"{name} {Time.FrameCount}");
        }
        void Called(string name) => log.Add($"{name} {Time.FrameCount}");
        host.Step();
        c.StartRoutine(Waiting("routine seconds", new WaitForSeconds(0.1f)));
        c.Invoke(() => Called("invoke"), 0.1f);
        c.StartRoutine(Waiting("routine real", new WaitForSecondsRealtime(0.1f)));
        c.InvokeRealtime(() => Called("invoke real"), 0.1f);
        var late = c.Invoke(() => Called("stopped"), 0.05f);
        late.Stop();
        host.RunSeconds(0.3f);
        Assert.Equal(4, log.Count);
        Assert.Equal(["routine seconds", "invoke", "routine real", "invoke real"], log.Select(e => e[..e.LastIndexOf(' ')]));
        // The text after the last space is the frame number; one distinct value means that all
        // four fired in the same frame.
        Assert.Single(log.Select(e => e[(e.LastIndexOf(' ') + 1)..]).Distinct());

        log.Clear();
        var rendering = true;
        // Runs just after the render list is built, to show that end-of-frame work comes later
        // still. The hook stays registered, so the flag keeps it silent in the frames after this
        // one.
        host.Runtime.RenderSlot.Add(FrameOrder.BuildRenderList + 1, new Marker(() => { if (rendering) log.Add("render"); }));
        c.InvokeAtEndOfFrame(() => log.Add("end of frame"));
        c.StartRoutine(Waiting("routine end of frame", WaitForEndOfFrame.Instance));
        host.Step();
        rendering = false;
        Assert.Equal(["render", "end of frame"], log.Take(2));
        Assert.StartsWith("routine end of frame", log[2]);
        Assert.Equal(0, c.RoutineCount);

        log.Clear();
        c.Invoke(() => Called("after a disable"), 0.05f);
        // Disabling drops the pending call rather than pausing it: it fires neither while the
        // owner is disabled nor in the 0.2 s after it is enabled again.
        c.Enabled = false;
        host.RunSeconds(0.2f);
        c.Enabled = true;
        host.RunSeconds(0.2f);
        Assert.Empty(log);
    }

    private sealed class Marker(Action run) : IFrameHook
    {
        public void Run() => run();
    }
}
