/// <summary>Hunts the hero with a steered physics body, whiskers keeping it off obstacles.</summary>
internal class Monster_Seek : MonsterBase
{
    internal SeekUnit? seekUnit;

    public override void Init(MonsterInfo info, float direction, PlayerItem? hero)
    {
        base.Init(info, direction, hero);
        seekUnit = SeekSteering.Attach(this, info, hero);
        Transform.Rotation = 0;
    }
}
