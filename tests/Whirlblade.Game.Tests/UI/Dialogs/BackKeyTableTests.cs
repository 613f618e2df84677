/*
 * Runs the back key against a table of dialogs, one theory case per row. Each case starts the
 * row's scene, opens the dialog, presses Escape through the pointer script, and compares what is
 * alive and what is on the stack with the row's Closes flag. A second test compares the table with
 * the registered dialog templates, so a template without a row fails.
 */
using Whirlblade.Engine;
using Whirlblade.Engine.Testing;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.UI.Dialogs;

/// <summary>
/// The back key (Escape) against every dialog of the game, through the scene controller as a player
/// presses it. Each dialog template needs a row: add yours to <see cref="Cases"/>.
/// </summary>
public sealed class BackKeyTableTests
{
    /// <summary>
    /// Names must be unique: the theory finds its row by name and takes the first match, so a
    /// second row with the same name would never run.
    /// </summary>
    public static readonly BackKeyCase[] Cases =
    [
        new(LoadingDialog.NAME, Closes: false) { Open = () => LoadingDialog.StartLoading() },
        new(LoadingDialog.PANEL_NAME, Closes: false) { Open = () => LoadingDialog.ShowDialog(60f, null) },
        // The win dialog collects on the key and closes itself half a second after the coins land.
        new(WinDialog.NAME, Closes: true)
        {
            Settle = LevelFlyIn.SECONDS,
            Scene = TerrainScene.NAME,
            Before = InLevel,
            Open = () => DialogFactory.ShowDialogWithContext(WinDialog.NAME, new LevelEndContext(3, 35, false, null)),
            Then = (_, _) => Assert.Equal(35 + 60, PlayerDataManager.Instance.MCoin),
        },
        new(LoseDialog.NAME, Closes: false)
        {
            Settle = LevelFlyIn.SECONDS,
            Scene = TerrainScene.NAME,
            Before = InLevel,
            Open = () => DialogFactory.ShowDialogWithContext(LoseDialog.NAME, new LevelEndContext(3, 35, false, null)),
            Then = (_, d) => Assert.True(((LoseDialog)d).isCollected && PlayerDataManager.Instance.MCoin == 35),
        },
        new(ReviveDialog.NAME, Closes: false)
        {
            Scene = TerrainScene.NAME,
            Before = InLevel,
            Open = () => DialogFactory.ShowDialogWithContext(ReviveDialog.NAME, new ReviveContext(3, 35, false, false, null, null)),
        },
        new(PauseDialog.NAME, Closes: true) { Scene = TerrainScene.NAME, Before = InLevel },
        new(BossAttackDialog.NAME, Closes: false)
        {
            Scene = TerrainScene.NAME,
            Before = InLevel,
            Open = () => DialogFactory.ShowDialogWithContext(BossAttackDialog.NAME, new BossAttackContext("Tail is weak of the boss!", null)),
        },
        // The tutorial overlay stays and the level pauses over it, as in play.
        new(NewbieDialog.NAME, Closes: false)
        {
            Scene = TerrainScene.NAME,
            Before = InLevel,
            Open = () => DialogFactory.ShowDialogWithContext(NewbieDialog.NAME, new NewbieDialogContext(NewbieDialog.STEER_PAGE, null, null, null)),
            Then = (_, _) => Assert.IsType<PauseDialog>(Dialog.dialogs.Top),
        },
        // The new-hero dialog takes the key as its button: it closes and the win flow goes on.
        new(NewHeroDialog.NAME, Closes: true)
        {
            Scene = TerrainScene.NAME,
            Before = InLevel,
            Open = () => DialogFactory.ShowDialogWithContext(NewHeroDialog.NAME, new NewHeroContext(1, 3, 35, null, () => NewHeroClosed++)),
            Then = (_, _) => Assert.Equal(1, NewHeroClosed),
        },
        new(UIHome.NAME, Closes: false)
        {
            Open = () => Dialog.dialogs.Top as UIHome,
            Then = (_, _) => Assert.IsType<QuitDialog>(Dialog.dialogs.Top),
        },
        new(QuitDialog.NAME, Closes: true),
        new(BankDialog.NAME, Closes: true) { Open = () => BankDialog.ShowDialog(null) },
        new(ConversionLimitDialog.NAME, Closes: true),
        new(ADEnergyGetDialog.NAME, Closes: true) { Open = () => ADEnergyGetDialog.ShowDialog(20, 10) },
        new(UICollectCoinBox.NAME, Closes: true) { Open = () => UICollectCoinBox.ShowDialog(500, 0.5f, System.Numerics.Vector3.Zero) },
        new(MoneyBankDialog.NAME, Closes: true) { Open = () => MoneyBankDialog.ShowDialog(20) },
        new(PeedBackPanelDialog.NAME, Closes: true),
        new(FeedBackDialog.NAME, Closes: true),
    ];

