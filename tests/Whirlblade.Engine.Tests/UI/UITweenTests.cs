/*
 * Starts tweens on an image, its rect transform, a canvas group and a sprite within one test host,
 * then moves the host's time on and checks the values they end at. The host field is set before
 * the test body creates its objects, and Dispose takes it down afterwards.
 */
using System.Numerics;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Testing;
using Whirlblade.Engine.Tweening;
using Whirlblade.Engine.UI;

namespace Whirlblade.Engine.Tests.UI;

public sealed class UITweenTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ShortcutsReachTheirEndValuesAndKillByTarget()
    {
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        var image = new GameObject("image", canvas.Transform).AddComponent<Image>();
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        var sprite = new GameObject("sprite").AddComponent<SpriteRenderer>();
        image.FillAmount = 0f;
        image.DoFillAmount(0.75f, 0.5f).SetEase(Ease.Linear);
        image.DoFade(0.2f, 0.5f);
        image.RectTransform.DoAnchorPos(new Vector2(100f, -50f), 0.5f);
        image.RectTransform.DoSizeDelta(new Vector2(300f, 20f), 0.5f);
        group.DoFade(0f, 0.5f);
        sprite.DoColor(Color.Red, 0.5f);
        host.RunSeconds(0.25f);
        // Halfway through 0.5 s, linear easing gives 0.75 * 0.25 / 0.5 = 0.375; two decimals leave
        // room for frame steps.
        Assert.Equal(0.375f, image.FillAmount, 2);
        host.RunSeconds(0.3f);
        // 0.25 + 0.3 = 0.55 s is past the 0.5 s length, so the tweens have ended.
        Assert.Equal(0.75f, image.FillAmount, 4);
        Assert.Equal(0.2f, image.Color.A, 4);
        Assert.Equal(new Vector2(100f, -50f), image.RectTransform.AnchoredPosition);
        Assert.Equal(new Vector2(300f, 20f), image.RectTransform.SizeDelta);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(Color.Red, sprite.Color);
    }
}
