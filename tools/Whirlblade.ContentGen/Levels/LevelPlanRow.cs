namespace Whirlblade.ContentGen.Levels;

/// <summary>
/// One hand-edited line of the level plan. <c>Kinds</c> are the monster kinds of the level (the first
/// is the one the level is about); <c>Waves</c> is the number of stops on the way; <c>Bosses</c> is
/// empty for a level that ends with a final wave.
/// </summary>
public sealed record LevelPlanRow(
    int Level,
    string Look,
    float PathLength,
    MonsterType[] Kinds,
    int Waves,
    BossType[] Bosses,
    bool Props,
    float Density);
