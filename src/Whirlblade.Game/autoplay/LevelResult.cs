using System.Numerics;

/// <summary>
/// What one autoplayed or replayed level came to. <see cref="LongestClearWait"/> is the longest time the
/// scroll stood waiting on monsters (at a wave point or at the end) without a single kill: a stall.
/// <see cref="Coins"/> were earned in play; <see cref="CoinsCredited"/> is what the end screens paid into the record (the level bonus included).
/// <see cref="BossSeconds"/> is the time a boss was on the field with the monsters running (its warning card not counted).
/// <see cref="Seconds"/> is the time played; <see cref="SteppedSeconds"/> all the game time the run stepped, end screens included.
/// </summary>
public sealed record LevelResult(
    int Level,
    LevelOutcome Outcome,
    float Seconds,
    float SteppedSeconds,
    int Kills,
    int Coins,
    int CoinsCredited,
    int Deaths,
    int Revives,
    Vector2 HeroPosition,
    float LongestClearWait,
    float BossSeconds);
