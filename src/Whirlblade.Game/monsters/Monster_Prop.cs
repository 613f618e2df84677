using Core;
using Whirlblade.Engine;

/// <summary>
/// A timed pick-up that gives the hero its speed boost when touched; it ages only while the monsters
/// run and blinks during its last seconds before it vanishes.
/// </summary>
internal class Monster_Prop : MonsterAutomaticPilot, IPickUp
{
    public const float SURVIVE_TIME = 10f;

    /// <summary>round(seconds left) at which the prop blinks: from 4.5 s down to 3.5 s left.</summary>
    public const int FADING_AT = 4;

    internal float surviveTim = SURVIVE_TIME;

    private Action? resetAlpha;

    public override void Init(MonsterInfo info, float direction, PlayerItem? hero)
    {
        base.Init(info, direction, hero);
        Transform.Rotation = 0;
        surviveTim = SURVIVE_TIME;
        var view = GetComponent<MonsterView>();
        view?.SetFading(false);
        resetAlpha ??= () => GetComponent<MonsterView>()?.SetBodyAlpha(1f);
        Scheduler.ScheduleEndOfFrame(resetAlpha, this);
    }

    protected override void Update()
    {
        base.Update();
        if (!(MonsterManager.Instance?.monsterPause ?? true)) return;
        surviveTim -= Time.DeltaTime;
        if ((int)MathF.Round(surviveTim, MidpointRounding.ToEven) == FADING_AT) GetComponent<MonsterView>()?.SetFading(true);
        if (surviveTim <= 0) Die(null);
    }

    /// <summary>
    /// No effects, sound, drop or kill: the prop goes back to the pool. One that a birth point registered
    /// leaves the registry first, else its inactive entry would make the field look clear early.
    /// </summary>
    public override void Die(GameObject? source)
    {
        if (state == MonsterState.Deathing) return;
        state = MonsterState.Deathing;
        MonsterManager.Instance?.ForgetMonster(this);
        ObjectPool.Instance.PushItem(MonsterPoolKeys.Of(monsterInfo.type), this);
    }

    public void OnDie() => surviveTim = 0;

    /// <summary>The hero touched it: it vanishes at its next frame.</summary>
    public void OnPickedUp() => OnDie();
}
