using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;

/// <summary>A plain HUD coin counter with coins that fly to it (until the HUD's own counter exists).</summary>
public class PlainCoinCounter : Behaviour, ICoinCounter
{
    public const float FLY_TIME = 0.6f;

    public PlainHud? hud;
    public int shownCoins;
    public int flying;

    public void FlyCoins(int amount, Vector3 from, Vector3 to, Action arrived)
    {
        flying++;
        var coin = hud is not null ? hud.MakeFlyingCoin(from) : new GameObject("FlyingCoin");
        coin.Transform.DoMove(to, FLY_TIME).SetEase(Ease.InQuad).OnComplete(() =>
        {
            flying--;
            Destroy(coin);
            arrived();
        });
    }

    public Vector3 TargetWorld => PlainHud.CoinIconWorld();

    public void ShowCoins(int coins)
    {
        shownCoins = coins;
        hud?.SetCoinText(coins);
    }
}
