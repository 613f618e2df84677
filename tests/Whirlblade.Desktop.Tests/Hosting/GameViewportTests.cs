/*
 * Checks how a window size is fitted to a game viewport and how window positions are shifted into
 * it. At 1920x1080 the width is 1080 * 540 / 960 = 607.5, rounded to 608, which leaves a bar of
 * (1920 - 608) / 2 = 656.
 */
using System.Numerics;
using Whirlblade.Desktop.Hosting;

namespace Whirlblade.Desktop.Tests.Hosting;

public sealed class GameViewportTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(540, 1200, 0, 0, 540, 1200)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(1000, 960, 230, 0, 540, 960)]
    [InlineData(541, 960, 0, 0, 540, 960)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void WiderWindowsGetSideBarsAndTallerOnesShowMoreHeight(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        Assert.Equal(new GameViewport(x, y, width, height), GameViewport.Fit(windowWidth, windowHeight));
    }

    [Fact]
    public void WindowPositionsComeOutInViewportPixels()
    {
        var viewport = GameViewport.Fit(1000, 960);

        Assert.Equal(new Vector2(0, 100), viewport.FromWindow(230, 100));
        // A point on the left bar comes out negative, 200 - 230 = -30, not clamped.
        Assert.Equal(new Vector2(-30, 5), viewport.FromWindow(200, 5));
    }
}
