/// <summary>An autopilot monster whose only difference is the higher speed of its data.</summary>
internal class Monster_Fast : MonsterAutomaticPilot
{
}
