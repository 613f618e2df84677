/*
 * Checks that the camera's height follows the window's shape so that its width stays 10.8 units.
 */
using Whirlblade.Desktop.Showcase;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Testing;

namespace Whirlblade.Desktop.Tests.Showcase;

public sealed class FitCameraWidthTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The expected size is half the view height, 5.4 * height / width: 1080x1440 gives 7.2 and
    /// 900x1950 gives 11.7.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 9.6f)]
    [InlineData(540, 960, 9.6f)]
    [InlineData(1080, 1440, 7.2f)]
    [InlineData(900, 1950, 11.7f)]
    public void TheViewStaysTenPointEightUnitsWideAsTheWindowChanges(int width, int height, float size)
    {
        var go = new GameObject("camera");
        var camera = go.AddComponent<Camera>();
        go.AddComponent<FitCameraWidth>();
        Assert.Equal(9.6f, camera.OrthographicSize, 4);

        host.Runtime.Screen.Width = width;
        host.Runtime.Screen.Height = height;
        // The new screen size is picked up during a frame, so one step must pass before the camera
        // is read.
        host.Step();

        Assert.Equal(size, camera.OrthographicSize, 4);
        Assert.Equal(10.8f, camera.ViewWidth, 4);
    }
}
