using System.Globalization;
using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;
using Whirlblade.Engine.UI;

/// <summary>The home screen's coin counter: it counts up to each new balance in half a second.</summary>
internal class CoinsGroup : Behaviour
{
    public const float COUNT_DURATION = 0.5f;

    internal Text? coinTxt;
    internal int lastCoins;

    private Action<int>? refresh;

    public void Refresh(int coins)
    {
        // A new count starts without stopping one that runs.
        Tween.Float(lastCoins, coins, COUNT_DURATION, Show).SetUpdate(true).SetTarget(this);
        lastCoins = coins;
    }

    protected override void Start()
    {
        PlayerDataManager data = PlayerDataManager.Instance;
        Show(data.MCoin);
        lastCoins = data.MCoin;
        refresh = Refresh;
        data.RefreshGoldAction.AddListener(refresh);
    }

    protected override void OnDestroy()
    {
        if (refresh is not null) PlayerDataManager.Instance.RefreshGoldAction.RemoveListener(refresh);
    }

    private void Show(float value)
    {
        if (coinTxt is not null) coinTxt.Value = ((int)MathF.Ceiling(value)).ToString("n0", CultureInfo.CurrentCulture);
    }
}
