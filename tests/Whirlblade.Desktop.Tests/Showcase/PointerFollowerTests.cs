/*
 * Checks dragging an object with the pointer, with positions written in world units and turned
 * into screen pixels by a helper. The constructor places the follower at (1, 2) with a grab radius
 * of 0.5 and steps one frame, so each test begins with a running scene.
 */
using System.Numerics;
using Whirlblade.Desktop.Showcase;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Testing;

namespace Whirlblade.Desktop.Tests.Showcase;

public sealed class PointerFollowerTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly PointerFollower follower;

    public PointerFollowerTests()
    {
        var camera = new GameObject("camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().OrthographicSize = 9.6f;
        var go = new GameObject("follower");
        go.Transform.Position = new Vector3(1f, 2f, 0f);
        follower = go.AddComponent<PointerFollower>();
        follower.GrabRadius = 0.5f;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    // 1080x1920 screen, 100 pixels per unit, the camera at the origin.
    private static Vector2 Screen(float worldX, float worldY) => new(540f + worldX * 100f, 960f - worldY * 100f);

    /// <summary>
    /// The press at (1.3, 2.1) is about 0.32 from the centre, inside the radius, and gives an
    /// offset of (0.3, 0.1). Releasing at (-2.7, -3.9) therefore leaves the follower at (-3, -4),
    /// which is pixel (240, 1360): the log reports the object's place, not the pointer's.
    /// </summary>
    [Fact]
    public void APressOnItDragsItKeepingTheGrabOffsetUntilRelease()
    {
        host.Drag(Screen(1.3f, 2.1f), Screen(-2.7f, -3.9f), frames: 8);
        var dropped = follower.Transform.Position;
        host.Pointer.Press(Screen(4f, 4f));
        host.Step(3);

        Assert.Equal(-3f, dropped.X, 3);
        Assert.Equal(-4f, dropped.Y, 3);
        Assert.False(follower.IsDragged);
        Assert.Equal(dropped, follower.Transform.Position);
        Assert.Contains(host.Log.Entries, e => e.Message == "Follower dropped at screen (240.0, 1360.0)");
    }

    /// <summary>
    /// The press is 0.6 from the centre, just outside the 0.5 radius.
    /// </summary>
    [Fact]
    public void APressBesideItLeavesItWhereItIs()
    {
        host.Drag(Screen(1.6f, 2f), Screen(0f, 0f), frames: 5);

        Assert.Equal(new Vector3(1f, 2f, 0f), follower.Transform.Position);
        Assert.DoesNotContain(host.Log.Entries, e => e.Message.StartsWith("Follower dropped", StringComparison.Ordinal));
    }
}
