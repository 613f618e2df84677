using System.Numerics;
using Whirlblade.Engine;

/// <summary>
/// Pays a level's coins into the balance: through the reward fly-in when the scene has one, otherwise
/// credited at once. Either way the amount is credited exactly once per call.
/// </summary>
internal static class LevelCoins
{
    public static void AddCoins(int amount, Vector3 target, Action callBack)
    {
        var flyIn = Runtime.Current.Services.Get<ICoinFlyIn>();
        if (flyIn is not null)
        {
            flyIn.AddCoins(amount, target, callBack);
            return;
        }
        if (amount > 0) PlayerDataManager.Instance.AddmGold(amount);
        callBack();
    }
}
