/*
 * Checks the two feedback dialogs: what they report to the native side and when they close. Each
 * test opens a dialog through ShopScene, presses a button found by path and reads the recorded
 * native calls. A thanked dialog closes by itself, so those tests wait for the thanks to fade plus
 * 0.7 seconds for the closing animation.
 */
using Whirlblade.Engine;
using Whirlblade.Engine.Native;

namespace Whirlblade.Game.Tests.Shop;

public sealed class FeedbackDialogTests : IDisposable
{
    private readonly ShopScene scene = new();

    public void Dispose() => scene.Dispose();

    private static GameObject Find(Dialog dialog, string path) => dialog.Transform.Find(path)!.GameObject;

    /// <summary>
    /// Takes the latest report, so it must be read before anything else sends one; it throws if
    /// there was none.
    /// </summary>
    private NativeCall Report() => scene.LastCallOf(NativeContract.SEND_REAL_TIME_EVENTS);

    /// <summary>
    /// Each line break becomes one space and nothing is trimmed, so two breaks are reported as two
    /// spaces and still count as a comment.
    /// </summary>
    [Theory]
    [InlineData("too hard\nboss three", "too hard boss three")]
    [InlineData("\n\n", "  ")]
    public void A_comment_is_reported_on_one_line_then_thanked_and_closed(string comment, string reported)
    {
        scene.Data.MLevel = 12;
        var dialog = scene.Open<FeedBackDialog>(FeedBackDialog.ShowDialog);
        dialog.wordInputField!.Value = comment;

        scene.Click(Find(dialog, "Frame/Body/Submit"));

        Assert.Equal(["edit", "12", reported], Report().Args);
        // The body gives way to the thanks while the dialog is still open; it is gone only after
        // the fade.
        Assert.False(dialog.bodyPanel!.ActiveSelf);
        Assert.True(dialog.tankTextBg!.GameObject.ActiveSelf);
        scene.Host.RunSeconds(FeedbackThanks.FADE_DURATION + 0.7f);
        Assert.False(dialog.IsAlive());
    }

    [Fact]
    public void An_empty_comment_is_not_sent_but_still_thanked_and_closed()
    {
        var dialog = scene.Open<FeedBackDialog>(FeedBackDialog.ShowDialog);
        scene.Click(Find(dialog, "Frame/Body/Submit"));
        scene.Host.RunSeconds(FeedbackThanks.FADE_DURATION + 0.7f);

        // Counting calls is needed here because Report would throw when nothing was sent.
        Assert.Equal(0, scene.CallsOf(NativeContract.SEND_REAL_TIME_EVENTS));
        Assert.False(dialog.IsAlive());
    }

    [Fact]
    public void Dislike_is_reported_and_the_panel_gives_way_to_the_comment_dialog()
    {
        scene.Data.MLevel = 12;
        var panel = scene.Open<PeedBackPanelDialog>(PeedBackPanelDialog.ShowDialog);
        scene.Click(Find(panel, "Frame/Body/Dislike"));
        scene.Settle();

        // The report carries the level as text, hence the 12 set above; the like test leaves the
        // level alone and expects 1.
        Assert.Equal(["feedback", "12", "dislike"], Report().Args);
        Assert.False(panel.IsAlive());
        Assert.IsType<FeedBackDialog>(Dialog.dialogs.Top);
    }

    [Fact]
    public void Like_is_reported_and_thanked_and_the_panel_closes()
    {
        var panel = scene.Open<PeedBackPanelDialog>(PeedBackPanelDialog.ShowDialog);
        scene.Click(Find(panel, "Frame/Body/Like"));

        Assert.Equal(["feedback", "1", "like"], Report().Args);
        Assert.True(panel.tankTextBg!.GameObject.ActiveSelf);
        scene.Host.RunSeconds(FeedbackThanks.FADE_DURATION + 0.7f);
        Assert.False(panel.IsAlive());
        // Unlike dislike, like must not bring up the comment dialog.
        Assert.False(Dialog.HasDialogShowing());
    }
}
