namespace Whirlblade.ContentGen.Levels;

/// <summary>
/// The curves the content is built from. The level plan assumes a player who buys about one and a
/// half outer-weapon upgrades per level won; monster hit points follow the damage of that weapon.
/// </summary>
public static class Balance
{
    public const int MaxWeaponLevel = 100;
    public const int LevelCount = 49;

    // Hero damage and cost relative to the outer weapon: later heroes hit harder and cost more.
    private static readonly float[] HeroDamageFactor = { 1f, 1.2f, 1.3f, 1.25f, 1.45f, 1.65f };
    private static readonly float[] HeroCostFactor = { 1f, 1.1f, 1.25f, 1.4f, 1.6f, 1.8f };

    public static readonly int[] HeroUnlockLevel = { 0, 3, 8, 16, 26, 38 };

    public static int OuterDamage(int level)
    {
        int l = Math.Clamp(level, 1, MaxWeaponLevel) - 1;
        return (int)MathF.Round(8f + 1.6f * l + 0.012f * l * l);
    }

    public static int WeaponDamage(int id, int level) => (int)MathF.Round(OuterDamage(level) * HeroDamageFactor[id]);

    /// <summary>Coins to go from <paramref name="level"/> to the next; 0 at 100, where there is no next.</summary>
    public static int UpgradeCost(int id, int level)
    {
        if (level < 1 || level >= MaxWeaponLevel) return 0;
        float baseCost = 30f + 4f * level + 0.3f * level * level;
        return RoundTo(baseCost * HeroCostFactor[id], 5);
    }

    public static int Skin(int level) => level <= 0 ? 0 : (level - 1) / 25;

    /// <summary>Outer weapon level the plan expects when level <paramref name="stage"/> starts.</summary>
    public static int ExpectedWeaponLevel(int stage) => Math.Min(MaxWeaponLevel, 1 + (int)(1.5f * (stage - 1)));

    public static int ExpectedDamage(int stage) => OuterDamage(ExpectedWeaponLevel(stage));

    public static int LevelBonus(int stage) => (stage - 1) / 5 * 100 + 60;

    /// <summary>Coins the kills of a level pay: about two upgrades of the expected weapon level.</summary>
    public static int KillBudget(int stage) => RoundTo(2f * UpgradeCost(0, ExpectedWeaponLevel(stage)) + 40f, 10);

    public static int LevelCoins(int stage) => LevelBonus(stage) + KillBudget(stage);

    /// <summary>
    /// Knife hits an ordinary monster of the given kind takes at the expected weapon level. The first level
    /// is the gentle one; from the second on a monster outlasts its pass through a resting hero's rings, so
    /// a player who never steers is caught. The next few levels add a little, as the first levels' bonuses
    /// put a player's ring a few levels ahead of the curve.
    /// </summary>
    public static float HitsToKill(MonsterType type, int stage)
    {
        float hits = stage == 1 ? 4.12f : 8f + 0.04f * stage + Math.Max(0, 6 - stage);
        return hits * type switch
        {
            // Fast ones are fragile, a pass through the rings is meant to kill one: their speed is the danger.
            MonsterType.Fast => 0.25f,
            MonsterType.Path => 1.1f,
            MonsterType.Seek => 0.8f,
            MonsterType.Spines => 1.6f,
            MonsterType.Treasure => 2.2f,
            MonsterType.Split => 1.3f,
            MonsterType.SplitDerived => 0.45f,
            MonsterType.Cure => 1.4f,
            MonsterType.Prop => 0.35f,
            MonsterType.DragonDerived => 1f,
            _ => 1f,
        };
    }

    public static int MonsterHp(MonsterType type, int stage) =>
        Math.Max(10, RoundTo(ExpectedDamage(stage) * HitsToKill(type, stage), 5));

    public static float[] MonsterSpeed(MonsterType type, int stage)
    {
        float baseSpeed = type switch
        {
            MonsterType.Fast => 4.2f,
            MonsterType.Path => 2.0f,
            MonsterType.Seek => 2.2f,
            MonsterType.Spines => 1.8f,
            MonsterType.Treasure => 1.6f,
            MonsterType.Split => 2.0f,
            MonsterType.SplitDerived => 2.6f,
            MonsterType.Cure => 1.5f,
            MonsterType.Prop => 2.4f,
            MonsterType.Straight => 2.4f,
            _ => 2.0f,
        };
        float rise = 1f + 0.008f * (stage - 1);
        float min = baseSpeed * rise;
        return new[] { Round2(min), Round2(min * 1.3f) };
    }

    /// <summary>
    /// Full health shows the sprite at index MaxStage and the art runs from 0 (worst) to 7 (unhurt), so every
    /// monster uses all eight sprites; a smaller MaxStage would start it already cracked.
    /// </summary>
    public static int[] MonsterStages(int stage) => new[] { 7, 7 };

    /// <summary>
    /// What a level asks of the player: the hit points of all its ordinary monsters (props, split cells and
    /// bosses left out) in outer-knife hits at the damage the plan expects for it.
    /// </summary>
    public static float KnifeHits(LevelData level)
    {
        long hp = 0;
        foreach (GenPointInfo point in level.genPoints) hp += MonsterHitPoints(point);
        foreach (WarningPoint stop in level.warningPoints)
        {
            foreach (GenPointInfo point in stop.genPoints) hp += MonsterHitPoints(point);
            foreach (GenPointInfo point in stop.bossMonsters) hp += MonsterHitPoints(point);
        }
        return hp / (float)ExpectedDamage(level.id);
    }

    private static long MonsterHitPoints(GenPointInfo point) =>
        point.monsterInfo is { } info && info.type != MonsterType.Prop ? (long)point.genCount * info.hp[0] : 0;

    public static int BossHp(BossType type, int stage)
    {
        int damage = ExpectedDamage(stage);
        // The blade and the dragon take one big pool of hits, so they grow faster than the damage the plan
        // expects: the player's real loadout runs ahead of it, and a later boss must still be a fight. The
        // snake's hits are spread over its nodes, which the rings cut one by one.
        (float hits, float growth) = type switch
        {
            BossType.Blade => (110f, 30f),
            BossType.Snake => (12f, 60f),
            _ => (50f, 30f),
        };
        return RoundTo(damage * hits * (1f + stage / growth), 10);
    }

    public static int RoundTo(float value, int step) => (int)MathF.Round(value / step) * step;

    public static float Round2(float value) => MathF.Round(value * 100f) / 100f;
}
