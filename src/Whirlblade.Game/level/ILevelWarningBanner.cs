/// <summary>The level HUD's warning banners: show one, then call <c>onDone</c>.</summary>
internal interface ILevelWarningBanner
{
    void ShowMonsterWarning(Action onDone);

    void ShowBossWarning(Action onDone);
}
