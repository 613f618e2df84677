/*
 * Holds the level table that terrain and level building read row by row. Each row passes through
 * the short helpers R, M and B, which exist only to keep the table narrow enough to read in
 * columns. The level number of a row also seeds both generators, so renumbering a row gives it a
 * different terrain and different spawns even if its other columns stay the same.
 */
namespace Whirlblade.ContentGen.Levels;

/// <summary>
/// The hand-edited plan of the 49 levels. Kinds arrive one by one over the first eleven levels;
/// every fifth level from 10 on is a boss level (Blade at 10, 25, 35; Snake at 15 and 45, a pair of
/// snakes at 30; Dragon at 20 and 40; Blade and Snake together at 49). Hit points, speeds and counts come from <see cref="Balance"/>
/// and the row's density. The densities are set so that the monsters' hit points, counted in knife hits at
/// the expected weapon, rise from level to level within each boss cycle (docs/balance.md).
/// </summary>
public static class LevelPlan
{
    /// <summary>
    /// One-letter names for the Kinds column. Two do not match their initial: K is Seek, because S
    /// is Straight, and X is Split.
    /// </summary>
    private const MonsterType S = MonsterType.Straight, F = MonsterType.Fast, P = MonsterType.Path,
        K = MonsterType.Seek, T = MonsterType.Treasure, X = MonsterType.Split, C = MonsterType.Cure,
        N = MonsterType.Spines;

    /// <summary>
    /// Must stay above Rows: static fields are initialised in the order they are written, so below
    /// it the rows would receive null and reading Bosses.Length would throw. An empty array is what
    /// sends a level to its final wave.
    /// </summary>
    private static readonly BossType[] NoBoss = Array.Empty<BossType>();

    /// <summary>
    /// Takes its arguments in the column order of the table and passes them on unchanged.
    /// </summary>
    private static LevelPlanRow R(int level, string look, float length, MonsterType[] kinds, int waves,
        BossType[] bosses, bool props, float density) => new(level, look, length, kinds, waves, bosses, props, density);

    /// <summary>
    /// Order matters: the first kind fills every third percentage group and the boss escort, and
    /// the stops rotate through the list from it. Going from one kind to two also adds random
    /// draws, which reshuffles the level.
    /// </summary>
    private static MonsterType[] M(params MonsterType[] kinds) => kinds;

    /// <summary>
    /// Order matters here too: with two bosses the first gets the reduced hit points, and equal
    /// neighbours share one spawn point.
    /// </summary>
    private static BossType[] B(params BossType[] bosses) => bosses;

