namespace Whirlblade.ContentGen.Soak;

/// <summary>One level of one pass: how it ended and what it left behind.</summary>
internal sealed record SoakLevelResult(
    int Pass, int Level, string Outcome, float GameSeconds, int MostAlive, int PoolBound, int MonstersIdle, int EffectsIdle,
    int MostEffectsInUse, int MostTweens, int StartTweens, int LiveTweensAfter, double Seconds);
