using System.Numerics;

/// <summary>The level dialogs' payout through the reward fly-in: the coins are credited as they land.</summary>
internal sealed class CoinFlyIn : ICoinFlyIn
{
    public void AddCoins(int count, Vector3 target, Action callBack) =>
        AddCoinsController.AddCoins(RewardKind.Coin, count, target, callBack);
}
