using System.Numerics;

/// <summary>
/// The sounds and effects of boss hits and deaths. Silent and invisible until the audio controller and
/// the effect player join the play scene; the bosses call them at the right moments already.
/// </summary>
internal static class BossFx
{
    public static void PlayHitSound() { }

    public static void PlayDieSound() { }

    public static void ShowHit(Vector3 at, Vector3 heroAt, int stage) { }

    public static void ShowDeath(Vector3 at, Vector3 from) { }
}
