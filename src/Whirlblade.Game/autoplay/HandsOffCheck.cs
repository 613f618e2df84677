/// <summary>
/// Plays each level once without touching the screen, starting with the loadout a campaign reached it
/// with: a level won this way asks nothing of the player. Revives are declined; only the end screens are
/// tapped, to leave the level. Each level runs in a game of its own, so nothing a level before left
/// behind (the physics world's history among it) makes one play otherwise than it would on its own.
/// </summary>
internal static class HandsOffCheck
{
    public const float MAX_SECONDS = 240f;

    public static Dictionary<int, LevelResult> Run(IReadOnlyList<CampaignLevel> campaign, int seed)
    {
        var results = new Dictionary<int, LevelResult>();
        foreach (var level in campaign)
        {
            using var game = new HeadlessGame(seed: seed);
            game.Player.MLevel = level.Level;
            level.StartLoadout.Apply(game.Player);
            results[level.Level] = LevelRun.Play(game.Runtime, seed * 1000 + level.Level * 10 + 9, new NoTouch(), MAX_SECONDS);
        }
        return results;
    }
}
