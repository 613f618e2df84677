/*
 * Keeps a text in step with one balance, chosen by two delegates: value reads it, changed picks
 * the event that reports it. Both have to be set before the component is enabled, since OnEnable
 * uses them.
 */
using System.Globalization;
using Core.Events;
using Whirlblade.Engine;
using Whirlblade.Engine.UI;

/// <summary>A balance shown in the shop's top bar, following its change event while the shop is open.</summary>
internal class ShopCounter : Behaviour
{
    internal Text? text;
    internal Func<PlayerDataManager, int>? value;
    internal Func<PlayerDataManager, GameEvent<int>>? changed;

    private Action<int>? show;

    protected override void OnEnable()
    {
        PlayerDataManager data = PlayerDataManager.Instance;
        show ??= Show;
        if (changed is not null) changed(data).AddListener(show);
        // Reads the balance directly, to catch up on changes made while nothing was listening.
        if (value is not null) Show(value(data));
    }

    protected override void OnDisable()
    {
        if (changed is not null && show is not null) changed(PlayerDataManager.Instance).RemoveListener(show);
    }

    private void Show(int n)
    {
        if (text is not null) text.Value = n.ToString("n0", CultureInfo.CurrentCulture);
    }
}
