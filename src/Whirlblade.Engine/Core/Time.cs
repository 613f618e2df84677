/*
 * Forwards to the clock of the runtime current on this thread, so each member throws when there is
 * none. DeltaTime and CurrentTime switch to the fixed-step values while Runtime.RunFixedStep has
 * InFixedStep set; the other members read the same in both phases.
 */
namespace Whirlblade.Engine;

/// <summary>Static view of the current runtime's clock. Inside FixedUpdate, DeltaTime is the fixed step.</summary>
public static class Time
{
    private static Clock C => Runtime.Current.Clock;

    public static float DeltaTime => C.InFixedStep ? C.FixedDeltaTime : C.DeltaTime;
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    public static float FixedDeltaTime { get => C.FixedDeltaTime; set => C.FixedDeltaTime = value; }
    public static float TimeScale { get => C.TimeScale; set => C.TimeScale = value; }
    public static float CurrentTime => (float)(C.InFixedStep ? C.FixedTime : C.Time);
    public static float UnscaledTime => (float)C.UnscaledTime;
    public static float RealtimeSinceStartup => (float)C.RealtimeSinceStartup;
    public static int FrameCount => C.FrameCount;
}
