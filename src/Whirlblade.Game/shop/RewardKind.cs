/// <summary>What a fly-in shows: coins, energy bolts or gems.</summary>
public enum RewardKind
{
    Coin = 0,
    Energy = 1,
    Diamond = 2,
}
