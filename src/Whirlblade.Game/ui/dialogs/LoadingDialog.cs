using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;

/// <summary>
/// A modal busy indicator. "LoadingDialog" is the one held open around a purchase (at most one at a
/// time); "LoadingPanel" closes itself after a given time. The back key never closes either.
/// </summary>
internal class LoadingDialog : Dialog
{
    public const string NAME = "LoadingDialog";
    public const string PANEL_NAME = "LoadingPanel";
    public const float SPIN_TIME = 1.2f;

    /// <summary>Turns while the indicator is open.</summary>
    internal Transform? spinner;

    private Tween? spin;

    /// <summary>The busy indicator open now, or null.</summary>
    public static LoadingDialog? loadingPanel
    {
        get
        {
            LoadingDialog? open = RuntimeSlot<LoadingDialog>.Current.Value;
            return open.IsAlive() ? open : null;
        }
        private set => RuntimeSlot<LoadingDialog>.Current.Value = value;
    }

    public static LoadingDialog? StartLoading()
    {
        loadingPanel ??= DialogFactory.ShowDialog(NAME) as LoadingDialog;
        return loadingPanel;
    }

    public static void EndLoading(bool immediate)
    {
        LoadingDialog? open = loadingPanel;
        if (open is null) return;
        loadingPanel = null;
        if (immediate) Destroy(open.GameObject);
        else open.Close();
    }

    /// <summary>Shows "LoadingPanel" for <paramref name="dismissTime"/> seconds of game time, then runs <paramref name="dismissCallback"/>.</summary>
    public static LoadingDialog? ShowDialog(float dismissTime, Action? dismissCallback)
    {
        var panel = DialogFactory.ShowDialog(PANEL_NAME) as LoadingDialog;
        panel?.DismissAfter(dismissTime, dismissCallback);
        return panel;
    }

    public void DismissAfter(float dismissTime, Action? dismissCallback) =>
        Scheduler.Schedule(dismissTime, () => Close(dismissCallback), this);

    public override bool HandleBackKey() => true;

    protected override void OnEnable() =>
        spin = spinner?.DoLocalRotate(-360f, SPIN_TIME, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1).SetUpdate(true);

    protected override void OnDisable() => spin?.Kill();
}
