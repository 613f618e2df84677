/*
 * Raises tips and loading panels through their static entry points, then steps the host's clock
 * and reads what is still shown and which callbacks ran. xUnit builds a new instance for each
 * test, so the constructor registers the game on a fresh host and Dispose releases it.
 */
using Whirlblade.Engine;
using Whirlblade.Engine.Testing;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.UI.Dialogs;

/// <summary>The transient tip and the busy indicators.</summary>
public sealed class TipAndLoadingTests : IDisposable
{
    private readonly GameTestHost host = GameTestHost.Create().WithoutRepositoryAssets().Build();

    public TipAndLoadingTests() => GameBootstrap.Register(host.Runtime);

    public void Dispose() => host.Dispose();

    [Fact]
    public void ATipFadesOutAfterItsHoldAndASecondTipReplacesTheFirstWhoseCallbackNeverRuns()
    {
        var firstDone = 0;
        var secondDone = 0;
        TipController.ShowTip("Not enough gems!", () => firstDone++);
        host.Step();
        Assert.Equal("Not enough gems!", TipController.instance.CurrentText);

        TipController.ShowTip("Not enough coins!", () => secondDone++);
        host.Step();
        Assert.Equal("Not enough coins!", TipController.instance.CurrentText);

        // Together the two runs bracket the end of the second tip, between about 1.6 and 1.8
        // seconds after it appeared.
        host.RunSeconds(1.6f);
        Assert.Equal(0, secondDone);
        host.RunSeconds(0.2f);
        Assert.Equal((0, 1), (firstDone, secondDone));
        Assert.Null(TipController.instance.CurrentText);
    }

    [Fact]
    public void StartLoadingTwiceShowsOneIndicatorThatTheBackKeyLeavesOpen()
    {
        // Starts with no indicator up, since StartLoading hands back the existing one while it is
        // showing.
        LoadingDialog.EndLoading(false);
        var first = LoadingDialog.StartLoading();
        var second = LoadingDialog.StartLoading();

        Assert.NotNull(first);
        Assert.Same(first, second);
        // True does not mean the indicator closed: it is still alive half a second later.
        Assert.True(Dialog.TryCloseDialog());
        host.RunSeconds(0.5f);
        Assert.True(first.IsAlive());

        LoadingDialog.EndLoading(false);
        host.RunSeconds(0.5f);
        Assert.False(first.IsAlive());
        Assert.Null(LoadingDialog.loadingPanel);
        Assert.NotSame(first, LoadingDialog.StartLoading());
        // With true a single frame is enough to clear the dialog, where the call with false was
        // given half a second.
        LoadingDialog.EndLoading(true);
        host.Step();
        Assert.False(Dialog.HasDialogShowing());
    }

    [Fact]
    public void TheTimedPanelClosesAfterItsTimeAndThenRunsTheCallback()
    {
        var dismissed = 0;
        var panel = LoadingDialog.ShowDialog(1f, () => dismissed++);
        Assert.NotNull(panel);
        Assert.Equal(LoadingDialog.PANEL_NAME, panel.GameObject.Name);

        host.RunSeconds(0.9f);
        Assert.Equal(0, dismissed);
        // The callback is due between 0.9 and 1.4 seconds after the panel opens.
        host.RunSeconds(0.5f);
        Assert.Equal(1, dismissed);
        Assert.False(panel.IsAlive());
    }
}
