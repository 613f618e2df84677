/*
 * Hands movement to an autopilot component and passes on set-up, knife hits and pauses.
 */
using Whirlblade.Engine;

/// <summary>A monster moved by the autopilot.</summary>
internal class MonsterAutomaticPilot : MonsterBase
{
    internal AutomaticPilot? automaticPilot;

    public virtual bool IsLookAt => false;

    public override void Init(MonsterInfo info, float direction, PlayerItem? hero)
    {
        // Must precede the base call, which ends in UnPause and so reaches the pilot. A reused
        // monster keeps its component.
        automaticPilot = GetComponent<AutomaticPilot>() ?? GameObject.AddComponent<AutomaticPilot>();
        base.Init(info, direction, hero);
        automaticPilot.Setup(info, hero, this, IsLookAt);
        // Undoes the turn to the spawn direction made by the base reset.
        Transform.Rotation = 0;
    }

    public override void Injured(PlayerItem hero, GameObject source, KnifeEffectType effect, int damage)
    {
        base.Injured(hero, source, effect, damage);
        automaticPilot?.Injured();
    }

    public override void Pause() => automaticPilot?.Pause();

    public override void UnPause() => automaticPilot?.UnPause();
}
