/*
 * Checks the light strip that sweeps across a mask, on a small canvas built in code instead of a
 * shipped scene. Build assembles the mask, strip and image with a 0.5 s sweep and a 1 s interval,
 * and the tests then advance the host's clock and read the strip's position and alpha. One test
 * covers the sweep started by its own flag, the other the sweep driven by events.
 */
using System.Numerics;
using Core;
using Core.Events;
using Whirlblade.Engine;
using Whirlblade.Engine.Testing;
using Whirlblade.Engine.UI;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.UI;

public class ScanLightTests
{
    private static ScanLight Build(bool horizontal, bool right, bool start)
    {
        var root = new GameObject("Canvas");
        root.AddComponent<Canvas>();
        var mask = UiNode.Rect("Mask", root.Transform, Vector2.Zero, new Vector2(600, 100));
        var strip = UiNode.Rect("Strip", mask.Transform, Vector2.Zero, new Vector2(40, 120));
        var image = strip.GameObject.AddComponent<Image>();
        // The object stays inactive until every field is set, so the component becomes active with
        // its configuration complete.
        mask.GameObject.SetActive(false);
        var scan = mask.GameObject.AddComponent<ScanLight>();
        scan.isHorizontal = horizontal;
        scan.isRight = right;
        scan.isStart = start;
        scan.time = 0.5f;
        scan.interval = 1f;
        scan.maskRect = mask;
        scan.scanRect = strip;
        scan.scanImage = image;
        mask.GameObject.SetActive(true);
        return scan;
    }

    /// <summary>
    /// The ends lie half the mask plus half the strip from the centre: (600 + 40) / 2 = 320 across
    /// and (100 + 120) / 2 = 110 along Y. The third case shows that isRight takes precedence over
    /// isHorizontal.
    /// </summary>
    [Theory]
    [InlineData(false, false, -320f, 0f, 320f, 0f)]
    [InlineData(true, false, 0f, 110f, 0f, -110f)]
    [InlineData(true, true, 320f, 0f, -320f, 0f)]
    public void A_sweep_crosses_the_whole_mask_in_its_direction(bool horizontal, bool right, float x0, float y0, float x1, float y1)
    {
        using var host = GameTestHost.Create().WithoutRepositoryAssets().Build();
        var scan = Build(horizontal, right, start: true);
        var (from, to) = scan.SweepEnds();
        Assert.Equal(new Vector2(x0, y0), from);
        Assert.Equal(new Vector2(x1, y1), to);

        host.RunSeconds(0.5f);
        Assert.Equal(to.X, scan.scanRect!.AnchoredPosition.X, 1);
        Assert.Equal(0f, scan.scanImage!.Color.A, 2);
    }

    [Fact]
    public void A_light_waiting_for_its_event_sweeps_between_play_and_stop()
    {
        using var host = GameTestHost.Create().WithoutRepositoryAssets().Build();
        var scan = Build(false, false, start: false);
        var strip = scan.scanRect!;
        // Without the start flag the strip must stay at the centre, where Build put it.
        host.RunSeconds(0.3f);
        Assert.Equal(0f, strip.AnchoredPosition.X);

        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.PLAY_SCAN_ANIMATION);
        // Halfway across at 0.3 of the 0.5 s sweep (the default ease starts fast).
        host.RunSeconds(0.15f);
        Assert.InRange(strip.AnchoredPosition.X, -60f, 60f);
        Assert.True(scan.scanImage!.Color.A > 0.9f, "the light shows in the middle of the mask");

        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.STOP_SCAN_ANIMATION);
        Assert.False(strip.GameObject.ActiveSelf);
    }
}
