/*
 * Checks the short messages that the desktop draws in place of Android toasts. Start sets up a
 * host with the native side, ShowToast goes through the platform API, and the tests then run time
 * forward and inspect the view that the overlay holds. A toast counts real time, survives a scene
 * change and is reused for the next message instead of being stacked.
 */
using Core;
using Whirlblade.Desktop.Native;
using Whirlblade.Engine;
using Whirlblade.Engine.Testing;
using Whirlblade.Engine.UI;

namespace Whirlblade.Desktop.Tests.Native;

public sealed class ToastOverlayTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it, which each test does with a using
    /// declaration right after the call.
    /// </summary>
    private static (TestHost Host, DesktopNativeSide Side) Start()
    {
        var host = new TestHost();
        var side = DesktopNativeSide.Install(host.Runtime, offline: false)!;
        AppConfig.PlatformAPI.Initialize();
        return (host, side);
    }

    [Fact]
    public void AToastShowsItsTextAtTheBottomOverEverythingThenHidesAfterAboutTwoSeconds()
    {
        var (host, side) = Start();
        using var _ = host;

        AppConfig.PlatformAPI.ShowToast("gem_5");
        host.Step();

        var view = side.Toasts.View!;
        Assert.Equal("gem_5", view.Message);
        Assert.Equal("gem_5", view.GetComponentInChildren<Text>()!.Value);
        Assert.True(view.GameObject.ActiveInHierarchy);
        var canvas = view.GetComponent<Canvas>()!;
        Assert.Equal(("UI", ToastOverlay.SortingOrder), (canvas.SortingLayerName, canvas.SortingOrder));
        var panel = view.Transform.GetChild(0).GameObject.GetComponent<Image>()!.RectTransform;
        Assert.Equal(0f, panel.AnchorMin.Y);
        // A toast lies over the whole game, so it must let presses through to the buttons beneath
        // it.
        Assert.False(view.GetComponent<CanvasGroup>()!.BlocksRaycasts);

        host.RunSeconds(1f);
        Assert.Equal(1f, view.Alpha);

        // Brings the total just past ShownSeconds, one second having run already.
        host.RunSeconds(ToastView.ShownSeconds - 1f + 0.05f);
        Assert.False(view.GameObject.ActiveSelf);
    }

    [Fact]
    public void AToastRunsOnRealTimeWhileTheGameClockIsStopped()
    {
        var (host, side) = Start();
        using var _ = host;
        Time.TimeScale = 0f;

        AppConfig.PlatformAPI.ShowToast("paused");
        host.RunSeconds(ToastView.ShownSeconds + 0.05f);

        Assert.False(side.Toasts.View!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ANewToastReplacesTheOneOnScreenAndStartsItsTimeAgain()
    {
        var (host, side) = Start();
        using var _ = host;
        AppConfig.PlatformAPI.ShowToast("first");
        host.RunSeconds(1.5f);

        AppConfig.PlatformAPI.ShowToast("second");
        // Three seconds in all, longer than one toast lasts, so it is still up only because the
        // second message restarted the time.
        host.RunSeconds(1.5f);

        var view = side.Toasts.View!;
        Assert.True(view.GameObject.ActiveSelf);
        Assert.Equal("second", view.Message);
        // One root object shows that the view was reused or replaced, not added beside the first.
        Assert.Equal(1, CountToastRoots(host.Runtime));
    }

    [Fact]
    public void AToastOutlivesASceneLoad()
    {
        var (host, side) = Start();
        using var _ = host;
        host.Runtime.Scenes.Register("Next", () => new GameObject("Other"));
        AppConfig.PlatformAPI.ShowToast("still here");

        // Loading a scene clears away ordinary objects of the old one, so the toast has to be kept
        // apart from it.
        SceneManager.LoadScene("Next");
        host.Step();

        Assert.True(side.Toasts.View.IsAlive());
        Assert.True(side.Toasts.View!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The fades are measured at their middle: 0.5 at 0.1 seconds, and 0.5 again half of
    /// FadeOutSeconds before the end. Past the end the alpha stays 0 and does not go negative.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.1f, 0.5f)]
    [InlineData(ToastView.FadeInSeconds, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(ToastView.ShownSeconds - ToastView.FadeOutSeconds / 2, 0.5f)]
    [InlineData(ToastView.ShownSeconds, 0f)]
    [InlineData(5f, 0f)]
    public void TheToastFadesInHoldsAndFadesOut(float seconds, float alpha)
    {
        Assert.Equal(alpha, ToastView.AlphaAt(seconds), 3);
    }

    private static int CountToastRoots(Runtime runtime)
    {
        var count = 0;
        // Skips destroyed roots, so a toast that has been removed but is still listed is not
        // counted.
        for (var i = 0; i < runtime.Scenes.RootCount; i++)
            if (runtime.Scenes.GetRoot(i).Name == ToastOverlay.ObjectName && !runtime.Scenes.GetRoot(i).IsDestroyed) count++;
        return count;
    }
}
