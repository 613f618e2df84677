/*
 * Shows or hides its own object as the energy balance changes: 19 shows it, 20 hides it. Awake
 * subscribes and applies the current balance at once, since the action only reports later changes.
 */
using Whirlblade.Engine;

/// <summary>The home screen's free-energy button, shown while energy is below 20.</summary>
internal class ADEnergyBtn : Behaviour
{
    public const int SHOW_BELOW = 20;
    public const int GRANT = 20;
    public const int COST = 10;

    /// <summary>
    /// Kept so that the delegate that was added is the one removed.
    /// </summary>
    private Action<int>? refresh;

    public void RefreshEnergy(int n) => GameObject.SetActive(n < SHOW_BELOW);

    public void OnClickADEnergyBtn() => ADEnergyGetDialog.ShowDialog(GRANT, COST);

    protected override void Awake()
    {
        PlayerDataManager data = PlayerDataManager.Instance;
        if (refresh is not null) data.RefreshEnergyAction.RemoveListener(refresh);
        refresh = RefreshEnergy;
        data.RefreshEnergyAction.AddListener(refresh);
        RefreshEnergy(data.MEnergy);
    }

    /// <summary>
    /// Unsubscribing waits for destruction because RefreshEnergy deactivates this very object; it
    /// must go on listening while hidden to be shown again.
    /// </summary>
    protected override void OnDestroy()
    {
        if (refresh is not null) PlayerDataManager.Instance.RefreshEnergyAction.RemoveListener(refresh);
    }
}
