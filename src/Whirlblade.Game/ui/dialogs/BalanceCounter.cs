using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.UI;

/// <summary>The player's coin balance on a level-end dialog, where the collected coins land.</summary>
internal class BalanceCounter : Behaviour
{
    internal Text? coinTxt;
    private int shown = -1;

    protected override void Update()
    {
        int coins = PlayerDataManager.Instance.MCoin;
        if (coins == shown || coinTxt is null) return;
        shown = coins;
        coinTxt.Value = CommonUtils.FormatNumToString(coins, 2);
    }
}
