/// <summary>An autopilot monster whose only difference is the higher speed of its data.</summary>
public class Monster_Fast : MonsterAutomaticPilot
{
}
