using System.Numerics;

/// <summary>A monster's stage sprites, hit-point label, animator flags, effects and sounds.</summary>
internal static class MonsterLook
{
    public static int StageCount(MonsterBase m) => m.GetComponent<MonsterView>()?.sprites.Length ?? 0;

    public static void ShowStage(MonsterBase m, int stage) => m.GetComponent<MonsterView>()?.ShowStage(stage);

    public static void ShowBlood(MonsterBase m, string text) { }

    public static void TriggerInjuring(MonsterBase m) { }

    public static void SetDeathing(MonsterBase m) { }

    public static void ShowHit(MonsterBase m) { }

    public static void ShowDeath(MonsterBase m, Vector3 at) { }

    public static void ShowLightning(MonsterBase m) { }

    public static void ShowLightningLine(MonsterBase from, MonsterBase to) { }

    public static void NewbieMonsterDied() { }

    public static void PlayHitSound() { }

    public static void PlayDeathSound() { }
}
