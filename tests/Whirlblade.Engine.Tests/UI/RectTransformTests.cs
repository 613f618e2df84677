/*
 * Checks the arithmetic between anchors, pivot, size delta and the transform. Each test builds a
 * small canvas hierarchy, sets layout values, steps the host so that the layout is applied, and
 * reads the resulting rectangle or position. The last test goes the other way and moves the
 * transform, expecting the layout value to follow.
 */
using System.Numerics;
using Whirlblade.Engine.Testing;
using Whirlblade.Engine.UI;

namespace Whirlblade.Engine.Tests.UI;

public sealed class RectTransformTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    // Parent: 400 × 200 at the canvas centre. Expected: the child's centre and size in canvas pixels
    // relative to the parent's centre.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 0f, 0f, 100f, 50f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 100f, 50f, 50f, 25f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, -140f, -55f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 0f, 0f, 100f, 50f, 150f, 75f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 400f, 200f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, 0f, 0f, 380f, 160f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 5f, 0f, 30f, 0f, -80f, 400f, 30f)]
    [InlineData(0f, 0.5f, 0f, 0.5f, 0f, 0.5f, 12f, 0f, 50f, 50f, -163f, 0f, 50f, 50f)]
    public void AnchorsPivotAndSizeDeltaPlaceTheRect(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY,
        float deltaX, float deltaY, float centreX, float centreY, float width, float height)
    {
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        var parent = new GameObject("parent", canvas.Transform).AddComponent<RectTransform>();
        // The parent keeps its default anchors and pivot, so its local origin is its centre and
        // its corners lie at ±200 and ±100.
        parent.SizeDelta = new Vector2(400f, 200f);
        var child = new GameObject("child", parent.Transform).AddComponent<RectTransform>();
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        // Size delta is added to the span between the anchors: anchors 0 to 1 with −20 give 400 −
        // 20 = 380, while equal anchors span nothing and leave the delta as the size.
        child.SizeDelta = new Vector2(deltaX, deltaY);
        // Measured from the anchor to the pivot. In the third row the anchor is the corner (−200,
        // −100), (10, 20) puts the pivot at (−190, −80), and half the size, (50, 25), gives the
        // centre (−140, −55).
        child.AnchoredPosition = new Vector2(posX, posY);
        host.Step();

        var rect = child.Rect;
        Assert.Equal(width, rect.Width, 3);
        Assert.Equal(height, rect.Height, 3);
        // The local position is where the pivot sits and the rectangle is relative to that pivot,
        // so the two add up to the centre.
        var centre = new Vector2(child.Transform.LocalPosition.X, child.Transform.LocalPosition.Y) + rect.Center;
        Assert.Equal(centreX, centre.X, 3);
        Assert.Equal(centreY, centre.Y, 3);
    }

    [Theory]
    [InlineData(1080, 1920, 1920f)]
    [InlineData(540, 960, 1920f)]
    [InlineData(1080, 2340, 2340f)]
    [InlineData(720, 1560, 2340f)]
    public void TheCanvasIs1080UnitsWideAndAsTallAsTheWindowShape(int width, int height, float canvasHeight)
    {
        // Set before the step, so that the layout uses this window size. The scale is width /
        // 1080: at 720 × 1560 it is 2/3, and 1560 / (2/3) = 2340 units.
        host.Runtime.Screen.Width = width;
        host.Runtime.Screen.Height = height;
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        var top = new GameObject("top", canvas.Transform).AddComponent<RectTransform>();
        // Anchor and pivot are both top centre, so with no offset the pivot lies on the canvas's
        // top edge and its world position can be compared directly.
        top.AnchorMin = top.AnchorMax = new Vector2(0.5f, 1f);
        top.Pivot = new Vector2(0.5f, 1f);
        top.SizeDelta = new Vector2(1080f, 100f);
        host.Step();

        Assert.Equal(canvasHeight, canvas.Size.Y, 2);
        // The element's world position is in screen pixels with y up: its top edge meets the window's top.
        var world = top.Transform.Position;
        Assert.Equal(width / 2f, world.X, 2);
        Assert.Equal(height, world.Y, 2);
    }

    [Fact]
    public void MovingTheTransformDirectlyFeedsBackIntoTheAnchoredPosition()
    {
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        var child = new GameObject("child", canvas.Transform).AddComponent<RectTransform>();
        child.AnchorMin = child.AnchorMax = new Vector2(0f, 0f);
        child.AnchoredPosition = new Vector2(100f, 100f);
        // This step first places the transform from the anchored position; the move below must
        // come after it to count as a change made from outside.
        host.Step();
        child.Transform.LocalPosition += new Vector3(5f, -7f, 0f);
        // The difference is folded back into the layout value, 100 + 5 and 100 − 7, instead of
        // being overwritten by it.
        host.Step();
        Assert.Equal(new Vector2(105f, 93f), child.AnchoredPosition);
    }
}
