using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.UI;

/// <summary>The player's coin balance on a level-end dialog, where the collected coins land.</summary>
internal class BalanceCounter : Behaviour
{
    internal Text? coinTxt;

    private Action<int>? show;

    protected override void OnEnable()
    {
        PlayerDataManager data = PlayerDataManager.Instance;
        show ??= Show;
        data.RefreshGoldAction.AddListener(show);
        Show(data.MCoin);
    }

    // The template sets the text after the counter is added (and enabled).
    protected override void Start() => Show(PlayerDataManager.Instance.MCoin);

    protected override void OnDisable() => PlayerDataManager.Instance.RefreshGoldAction.RemoveListener(show!);

    private void Show(int coins)
    {
        if (coinTxt is not null) coinTxt.Value = CommonUtils.FormatNumToString(coins, 2);
    }
}
