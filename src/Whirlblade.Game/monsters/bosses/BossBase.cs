using Whirlblade.Engine;

/// <summary>Base of the bosses: what the registry, the spawner and the game controller need of one.</summary>
public abstract class BossBase : Behaviour
{
    public BossInfo bossInfo = new();
    public PlayerItem? player;
    public int bossIndex;
    public int blood;

    public virtual void Init(BossInfo info, PlayerItem? hero, int index)
    {
        bossInfo = info;
        player = hero;
        bossIndex = index;
        blood = info.Hp;
    }

    /// <summary>Remaining hit points as a share of the drawn maximum.</summary>
    public float BloodProgress => bossInfo.Hp <= 0 ? 0 : (float)blood / bossInfo.Hp;

    /// <summary>A knife hit.</summary>
    public virtual void Injured(PlayerItem hero, GameObject source, KnifeEffectType effect, int damage)
    {
        blood = Math.Max(blood - damage, 0);
        if (blood == 0) MonsterManager.Instance?.KillBoss(this);
    }

    public virtual void Pause() { }

    public virtual void UnPause() { }
}
