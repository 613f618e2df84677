/// <summary>The file "Config/level_reward_config": total coins of each level, level 1 first, bonus included.</summary>
internal class LevelRewardTable
{
    public List<int> coins = new();
}
