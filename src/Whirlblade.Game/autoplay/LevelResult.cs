using System.Numerics;

/// <summary>
/// What one autoplayed or replayed level came to. <see cref="LongestClearWait"/> is the longest time the
/// scroll stood waiting on monsters (at a wave point or at the end) without a single kill: a stall.
/// </summary>
public sealed record LevelResult(
    int Level,
    LevelOutcome Outcome,
    float Seconds,
    int Kills,
    int Coins,
    int Deaths,
    int Revives,
    Vector2 HeroPosition,
    float LongestClearWait);
