using System.Numerics;

/// <summary>A monster's stage sprites, hit-point label, animator flags, effects and sounds.</summary>
internal static class MonsterLook
{
    public static int StageCount(MonsterBase m) => m.GetComponent<MonsterView>()?.sprites.Length ?? 0;

    public static void ShowStage(MonsterBase m, int stage) => m.GetComponent<MonsterView>()?.ShowStage(stage);

    // Monsters draw no hit-point label, so a hit formats no text (a label would show MonsterBase.FormatBlood).
    public static void ShowBlood(MonsterBase m, int blood) { }

    public static void TriggerInjuring(MonsterBase m) { }

    public static void SetDeathing(MonsterBase m) { }

    public static void ShowHit(MonsterBase m) => EffectPlayer.Instance.ShowHitEffects(m.Transform.Position, m.player?.Transform.Position ?? m.Transform.Position, m.Stage);

    public static void ShowDeath(MonsterBase m, Vector3 at) => EffectPlayer.Instance.ShowDeathEffects(at, at, m.currentStage);

    public static void ShowLightning(MonsterBase m) => EffectPlayer.Instance.ShowLightningEffect(m.Transform, null, true);

    public static void ShowLightningLine(MonsterBase from, MonsterBase to) => UVChainLightning.Instance?.ShowLightning(from.Transform, to.Transform, 0.2f);

    public static void NewbieMonsterDied() { }

    // Many knives hit in one frame: the shared interval lets one hit sound through per 0.1 s.
    public static void PlayHitSound() => AudioController.Instance?.PlayIntervalSound(SoundNames.AttackSound, 0.7f, 0.1f);

    public static void PlayDeathSound() => AudioController.Instance?.PlaySound(SoundNames.MonsterDie, 2f);
}
