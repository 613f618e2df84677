namespace Whirlblade.ContentGen.Soak;

/// <summary>One level of one pass: how it ended and what it left behind.</summary>
internal sealed record SoakLevelResult(
    int Pass, int Level, string Outcome, int MostMonstersAlive, int LargestWave, int MonstersMade, int MonstersIdle, int EffectsIdle,
    int LiveTweensInPlay, int LiveTweensAfter, int SceneRoots, double Seconds);
