/// <summary>
/// The autoplayer's answer to a revive offer: it wants the revive once the level is at least a fifth
/// done or a boss is on the field (earlier, starting over costs little), as a player who wants the
/// level's coins would. The revive screen is then paid with gems, when there are enough.
/// </summary>
internal static class ReviveChoice
{
    public const float MIN_PROGRESS = 0.2f;

    public static bool Take(GameController controller) =>
        controller.GetLevelProgress() >= MIN_PROGRESS || MonsterManager.Instance?.HasBoss == true;
}
