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
    public static readonly BackKeyCase[] Cases =
    [
        new(LoadingDialog.NAME, Closes: false) { Open = () => LoadingDialog.StartLoading() },
        new(LoadingDialog.PANEL_NAME, Closes: false) { Open = () => LoadingDialog.ShowDialog(60f, null) },
    ];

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
        using var host = TestHost.WithRepositoryAssets();
        GameBootstrap.Start(host.Runtime, row.Scene);
        host.RunSeconds(1f);
        var below = Dialog.dialogs.Top;

        var dialog = row.Open() ?? throw new InvalidOperationException($"\"{name}\" did not open.");
        host.RunSeconds(0.6f);
        Assert.Same(dialog, Dialog.dialogs.Top);

        UiDriver.PressBack(host);
        host.RunSeconds(0.6f);

        Assert.Equal(!row.Closes, dialog.IsAlive());
        Assert.Equal(row.Closes ? below : dialog, Dialog.dialogs.Top);
        row.Then?.Invoke(host, dialog);
    }

    [Fact]
    public void EveryDialogTemplateHasARow()
    {
        using var host = new TestHost();
        GameBootstrap.Register(host.Runtime);
        var paths = new List<string>();
        host.Runtime.Resources.TemplatePaths(DialogFactory.DIALOG_PATH, paths);

        var missing = paths.ConvertAll(p => p[DialogFactory.DIALOG_PATH.Length..]).FindAll(n => Array.Find(Cases, c => c.Name == n) is null);

        Assert.NotEmpty(paths);
        Assert.Empty(missing);
    }
}
