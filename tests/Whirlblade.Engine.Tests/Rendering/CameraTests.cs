/*
 * Checks how Camera converts between screen pixels, world units and viewport fractions, and which
 * camera Camera.Main returns. The test host is made first and supplies the screen size, which the
 * round-trip test changes before it makes its camera.
 */
using System.Numerics;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Testing;

namespace Whirlblade.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    [InlineData(1080, 2340)]
    [InlineData(768, 1024)]
    public void ScreenWorldViewportRoundTrip(int width, int height)
    {
        host.Runtime.Screen.Width = width;
        host.Runtime.Screen.Height = height;
        // Picks the size that keeps the view 10.8 units wide on any screen. At 768 × 1024 the
        // aspect is 0.75, so the size is 0.5625 / 0.75 × 9.6 = 7.2 and the width 2 × 7.2 × 0.75 =
        // 10.8.
        var camera = RenderTestKit.MakeCamera(0.5625f / (width / (float)height) * 9.6f);
        camera.Transform.LocalPosition = new Vector3(1.5f, -2f, -10f);

        Assert.Equal(10.8f, camera.ViewWidth, 3);
        foreach (var screen in new[] { new Vector2(0, 0), new Vector2(width, height), new Vector2(width * 0.3f, height * 0.8f) })
        {
            var world = camera.ScreenToWorldPoint(screen);
            var back = camera.WorldToScreenPoint(world);
            Assert.Equal(screen.X, back.X, 2);
            Assert.Equal(screen.Y, back.Y, 2);
        }
        // Top-left pixel is the view's top-left corner; viewport (0, 0) is its bottom-left.
        var topLeft = camera.ScreenToWorldPoint(Vector2.Zero);
        // Half the view width, 5.4, to the left of the camera at x 1.5.
        Assert.Equal(1.5f - 5.4f, topLeft.X, 3);
        Assert.Equal(-2f + camera.OrthographicSize, topLeft.Y, 3);
        var bottomLeft = camera.ViewportToWorldPoint(Vector3.Zero);
        Assert.Equal(-2f - camera.OrthographicSize, bottomLeft.Y, 3);
        var viewport = camera.WorldToViewportPoint(new Vector3(1.5f, -2f, 0f));
        Assert.Equal(0.5f, viewport.X, 4);
        Assert.Equal(0.5f, viewport.Y, 4);
        // Viewport Z is the distance from the camera: it stands at z −10 and the point at z 0.
        Assert.Equal(10f, viewport.Z, 4);
    }

    [Fact]
    public void MainCameraPrefersTheTaggedOneAndForgetsDisabledCameras()
    {
        var other = new GameObject("other").AddComponent<Camera>();
        Assert.Same(other, Camera.Main);
        var main = RenderTestKit.MakeCamera();
        Assert.Same(main, Camera.Main);
        // Disabling the preferred camera must bring back the other one, which was enabled all
        // along.
        main.Enabled = false;
        Assert.Same(other, Camera.Main);
    }

    [Fact]
    public void WorldToScreenMatrixAgreesWithThePointConversion()
    {
        var camera = RenderTestKit.MakeCamera(8f);
        camera.Transform.LocalPosition = new Vector3(3f, 1f, 0f);
        var p = new Vector2(4.25f, -3.5f);
        var viaMatrix = Vector2.Transform(p, camera.WorldToScreenMatrix);
        var viaPoint = camera.WorldToScreenPoint(p);
        Assert.Equal(viaPoint.X, viaMatrix.X, 3);
        Assert.Equal(viaPoint.Y, viaMatrix.Y, 3);
    }
}
