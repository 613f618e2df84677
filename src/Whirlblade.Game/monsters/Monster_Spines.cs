/// <summary>Hunts the hero like the seeking monster; its spiky body keeps the turn of its direction angle.</summary>
internal class Monster_Spines : MonsterBase
{
    internal SeekUnit? seekUnit;

    public override void Init(MonsterInfo info, float direction, PlayerItem? hero)
    {
        base.Init(info, direction, hero);
        seekUnit = SeekSteering.Attach(this, info, hero);
    }
}
