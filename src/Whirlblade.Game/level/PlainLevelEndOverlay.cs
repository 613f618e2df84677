using Whirlblade.Engine;

/// <summary>
/// The plain end-of-level overlay (until the level dialogs exist): shows the outcome and the coins;
/// a tap goes home, or, when a revive is offered, a tap revives.
/// </summary>
public class PlainLevelEndOverlay : Behaviour, ILevelEndScreens
{
    public PlainHud? hud;
    public string shownText = "";
    public bool isShown;

    private Action? onTap;

    public void ShowWin(int level, int rewardCoins, bool showTripleAd, Action goHome) =>
        Show($"Level {level} cleared\n+{rewardCoins} coins\nTap to continue", goHome);

    public void ShowLose(int level, int rewardCoins, bool showTripleAd, Action goHome) =>
        Show($"Level {level} failed\n+{rewardCoins} coins\nTap to continue", goHome);

    public void ShowRevive(int level, int rewardCoins, bool showReviveAd, bool showTripleAd, Action onRevive, Action goHome) =>
        Show("Tap to revive", () =>
        {
            Hide();
            onRevive();
        });

    public void ClosePlayDialogs() { }

    private void Show(string text, Action tap)
    {
        shownText = text;
        isShown = true;
        onTap = tap;
        hud?.ShowOverlay(text);
    }

    private void Hide()
    {
        isShown = false;
        onTap = null;
        hud?.HideOverlay();
    }

    protected override void Update()
    {
        if (isShown && onTap is not null && Input.GetPointerDown())
        {
            var tap = onTap;
            onTap = null;
            tap();
        }
    }
}
