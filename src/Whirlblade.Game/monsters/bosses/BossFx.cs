using System.Numerics;

/// <summary>
/// The sounds and effects of boss hits and deaths.
/// </summary>
internal static class BossFx
{
    // Many knives hit in one frame: the shared interval lets one hit sound through per 0.1 s.
    public static void PlayHitSound() => AudioController.Instance?.PlayIntervalSound(SoundNames.AttackSound, 0.7f, 0.1f);

    public static void PlayDieSound() => AudioController.Instance?.PlaySound(SoundNames.MonsterDie, 2f);

    public static void ShowHit(Vector3 at, Vector3 heroAt, int stage) => EffectPlayer.Instance.ShowHitEffects(at, heroAt, stage);

    // A boss's death blood always uses the first stage sprite.
    public static void ShowDeath(Vector3 at, Vector3 from) => EffectPlayer.Instance.ShowDeathEffects(at, from, 0);
}
