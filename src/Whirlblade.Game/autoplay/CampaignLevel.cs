/// <summary>One level of a campaign: the loadout it started with, every attempt, and what was bought after it.</summary>
public sealed record CampaignLevel(int Level, Loadout StartLoadout, IReadOnlyList<LevelResult> Attempts, UpgradePurchase Bought, bool ForcedOn)
{
    public LevelResult Last => Attempts[^1];
    public bool Won => Last.Outcome == LevelOutcome.Won;
}
