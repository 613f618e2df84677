/*
 * Presses one game button on a bare canvas with a scripted pointer and checks its click count,
 * tint and scale. The constructor registers the game, builds the button and steps one frame so
 * that it is laid out before a test presses it. Frames last 1/60 s, and the timing checks rest on
 * counting them.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Testing;
using Whirlblade.Engine.UI;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.UI.Dialogs;

/// <summary>The game's button under a scripted finger: one click per half second, the pressed look held long enough.</summary>
public sealed class AnimatedButtonTests : IDisposable
{
    private readonly GameTestHost host = GameTestHost.Create().WithoutRepositoryAssets().Build();
    private readonly AnimatedButton button;
    private int clicks;

    public AnimatedButtonTests()
    {
        GameBootstrap.Register(host.Runtime);
        var root = new GameObject("Canvas");
        root.AddComponent<Canvas>();
        button = DialogKit.Button(root.Transform, "Button", DialogKit.FACE_ON, "Go", DialogKit.CENTER, Vector2.Zero, new Vector2(400, 200));
        button.onClick.AddListener(() => clicks++);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private static readonly Vector2 Centre = new(540, 960);

    [Fact]
    public void TwoTapsWithinHalfASecondClickOnceAndATapAfterItClicksAgain()
    {
        UiDriver.Click(host, Centre);
        // A click takes four frames, so both taps end within 8 frames (0.133 s), well inside the
        // half second.
        UiDriver.Click(host, Centre);
        Assert.Equal(1, clicks);

        host.RunSeconds(0.5f);
        UiDriver.Click(host, Centre);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void AQuickReleaseHoldsThePressedTintUntilTheShortestPressTime()
    {
        var image = button.btnImg!;
        host.Pointer.Press(Centre);
        host.Step();
        Assert.Equal(AnimatedButton.PRESSED_TINT, image.Color);

        // Released two frames (0.033 s) after the press: the tint stays until 0.075 s after the press.
        host.Step();
        host.Pointer.Release();
        host.Step();
        Assert.Equal(AnimatedButton.PRESSED_TINT, image.Color);
        host.Step(2);
        Assert.Equal(AnimatedButton.PRESSED_TINT, image.Color);
        // The press was seen in frame 1. Frame 5 is 4 frames later (0.067 s), still under 0.075 s;
        // this sixth frame makes it 0.083 s, so the tint is dropped.
        host.Step();
        Assert.Equal(Color.White, image.Color);
        Assert.Equal(1, clicks);
        host.RunSeconds(0.3f);
        Assert.Equal(1f, button.Transform.LocalScale.X, 4);
        Assert.Equal(1f, button.Transform.LocalScale.Y, 4);
    }

    [Fact]
    public void ANotInteractableButtonIgnoresPresses()
    {
        button.Interactable = false;
        UiDriver.Click(host, Centre);
        Assert.Equal(0, clicks);
        Assert.Equal(Color.White, button.btnImg!.Color);

        button.Interactable = true;
        // This tap follows the ignored one by a few frames, so counting it also shows that an
        // ignored press does not start the half-second wait.
        UiDriver.Click(host, Centre);
        Assert.Equal(1, clicks);
    }
}
