/// <summary>An autopilot monster carrying a healing aura (<see cref="CureRange"/> on a child).</summary>
internal class Monster_Cure : MonsterAutomaticPilot
{
    internal CureRange? cureRange;
}
