/*
 * Checks the dialog stack with small dialogs registered just for these tests: a plain one, one
 * that handles the back key itself, and one that takes a context. Tests open them by name through
 * the factory, close them in various orders, and let simulated time pass before looking at the
 * result. Leaving the stack and being destroyed are separate events: Close takes a dialog off the
 * stack at once, while its object lives until the fade ends. Many checks therefore need Settle
 * first.
 */
using Whirlblade.Engine;
using Whirlblade.Engine.Testing;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.UI.Dialogs;

/// <summary>The dialog stack: what the back key closes, what a close takes off the stack, the close callbacks.</summary>
public sealed class DialogStackTests : IDisposable
{
    private readonly GameTestHost host = GameTestHost.Create().WithoutRepositoryAssets().Build();

    public DialogStackTests()
    {
        GameBootstrap.Register(host.Runtime);
        DialogTemplates.Register("TestPlain", () => DialogKit.NewDialog<Dialog>("TestPlain").GameObject);
        DialogTemplates.Register("TestSticky", () => DialogKit.NewDialog<StickyDialog>("TestSticky").GameObject);
        DialogTemplates.Register("TestContext", () => DialogKit.NewDialog<ContextDialog>("TestContext").GameObject);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Throws when the factory returns null, so a failed open stops the test here and not at a
    /// later check.
    /// </summary>
    private static Dialog Open(string name) => DialogFactory.ShowDialog(name) ?? throw new InvalidOperationException(name);

    /// <summary>
    /// Outlasts both animations: the slide-in is over by 0.55 s, and a closed dialog is gone by 0.4
    /// s.
    /// </summary>
    private void Settle() => host.RunSeconds(0.6f);

    [Fact]
    public void TheRuntimeKeepsOneStackAndItIsTheOneTheSceneControllersAsk()
    {
        DialogStack stack = DialogStack.Of(host.Runtime);
        Open("TestPlain");

        Assert.Same(stack, DialogStack.Current);
        Assert.Same(stack, host.Runtime.Services.Get<global::Core.Scenes.IDialogStack>());
        Assert.Equal(1, stack.Count);
    }

    [Fact]
    public void TheBackKeyClosesThePlainTopDialogOnlyAndLeavesOneThatHandlesItOpen()
    {
        // False means that the stack was empty and the key found no dialog to act on.
        Assert.False(Dialog.TryCloseDialog());

        var sticky = Open("TestSticky");
        var lower = Open("TestPlain");
        var upper = Open("TestPlain");
        Settle();

        Assert.True(Dialog.TryCloseDialog());
        Settle();
        Assert.False(upper.IsAlive());
        Assert.True(lower.IsAlive());
        Assert.Same(lower, Dialog.dialogs.Top);

        Assert.True(Dialog.TryCloseDialog());
        Settle();
        Assert.False(lower.IsAlive());

        // True although nothing closes: the result says the key was used, not that a dialog went
        // away.
        Assert.True(Dialog.TryCloseDialog());
        Settle();
        Assert.True(sticky.IsAlive());
        Assert.Same(sticky, Dialog.dialogs.Top);
    }

    [Fact]
    public void ClosingADialogBelowTheTopDropsTheOnesAboveItWithoutClosingThem()
    {
        var bottom = Open("TestPlain");
        var middle = Open("TestPlain");
        var top = Open("TestSticky");

        // The stack goes from bottom, middle, top to just bottom. The top dialog loses its place
        // but is not destroyed.
        middle.Close();
        Settle();

        Assert.False(middle.IsAlive());
        Assert.True(top.IsAlive());
        Assert.Same(bottom, Dialog.dialogs.Top);
        Assert.False(Dialog.dialogs.Contains(top));
    }

    [Fact]
    public void TheCloseCallbackFiresOnceWhenTheLastDialogHasClosedAndRunsAtOnceOnAnEmptyStack()
    {
        var ran = 0;
        Dialog.AppendCloseCallBack(() => ran++);
        Assert.Equal(1, ran);

        var first = Open("TestPlain");
        var second = Open("TestPlain");
        // Two dialogs are open now, so this callback waits; closing only the upper one must not
        // run it.
        Dialog.AppendCloseCallBack(() => ran++);
        second.Close();
        Settle();
        Assert.Equal(1, ran);

        first.Close();
        // The repeated Close during the fade must not run the callback a second time. It runs once
        // the fade is over, taking the count from 1 to 2.
        first.Close();
        Assert.Equal(1, ran);
        Settle();
        Assert.Equal(2, ran);

        // A callback is used up when it runs, so emptying the stack again leaves the count at 2.
        Open("TestPlain").Close();
        Settle();
        Assert.Equal(2, ran);
    }

    [Fact]
    public void CloseDialogByNameClosesEveryMatchAndNothingElse()
    {
        var a = Open("TestPlain");
        var b = Open("TestSticky");
        var c = Open("TestPlain");

        // No open dialog has this name, so all three must survive.
        Dialog.CloseDialog("PauseDialog");
        Settle();
        Assert.True(a.IsAlive() && b.IsAlive() && c.IsAlive());
        Assert.True(Dialog.CheckDialogShowing("TestPlain"));

        Dialog.CloseDialog("TestPlain");
        Settle();
        Assert.False(a.IsAlive());
        Assert.False(c.IsAlive());
        // Closing the bottom one took the sticky one above it off the stack; it stays until closed.
        Assert.True(b.IsAlive());
        Assert.False(Dialog.dialogs.Contains(b));
        Assert.False(Dialog.CheckDialogShowing("TestPlain"));

        var d = Open("TestSticky");
        var e = Open("TestPlain");
        Dialog.CloseAllDialogs();
        Settle();
        Assert.False(d.IsAlive() || e.IsAlive());
        Assert.False(Dialog.HasDialogShowing());
    }

    [Fact]
    public void ADestroyedDialogIsDroppedWhenTheTopIsNextInspected()
    {
        var lower = Open("TestPlain");
        var upper = Open("TestPlain");
        // Destroying the object bypasses Close, so the stack is not told. The next back key has to
        // pass over the dead entry and close the lower dialog.
        EngineObject.Destroy(upper.GameObject);
        host.Step();

        Assert.True(Dialog.TryCloseDialog());
        Settle();
        Assert.False(lower.IsAlive());
        Assert.False(Dialog.HasDialogShowing());
    }

    [Fact]
    public void ShowSlidesTheFrameInAndDimsTheBackgroundAndCloseDestroysAfterTheFade()
    {
        DialogTemplates.Register("TestFramed", () =>
        {
            var d = DialogKit.NewDialog<Dialog>("TestFramed");
            DialogKit.Frame(d, new System.Numerics.Vector2(800, 600));
            return d.GameObject;
        });
        var dialog = Open("TestFramed");
        // Read before any frame runs, so the frame is still at its starting offset.
        Assert.Equal(DialogKit.FRAME_START_Y, dialog.frameImage!.LocalPosition.Y);

        host.RunSeconds(0.55f);
        Assert.Equal(0f, dialog.frameImage.LocalPosition.Y, 3);
        Assert.Equal(Dialog.BACKGROUND_ALPHA, dialog.background!.Color.A, 3);

        dialog.Close();
        host.RunSeconds(0.2f);
        Assert.True(dialog.IsAlive());
        // After 0.2 s the object is still fading, yet the stack already counts it as gone.
        Assert.False(Dialog.HasDialogShowing());
        host.RunSeconds(0.2f);
        Assert.False(dialog.IsAlive());
    }

    [Fact]
    public void TheFactoryGivesNothingForAnEmptyOrUnknownNameAndHandsTheContextOver()
    {
        Assert.Null(DialogFactory.CreateDialog(""));
        Assert.Null(DialogFactory.ShowDialog("NoSuchDialog"));
        Assert.False(Dialog.HasDialogShowing());

        var context = new TestContext { value = 7 };
        var shown = Assert.IsType<ContextDialog>(DialogFactory.ShowDialogWithContext("TestContext", context));

        // Records compare by value, so Same, unlike Equal, proves that the dialog got this very
        // instance and not an equal copy.
        Assert.Same(context, shown.dialogContext);
        Assert.Equal("TestContext", shown.GameObject.Name);
        Assert.Equal("", context.From);
        Assert.Same(shown, Dialog.dialogs.Top);
    }

    private sealed class StickyDialog : Dialog
    {
        /// <summary>
        /// Returning true marks the key as handled, which keeps the stack from closing this dialog.
        /// </summary>
        public override bool HandleBackKey() => true;
    }

    private sealed record TestContext() : DialogContext("")
    {
        public int value;
    }

    private sealed class ContextDialog : Dialog<TestContext>
    {
    }
}
