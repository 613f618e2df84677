/// <summary>
/// Plays the levels in order on a fresh profile: each level up to <see cref="MAX_ATTEMPTS"/> times (a
/// first try and two retries), shopping for upgrades after every attempt. A level still lost after that
/// is recorded and the profile is moved on to the next level so the rest of the curve can be measured.
/// </summary>
internal static class AutoplayCampaign
{
    public const int MAX_ATTEMPTS = 3;

    public static List<CampaignLevel> Run(AutoPilotSkill skill, int firstLevel, int lastLevel, int seed, Action<CampaignLevel>? progress = null)
    {
        using var game = new HeadlessGame(seed: seed);
        var data = game.Player;
        if (firstLevel > 1) data.MLevel = firstLevel;
        var levels = new List<CampaignLevel>();
        while (data.MLevel <= lastLevel && data.MLevel >= firstLevel)
        {
            int level = data.MLevel;
            var start = Loadout.Of(data);
            var attempts = new List<LevelResult>();
            var bought = new UpgradePurchase();
            for (int attempt = 0; attempt < MAX_ATTEMPTS; attempt++)
            {
                var result = LevelRun.Play(game.Runtime, seed * 1000 + level * 10 + attempt, new AutoPilot(skill));
                attempts.Add(result);
                var b = UpgradeShopper.Shop(data, GameConfigManager.Instance);
                bought = new UpgradePurchase(bought.RingLevels + b.RingLevels, bought.HeroLevels + b.HeroLevels, bought.CoinsSpent + b.CoinsSpent);
                if (result.Outcome == LevelOutcome.Won) break;
            }
            bool forced = attempts[^1].Outcome != LevelOutcome.Won;
            if (forced) data.MLevel = level + 1;
            var entry = new CampaignLevel(level, start, attempts, bought, forced);
            levels.Add(entry);
            progress?.Invoke(entry);
            if (level == PlayerDataManager.LAST_LEVEL) break;
        }
        return levels;
    }
}
