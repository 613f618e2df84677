using Whirlblade.Engine;

/// <summary>A treasure monster whose fragments are registered: the field is not clear until they die too.</summary>
internal class Monster_Split : Monster_Treasure
{
    public Monster_Split()
    {
        derivedCount = 2;
        derivedMonster = MonsterType.SplitDerived;
    }

    public override int Stage => 1;

    public override void Die(GameObject? source)
    {
        if (state == MonsterState.Deathing) return;
        // The fragments are registered before this monster's own removal is reported, so that killing
        // the last split monster does not clear the field (or win the level) while its fragments live.
        if (OffspringAllowed) SpawnDerived();
        DieWithoutOffspring(source);
    }

    protected override void InitDerived(MonsterBase m)
    {
        base.InitDerived(m);
        MonsterManager.Instance?.HaveBirthOneMonster(m);
    }
}
