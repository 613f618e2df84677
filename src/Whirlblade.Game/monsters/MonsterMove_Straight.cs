/// <summary>The plain monster: flies straight and bounces off walls.</summary>
internal class MonsterMove_Straight : MonsterAutomaticPilot
{
}
