/// <summary>The level HUD's warning banners: show one, then call <c>onDone</c>.</summary>
public interface ILevelWarningBanner
{
    void ShowMonsterWarning(Action onDone);

    void ShowBossWarning(Action onDone);
}
