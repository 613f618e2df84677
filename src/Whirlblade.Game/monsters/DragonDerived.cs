/// <summary>The autopilot monster the dragon boss spits out.</summary>
internal class DragonDerived : MonsterAutomaticPilot
{
    public override int Stage => 1;
}
