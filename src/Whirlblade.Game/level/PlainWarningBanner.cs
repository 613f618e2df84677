using Whirlblade.Engine;

/// <summary>The plain warning banner (until the level HUD exists): shows a line for a moment, then goes on.</summary>
public class PlainWarningBanner : Behaviour, ILevelWarningBanner
{
    public const float SHOW_TIME = 1.5f;

    public PlainHud? hud;
    public string shownText = "";

    public void ShowMonsterWarning(Action onDone) => Show("Monsters incoming!", onDone);

    public void ShowBossWarning(Action onDone) => Show("Boss incoming!", onDone);

    private void Show(string text, Action onDone)
    {
        shownText = text;
        hud?.ShowBanner(text);
        Invoke(() =>
        {
            shownText = "";
            hud?.HideBanner();
            onDone();
        }, SHOW_TIME);
    }
}
