/// <summary>Upgrades bought in one visit to the upgrade screen: outer-ring levels, hero levels, coins spent.</summary>
public readonly record struct UpgradePurchase(int RingLevels, int HeroLevels, int CoinsSpent);
