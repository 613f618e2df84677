using System.Numerics;

/// <summary>
/// The sounds and effects of boss hits and deaths. The effects stay invisible until the effect player
/// joins the play scene; the bosses call them at the right moments already.
/// </summary>
internal static class BossFx
{
    // Many knives hit in one frame: the shared interval lets one hit sound through per 0.1 s.
    public static void PlayHitSound() => AudioController.Instance?.PlayIntervalSound(SoundNames.AttackSound, 0.7f, 0.1f);

    public static void PlayDieSound() => AudioController.Instance?.PlaySound(SoundNames.MonsterDie, 2f);

    public static void ShowHit(Vector3 at, Vector3 heroAt, int stage) { }

    public static void ShowDeath(Vector3 at, Vector3 from) { }
}
