using Whirlblade.Engine;

/// <summary>The coin table of the levels and the rules for the level bonus, the kill budget and the end offers.</summary>
public sealed class LevelRewardConfig
{
    public const string CONFIG_PATH = "Config/level_reward_config";

    public readonly List<int> coins;

    public LevelRewardConfig(List<int> coins)
    {
        if (coins.Count == 0) throw new InvalidOperationException("The level reward table is empty.");
        this.coins = coins;
    }

    public static LevelRewardConfig Instance => Runtime.Current.Services.GetOrAdd(static () => Load());

    public static LevelRewardConfig Load()
    {
        var text = Resources.Load<TextAsset>(CONFIG_PATH)
            ?? throw new InvalidOperationException($"\"{CONFIG_PATH}\" is missing.");
        var table = JsonFile.ParseToObject<LevelRewardTable>(text.Text, CONFIG_PATH)
            ?? throw new InvalidOperationException($"\"{CONFIG_PATH}\" holds no table.");
        return new LevelRewardConfig(table.coins);
    }

    public static int GetLevelBonus(int level) => (level - 1) / 5 * 100 + 60;

    /// <summary>What the level pays for its kills: the table's total minus the bonus; past the table its last entry.</summary>
    public int GetRewardCoins(int level)
    {
        int i = Math.Clamp(level - 1, 0, coins.Count - 1);
        return coins[i] - GetLevelBonus(level);
    }

    public static bool IsShowRevive(float progress, out bool isShowReviveAd)
    {
        isShowReviveAd = false;
        if (progress < 0.2f) return false;
        if (progress <= 0.8f) isShowReviveAd = GameRandom.Shared.Range(0, 10) == 0;
        return true;
    }

    public static bool IsShowTripleCoinsAd(bool isWin, int rewardCoins, int maxCoins)
    {
        if (isWin || (float)rewardCoins / maxCoins > 0.5f) return GameRandom.Shared.Range(0, 10) < 3;
        return false;
    }
}
