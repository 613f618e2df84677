using System.Numerics;

/// <summary>What one autoplayed or replayed level came to.</summary>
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
