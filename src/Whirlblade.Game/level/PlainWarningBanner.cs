using Whirlblade.Engine;

/// <summary>The plain warning banner (until the level HUD exists): shows a line for a moment, then goes on.</summary>
public class PlainWarningBanner : Behaviour, ILevelWarningBanner
{
    public const float SHOW_TIME = 1.5f;

    public string shownText = "";

    public void ShowMonsterWarning(Action onDone) => Show("Warning: monsters!", onDone);

    public void ShowBossWarning(Action onDone) => Show("Warning: boss!", onDone);

    private void Show(string text, Action onDone)
    {
        shownText = text;
        PlainHud.ShowBanner(this, text);
        Invoke(() =>
        {
            shownText = "";
            PlainHud.HideBanner(this);
            onDone();
        }, SHOW_TIME);
    }
}
