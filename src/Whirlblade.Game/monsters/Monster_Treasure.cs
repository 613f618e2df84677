using Whirlblade.Engine;

/// <summary>Bursts into further monsters (speed-boost props by default) where it dies.</summary>
internal class Monster_Treasure : MonsterAutomaticPilot
{
    /// <summary>Monsters spawned on death; a fraction rounds up (2.5 spawns 3).</summary>
    internal float derivedCount = 3;
    internal MonsterType derivedMonster = MonsterType.Prop;
    internal int[] derHp = [200, 200];
    internal float[] derSpeed = [3.5f, 3.5f];
    internal int[] derStage = [7, 7];

    public override int Stage => 0;

    public override void Die(GameObject? source)
    {
        if (state == MonsterState.Deathing) return;
        base.Die(source);
        if (OffspringAllowed) SpawnDerived();
    }

    /// <summary>The common death, without the burst.</summary>
    protected void DieWithoutOffspring(GameObject? source) => base.Die(source);

    /// <summary>None once the last boss died and took every monster with it.</summary>
    protected static bool OffspringAllowed => !(MonsterManager.Instance?.monsterBossDie ?? false);

    protected void SpawnDerived()
    {
        for (int i = 0; i < derivedCount; i++) DerivedMonster();
    }

    public MonsterBase DerivedMonster()
    {
        var m = ObjectPool.Instance.PopItem(MonsterPoolKeys.Of(derivedMonster));
        m.Transform.SetParent(Transform.Parent, false);
        m.Transform.LocalPosition = Transform.LocalPosition;
        InitDerived(m);
        return m;
    }

    protected virtual void InitDerived(MonsterBase m)
    {
        var info = m.SpawnRecord.Renew(derivedMonster, derHp, derStage, derSpeed);
        m.Init(info, GameRandom.Shared.Range(-180, 180), player);
    }
}
