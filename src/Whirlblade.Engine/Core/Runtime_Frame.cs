namespace Whirlblade.Engine;

public sealed partial class Runtime
{
    /// <summary>
    /// Runs one frame of <paramref name="realDelta"/> seconds: input → Starts → fixed steps → Update →
    /// routines → tweens → LateUpdate → UI phase → render → end-of-frame routines → destroys → scene load.
    /// </summary>
    public void Frame(float realDelta)
    {
        MakeCurrent();
        var clock = Clock;
        var unscaled = Math.Clamp(realDelta, 0f, Clock.MaxFrameDelta);
        clock.FrameCount++;
        clock.UnscaledDeltaTime = unscaled;
        clock.DeltaTime = unscaled * clock.TimeScale;
        clock.UnscaledTime += unscaled;
        clock.RealtimeSinceStartup += Math.Max(realDelta, 0f);

        Input.Poll();
        Native.Deliver();
        Lifecycle.RunPendingStarts();

        clock.FixedAccumulator += clock.DeltaTime;
        var steps = 0;
        var fixedDt = clock.FixedDeltaTime;
        while (clock.FixedAccumulator >= fixedDt - 1e-7 && steps < Clock.MaxFixedStepsPerFrame)
        {
            clock.FixedAccumulator -= fixedDt;
            clock.FixedTime += fixedDt;
            clock.FixedStepCount++;
            steps++;
            RunFixedStep(fixedDt);
        }
        if (steps == Clock.MaxFixedStepsPerFrame && clock.FixedAccumulator > fixedDt) clock.FixedAccumulator = 0;
        Input.EndFixedSteps(steps > 0);

        clock.Time += clock.DeltaTime;
        Lifecycle.RunPendingStarts();
        Lifecycle.RunUpdate();
        Routines.RunFrame();
        Tweens.Update(clock.DeltaTime, unscaled);
        Lifecycle.RunLateUpdate();
        UiPhase.Run();
        RenderSlot.Run();
        Routines.RunEndOfFrame();
        Destroyer.Flush();
        Scenes.ApplyPendingLoad();
    }

    private void RunFixedStep(float dt)
    {
        var clock = Clock;
        clock.InFixedStep = true;
        try
        {
            Input.BeginFixedStep();
            Lifecycle.RunPendingStarts();
            Lifecycle.RunFixedUpdate();
            Routines.RunFixedStep();
            Physics.Step(dt);
        }
        finally
        {
            clock.InFixedStep = false;
        }
    }

    /// <summary>Tells every active behaviour that the application went to the background or came back; going away saves the plain preferences.</summary>
    public void SendApplicationPause(bool paused)
    {
        MakeCurrent();
        Scenes.ForEachBehaviour(b => b.OnApplicationPause(paused));
        if (paused) FlushPlatformPrefs();
    }

    /// <summary>Tells every active behaviour that the application is quitting.</summary>
    public void SendApplicationQuit()
    {
        MakeCurrent();
        Scenes.ForEachBehaviour(static b => b.OnApplicationQuit());
        FlushPlatformPrefs();
    }
}
