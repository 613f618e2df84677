/// <summary>The plain monster: flies straight and bounces off walls.</summary>
public class MonsterMove_Straight : MonsterAutomaticPilot
{
}