    /// <summary>
    /// Rows run from level 1 to 49 without gaps, so Rows[i] is level i + 1, and Balance.LevelCount
    /// repeats the count and has to change with it. The length is a target: the built path matches
    /// it or runs up to 5 longer, when its closing run is stretched to 14. Density scales group
    /// sizes without changing the number of draws, so tuning it leaves kinds, directions and timing
    /// as they were. The look becomes part of the ground, wall and decoration sprite names.
    /// </summary>
    public static readonly IReadOnlyList<LevelPlanRow> Rows = new[]
    {
        //  lvl look     len   kinds              waves bosses                       props  density
        R(1,  "grove", 75,  M(S),              1, NoBoss,                      false, 0.8f),
        R(2,  "grove", 85,  M(S),              1, NoBoss,                      false, 1.14f),
        R(3,  "grove", 90,  M(F, S),           2, NoBoss,                      true,  1.09f),
        R(4,  "grove", 95,  M(S, F),           2, NoBoss,                      true,  1.5f),
        R(5,  "grove", 100, M(P, S),           2, NoBoss,                      false, 1.22f),
        R(6,  "grove", 105, M(K, S, F),        2, NoBoss,                      true,  1.41f),
        R(7,  "grove", 110, M(T, S, P),        2, NoBoss,                      true,  1.1f),
        R(8,  "grove", 110, M(X, S, F),        2, NoBoss,                      false, 1.79f),
        R(9,  "grove", 115, M(C, S, K),        2, NoBoss,                      true,  1.7f),
        R(10, "grove", 100, M(S, F),           1, B(BossType.Blade),           true,  1.0f),
        R(11, "grove", 115, M(N, S, P),        2, NoBoss,                      true,  1.19f),
        R(12, "grove", 120, M(S, F, K, T),     3, NoBoss,                      true,  1.39f),
        R(13, "frost", 120, M(P, F, X),        3, NoBoss,                      false, 1.51f),
        R(14, "frost", 125, M(K, C, S),        3, NoBoss,                      true,  1.51f),
        R(15, "frost", 110, M(S, P),           2, B(BossType.Snake),           true,  1.1f),
        R(16, "frost", 125, M(N, F, T),        3, NoBoss,                      true,  1.25f),
        R(17, "frost", 130, M(X, K, S),        3, NoBoss,                      false, 1.43f),
        R(18, "frost", 130, M(C, N, P),        3, NoBoss,                      true,  1.26f),
        R(19, "frost", 135, M(F, T, K, S),     3, NoBoss,                      true,  1.72f),
        R(20, "frost", 115, M(S, F, K),        2, B(BossType.Dragon),          true,  1.15f),
        R(21, "frost", 135, M(P, X, C),        3, NoBoss,                      true,  1.44f),
        R(22, "frost", 140, M(N, K, F),        3, NoBoss,                      false, 1.55f),
        R(23, "frost", 140, M(T, S, X, P),     3, NoBoss,                      true,  1.45f),
        R(24, "frost", 145, M(C, N, F, K),     4, NoBoss,                      true,  1.75f),
        R(25, "ember", 120, M(S, K, T),        2, B(BossType.Blade),           true,  1.2f),
        R(26, "ember", 145, M(X, P, F),        4, NoBoss,                      true,  1.28f),
        R(27, "ember", 150, M(N, C, S),        4, NoBoss,                      false, 1.49f),
        R(28, "ember", 150, M(K, T, F, P),     4, NoBoss,                      true,  1.88f),
        R(29, "ember", 155, M(X, C, N),        4, NoBoss,                      true,  1.89f),
        R(30, "ember", 125, M(S, P, F),        2, B(BossType.Snake, BossType.Snake), true, 1.25f),
        R(31, "ember", 155, M(F, K, T, X),     4, NoBoss,                      true,  1.61f),
        R(32, "ember", 160, M(N, P, C, S),     4, NoBoss,                      false, 1.48f),
        R(33, "ember", 160, M(T, X, K, F),     4, NoBoss,                      true,  1.94f),
        R(34, "ember", 165, M(C, N, P, K),     4, NoBoss,                      true,  1.84f),
        R(35, "ember", 130, M(S, F, N),        3, B(BossType.Blade),           true,  1.3f),
        R(36, "ember", 165, M(X, T, C, F),     4, NoBoss,                      true,  1.86f),
        R(37, "dusk",  165, M(N, K, P, S),     4, NoBoss,                      false, 1.34f),
        R(38, "dusk",  170, M(F, X, T, C),     4, NoBoss,                      true,  2.1f),
        R(39, "dusk",  170, M(K, N, C, P),     4, NoBoss,                      true,  1.78f),
        R(40, "dusk",  135, M(S, F, K),        3, B(BossType.Dragon),          true,  1.3f),
        R(41, "dusk",  170, M(X, T, N, F),     5, NoBoss,                      true,  1.84f),
        R(42, "dusk",  175, M(C, P, K, S),     5, NoBoss,                      false, 1.4f),
        R(43, "dusk",  175, M(N, X, T, F),     5, NoBoss,                      true,  2.08f),
        R(44, "dusk",  180, M(K, C, P, X),     5, NoBoss,                      true,  1.95f),
        R(45, "dusk",  140, M(S, N, K),        3, B(BossType.Snake),           true,  1.35f),
        R(46, "dusk",  180, M(F, T, X, C, N),  5, NoBoss,                      true,  1.92f),
        R(47, "dusk",  185, M(P, K, N, S, X),  5, NoBoss,                      false, 1.81f),
        R(48, "dusk",  185, M(T, C, F, K, N),  5, NoBoss,                      true,  2.24f),
        R(49, "dusk",  150, M(S, F, K, N),     3, B(BossType.Blade, BossType.Snake), true, 1.4f),
    };

    /// <summary>
    /// Level 3 of the grove becomes grove_03. The terrain carries this name and the level refers to
    /// it by the same string, so changing the format renames both; the invariant culture keeps it
    /// equal on every machine.
    /// </summary>
    public static string TerrainName(LevelPlanRow row) => string.Create(
        System.Globalization.CultureInfo.InvariantCulture, $"{row.Look}_{row.Level:00}");
}
