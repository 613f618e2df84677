using Whirlblade.Engine;

/// <summary>The coin table of the levels and the rules for the level bonus, the kill budget and the end offers.</summary>
public sealed class LevelRewardConfig
{
    public const string CONFIG_PATH = "Config/level_reward_config";

    public readonly List<int> coins;

    /// <summary>The most levels the table may list, and the most coins one level may pay.</summary>
    public const int MAX_LEVELS = 10_000;
    public const int MAX_COINS = 100_000_000;

    /// <summary>Throws <see cref="JsonFileException"/> naming <see cref="CONFIG_PATH"/> when the table cannot be played.</summary>
    public LevelRewardConfig(List<int>? coins)
    {
        var rules = new ContentRules(CONFIG_PATH);
        rules.Count(coins, "coins", 1, MAX_LEVELS);
        // A level pays its bonus out of its total: a smaller total would give a negative kill budget.
        for (int i = 0; i < coins!.Count; i++) rules.Range(coins[i], ContentRules.Item("coins", i), GetLevelBonus(i + 1), MAX_COINS);
        this.coins = coins;
    }

    public static LevelRewardConfig Instance => Runtime.Current.Services.GetOrAdd(static () => Load());

    public static LevelRewardConfig Load()
    {
        var text = Resources.Load<TextAsset>(CONFIG_PATH)
            ?? throw new InvalidOperationException($"\"{CONFIG_PATH}\" is missing.");
        return Parse(text.Text);
    }

    /// <summary>The table from the text of <see cref="CONFIG_PATH"/>, checked.</summary>
    public static LevelRewardConfig Parse(string text)
    {
        var table = JsonFile.ParseToObject<LevelRewardTable>(text, CONFIG_PATH)
            ?? throw new JsonFileException(CONFIG_PATH, "(the whole file)", "is null, not a table");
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
