/*
 * Measures the quads that sliced images, filled images and lines turn into. The constructor sets
 * up a canvas with one 400 × 200 image; a test then sets the sprite, type or fill, and Build steps
 * one frame and hands back the draw list. Checks go by total area, by bounds in screen pixels and
 * by texture coordinates, which are in page pixels.
 */
using System.Numerics;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Testing;
using Whirlblade.Engine.UI;

namespace Whirlblade.Engine.Tests.Rendering;

/// <summary>Sliced and filled geometry, measured on screen through the UI canvas (1 canvas unit = 1 px at 1080 wide).</summary>
public sealed class GeometryTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly Image image;

    public GeometryTests()
    {
        RenderSystem.Of(host.Runtime).BuildsDrawList = true;
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        image = new GameObject("image", canvas.Transform).AddComponent<Image>();
        image.RectTransform.SizeDelta = new Vector2(400f, 200f);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The result is a view of the list's memory, not a copy, so read it before stepping again.
    /// </summary>
    private ReadOnlySpan<RenderQuad> Build()
    {
        host.Step();
        return RenderSystem.Of(host.Runtime).List.Quads;
    }

    [Fact]
    public void SlicedKeepsCornersAndStretchesTheRest()
    {
        image.Sprite = RenderTestKit.MakeSprite("panel", 60, 60, border: new Vector4(10, 20, 10, 20));
        image.Type = ImageType.Sliced;
        var quads = Build();
        Assert.Equal(9, quads.Length);
        // The nine areas add up to the whole rect, which rules out a gap or an overlap on its own.
        Assert.Equal(400f * 200f, RenderTestKit.Area(quads), 1);
        // First quad: bottom-left corner, 10 × 20 px, showing the region's bottom-left 10 × 20 pixels.
        var (min, max) = RenderTestKit.Bounds(quads[0]);
        Assert.Equal(new Vector2(10f, 20f), max - min);
        Assert.Equal(new Vector2(10f, 60f), quads[0].Uv0); // page x 10, y 20 + 60 − 20
        // Uv3 is the opposite corner: x 10 + 10 = 20, and y 20 + 60 = 80, the lower edge of the
        // region.
        Assert.Equal(new Vector2(20f, 80f), quads[0].Uv3);
        // Centre quad stretches to what the borders leave.
        (min, max) = RenderTestKit.Bounds(quads[4]);
        // 400 − 10 − 10 = 380 wide and 200 − 20 − 20 = 160 high.
        Assert.Equal(new Vector2(380f, 160f), max - min);
    }

    [Fact]
    public void SlicedBordersShrinkWhenTheRectIsSmallerThanThey()
    {
        image.Sprite = RenderTestKit.MakeSprite("panel", 60, 60, border: new Vector4(30, 30, 30, 30));
        image.Type = ImageType.Sliced;
        // The side borders need 30 + 30 = 60 px but have 30, so both halve to 15. The height of
        // 120 has room for 30 + 30, so those borders stay.
        image.RectTransform.SizeDelta = new Vector2(30f, 120f);
        var quads = Build();
        Assert.Equal(30f * 120f, RenderTestKit.Area(quads), 1);
        var (min, max) = RenderTestKit.Bounds(quads[0]);
        Assert.Equal(15f, max.X - min.X, 3);
        Assert.Equal(30f, max.Y - min.Y, 3);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f)]
    [InlineData(FillMethod.Horizontal, 1, 0.6f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f)]
    [InlineData(FillMethod.Vertical, 1, 0.1f)]
    [InlineData(FillMethod.Radial360, 0, 0.25f)]
    [InlineData(FillMethod.Radial360, 2, 0.5f)]
    [InlineData(FillMethod.Radial360, 1, 0.625f)]
    [InlineData(FillMethod.Radial360, 3, 1f)]
    [InlineData(FillMethod.Radial360, 0, 0f)]
    public void FilledCoversItsShareOfTheRect(FillMethod method, int origin, float amount)
    {
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        var quads = Build();
        // For 0.625 the sweep covers two and a half quadrants of 20,000 px²: 40,000 + 10,000 =
        // 50,000. The half quadrant therefore ends at the corner of the rect; a true 45 degree
        // edge would cut off 5,000 or 15,000 instead.
        Assert.Equal(400f * 200f * amount, RenderTestKit.Area(quads), 0);
    }

    [Fact]
    public void HorizontalFillFromTheLeftShowsTheLeftOfTheSprite()
    {
        image.Sprite = RenderTestKit.MakeSprite("bar", 100, 10);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0.3f;
        var q = Build()[0];
        var (min, max) = RenderTestKit.Bounds(q);
        // The image is centred on x 540, so its left edge is at 340, and 30% of 400 px adds 120.
        Assert.Equal(540f - 200f, min.X, 3);
        Assert.Equal(540f - 200f + 120f, max.X, 3);
        Assert.Equal(10f, q.Uv0.X, 3);
        // The texture is cut by the same share as the rect: 10 + 0.3 × 100 = 40. The sprite is
        // cropped, not squeezed.
        Assert.Equal(40f, q.Uv1.X, 3);
    }

    [Fact]
    public void RadialQuarterClockwiseFromTheTopCoversTheTopRightQuadrant()
    {
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        // With Radial360, origin 2 starts the sweep at the top.
        image.FillOrigin = 2;
        image.FillAmount = 0.25f;
        var quads = Build();
        // Screen centre (540, 960); the top-right quadrant is x 540..740, y 860..960.
        foreach (var q in quads)
        {
            var (min, max) = RenderTestKit.Bounds(q);
            Assert.True(min.X >= 540f - 0.01f && max.X <= 740.01f && min.Y >= 859.99f && max.Y <= 960.01f);
        }
    }

    [Fact]
    public void LineWidthRunsFromStartToEnd()
    {
        var camera = RenderTestKit.MakeCamera();
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(-2, 0, 0), new Vector3(2, 0, 0)]);
        line.StartWidth = 0.2f;
        line.EndWidth = 0.6f;
        var quads = Build();
        // World quads come before canvas quads, so index 0 is the line even though the image is
        // drawn too.
        var lineQuad = quads[0];
        // Trapezoid 400 px long, 20 px wide at the start and 60 px at the end.
        Assert.Equal(400f * 40f, RenderTestKit.Area(quads[..1]), 0);
        // P0 and P2 are the corners at the start of the line, P1 and P3 those at its end. The mean
        // width, (20 + 60) / 2 = 40, gives the area above.
        Assert.Equal(20f, MathF.Abs(lineQuad.P0.Y - lineQuad.P2.Y), 3);
        Assert.Equal(60f, MathF.Abs(lineQuad.P1.Y - lineQuad.P3.Y), 3);
        Assert.NotNull(camera);
    }
}
