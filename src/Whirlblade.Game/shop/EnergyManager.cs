/*
 * Follows the energy balance through RefreshEnergyAction and the seconds to the next point through
 * EnergyFillEvent, both heard only while the component is enabled. Start reads the maximum and the
 * current balance, so the meter is filled in without waiting for an event.
 */
using System.Globalization;
using Events;
using Whirlblade.Engine;
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Engine.UI;

/// <summary>The home screen's energy meter and, while it is below full, the countdown to the next point.</summary>
internal class EnergyManager : Behaviour
{
    internal Text? textEnergy;
    internal Text? textTimeRd;
    internal int maxEnergy;

    private Action<int>? showEnergy;
    private Action<int>? showCountdown;

    /// <summary>mm:ss, minutes with a leading zero below ten.</summary>
    public static string FormatCountdown(int seconds)
    {
        // 125 seconds split into 2 and 5 and give "02:05"; 600 gives "10:00". There is no hour
        // part, so 3600 gives "60:00".
        int minutes = seconds / 60;
        int rest = seconds % 60;
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1}", seconds < 600 ? "0" + minutes : minutes.ToString(CultureInfo.InvariantCulture),
            rest < 10 ? "0" + rest : rest.ToString(CultureInfo.InvariantCulture));
    }

    public void ShowEnergy(int n)
    {
        if (textEnergy is not null) textEnergy.Value = n.ToString(CultureInfo.InvariantCulture);
        // Switches the text's parent, so that whatever is grouped with the countdown disappears
        // with it at full energy.
        textTimeRd?.Transform.Parent?.GameObject.SetActive(n < maxEnergy);
    }

    public void ShowCountdown(int seconds)
    {
        if (textTimeRd is not null) textTimeRd.Value = FormatCountdown(seconds);
    }

    public void OnClickAddEnery() => Log.Info("OnClickAddEnery");

    protected override void OnEnable()
    {
        showEnergy ??= ShowEnergy;
        showCountdown ??= ShowCountdown;
        PlayerDataManager.Instance.RefreshEnergyAction.AddListener(showEnergy);
        TimerEvents.EnergyFillEvent.AddListener(showCountdown);
    }

    protected override void OnDisable()
    {
        PlayerDataManager.Instance.RefreshEnergyAction.RemoveListener(showEnergy!);
        TimerEvents.EnergyFillEvent.RemoveListener(showCountdown!);
    }

    protected override void Start()
    {
        // Must precede ShowEnergy, which compares the balance with it to show or hide the
        // countdown.
        maxEnergy = PlayerDataManager.Instance.MMaxEnergy;
        ShowEnergy(PlayerDataManager.Instance.MEnergy);
    }
}