    /// <summary>
    /// Counts the close callbacks of the new-hero row. It is static because the table is, and
    /// nothing resets it, so the expected 1 relies on that row running once per process.
    /// </summary>
    private static int NewHeroClosed;

    /// <summary>A level past the tutorial, so that no tutorial overlay opens under the dialog.</summary>
    private static void InLevel(Whirlblade.Engine.Runtime runtime) => LevelForRun.Set(runtime, 2);

    /// <summary>
    /// Rows hold delegates, which xUnit cannot serialize as test data, so the theory receives names
    /// and looks the rows up again.
    /// </summary>
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var c in Cases) data.Add(c.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void TheBackKeyClosesTheTopDialogUnlessItHandlesTheKey(string name)
    {
        var row = Array.Find(Cases, c => c.Name == name)!;
        using var host = GameTestHost.Create().Build();
        // Has to come before the scene starts, because the level chosen here decides whether the
        // scene opens a tutorial overlay.
        row.Before?.Invoke(host.Runtime);
        GameBootstrap.Start(host.Runtime, row.Scene);
        host.RunSeconds(1f);
        // Taken once the scene has settled, so it includes a dialog the scene opened by itself; it
        // is null when there is none. A row that closes must bring this same top back.
        var below = Dialog.dialogs.Top;

        var dialog = row.Open() ?? throw new InvalidOperationException($"\"{name}\" did not open.");
        // Lets the opening animation finish, then confirms that the dialog is on top; otherwise
        // the key would test some other dialog.
        host.RunSeconds(0.6f);
        Assert.Same(dialog, Dialog.dialogs.Top);

        UiDriver.PressBack(host);
        host.RunSeconds(row.Settle);

        // Life and stack membership are checked apart, since a dialog can leave the stack while
        // its object lives on. With Closes true, both must be false.
        Assert.Equal(!row.Closes, dialog.IsAlive());
        Assert.Equal(!row.Closes, Dialog.dialogs.Contains(dialog));
        // Not checked for rows that stay open, because their reply may put another dialog on top,
        // as the home screen does with the quit dialog.
        if (row.Closes) Assert.Same(below, Dialog.dialogs.Top);
        row.Then?.Invoke(host, dialog);
    }

    [Fact]
    public void EveryDialogTemplateHasARow()
    {
        using var host = GameTestHost.Create().WithoutRepositoryAssets().WithGame().Build();
        var paths = new List<string>();
        host.Runtime.Resources.TemplatePaths(DialogFactory.DIALOG_PATH, paths);

        // Template paths start with DIALOG_PATH; slicing off that prefix leaves the bare name that
        // the rows use.
        var missing = paths.ConvertAll(p => p[DialogFactory.DIALOG_PATH.Length..]).FindAll(n => Array.Find(Cases, c => c.Name == n) is null);

        // With no templates found, the missing list would be empty too and the test would pass
        // without checking anything.
        Assert.NotEmpty(paths);
        Assert.Empty(missing);
    }
}
