/// <summary>
/// Plays each level once without touching the screen, starting with the loadout a campaign reached it
/// with: a level won this way asks nothing of the player. Revives are declined; only the end screens are tapped, to leave the level.
/// </summary>
internal static class HandsOffCheck
{
    public const float MAX_SECONDS = 240f;

    public static Dictionary<int, LevelResult> Run(IReadOnlyList<CampaignLevel> campaign, int seed)
    {
        var results = new Dictionary<int, LevelResult>();
        using var game = new HeadlessGame(seed: seed);
        foreach (var level in campaign)
        {
            game.Player.MLevel = level.Level;
            level.StartLoadout.Apply(game.Player);
            results[level.Level] = LevelRun.Play(game.Runtime, seed * 1000 + level.Level * 10 + 9, new NoTouch(), MAX_SECONDS);
        }
        return results;
    }
}
