namespace Whirlblade.Engine;

/// <summary>Scaled and unscaled game time of one runtime, kept apart.</summary>
public sealed class Clock
{
    /// <summary>A frame longer than this is cut, so a stall never explodes the physics.</summary>
    public const float MaxFrameDelta = 0.1f;

    /// <summary>Fixed steps allowed in one frame before the rest of the backlog is dropped.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    private float timeScale = 1f;

    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Multiplies game time; 0 stops scaled time and the fixed steps.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "The time scale cannot be negative.");
            timeScale = value;
        }
    }

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; internal set; }
    public double FixedTime { get; internal set; }
    public double UnscaledTime { get; internal set; }
    public double RealtimeSinceStartup { get; internal set; }
    public int FrameCount { get; internal set; }
    public int FixedStepCount { get; internal set; }
    public bool InFixedStep { get; internal set; }

    internal double FixedAccumulator;

    /// <summary>
    /// Drops the part of a fixed step already accumulated, so the fixed steps fall on the same frames
    /// after this point whatever frames came before (a replayed level must meet its physics steps where
    /// its recording did).
    /// </summary>
    public void RestartFixedSteps() => FixedAccumulator = 0;
}
