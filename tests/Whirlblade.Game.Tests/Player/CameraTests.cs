/*
 * Checks how the camera's view is sized, how walls are laid around it, and how followers and
 * shadows are placed. In the view tests ResizeCamera joins a Camera on the main camera object and
 * fixes the width at 10.8 units, leaving the height to the screen's proportions. CameraEdge then
 * builds its four boxes from that view, so the sizing has to come first. Tests that need a scene
 * build their own host and dispose it at the end.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Physics;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Testing;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Player;

public class CameraTests
{
    [Theory]
    [InlineData(1080, 1920, 9.6f)]
    [InlineData(1536, 2048, 7.2f)]
    [InlineData(900, 1950, 11.7f)]
    public void The_view_is_always_ten_point_eight_units_wide(int width, int height, float size)
    {
        using var host = GameTestHost.Create().WithServices().Build();
        // The screen is set before ResizeCamera is added, and the host is not stepped: adding the
        // component must size the view by itself.
        host.Runtime.Screen.Width = width;
        host.Runtime.Screen.Height = height;
        var o = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = o.AddComponent<Camera>();
        o.AddComponent<ResizeCamera>();

        // The orthographic size is half the view's height, 5.4 × height / width: 5.4 × 1920 / 1080
        // = 9.6.
        Assert.Equal(size, camera.OrthographicSize, 3);
        Assert.Equal(10.8f, camera.ViewWidth, 3);
    }

    [Fact]
    public void Edge_walls_lie_just_outside_the_view()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        var o = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        o.AddComponent<Camera>();
        o.AddComponent<ResizeCamera>();
        var edge = o.AddComponent<CameraEdge>();
        edge.CreateEdges();
        host.Step();

        // The top and bottom boxes reach over the side boxes: the corners are closed.
        Assert.Equal(new Vector2(16.8f, 3), edge.top!.Size);
        // The walls are 3 thick, so a centre lies 1.5 beyond the view's border: 9.6 + 1.5 = 11.1
        // here and 5.4 + 1.5 = 6.9 at the sides. The top's width is 10.8 + 2 × 3 = 16.8.
        Assert.Equal(11.1f, edge.top.Transform.Position.Y, 3);
        Assert.Equal(-11.1f, edge.bottom!.Transform.Position.Y, 3);
        Assert.Equal(new Vector2(3, 19.2f), edge.left!.Size);
        Assert.Equal(-6.9f, edge.left.Transform.Position.X, 3);
        Assert.Equal(6.9f, edge.right!.Transform.Position.X, 3);
        // The ray meets the inner face of the right wall, half the view's width from the centre,
        // which proves the collider and not just the fields.
        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 20, LayerMask.GetMask("Wall"));
        Assert.Equal(5.4f, hit.Distance, 3);
        // Just past each corner of the view is wall, not a gap between two boxes.
        foreach (var corner in new[] { new Vector2(5.6f, 9.8f), new Vector2(-5.6f, 9.8f), new Vector2(5.6f, -9.8f), new Vector2(-5.6f, -9.8f) })
            Assert.NotNull(Physics2D.OverlapPoint(corner, LayerMask.GetMask("Wall")));
    }

    [Fact]
    public void Edge_walls_follow_the_view_when_the_window_is_resized()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        var o = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        o.AddComponent<Camera>();
        o.AddComponent<ResizeCamera>();
        var edge = o.AddComponent<CameraEdge>();
        edge.CreateEdges();
        host.Step();

        // Taller window: the view stays 10.8 wide and grows to 23.4 high.
        host.Runtime.Screen.Width = 900;
        host.Runtime.Screen.Height = 1950;
        // CreateEdges is not called again; stepping alone must resize the view and move the walls.
        // The new half height is 5.4 × 1950 / 900 = 11.7.
        host.Step(2);

        Assert.Equal(16.8f, edge.top!.Size.X, 3);
        Assert.Equal(11.7f + 1.5f, edge.top.Transform.Position.Y, 3);
        Assert.Equal(-11.7f - 1.5f, edge.bottom!.Transform.Position.Y, 3);
        Assert.Equal(23.4f, edge.left!.Size.Y, 3);
        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitY, 20, LayerMask.GetMask("Wall"));
        Assert.Equal(11.7f, hit.Distance, 3);
    }

    [Fact]
    public void A_shadow_sits_one_unit_away_from_the_light()
    {
        // The input has length 5 and direction (0.6, 0.8, 0); one unit further along that
        // direction is (3.6, 4.8, 0).
        Assert.Equal(new Vector3(3.6f, 4.8f, 0), AdjustShadow.ShadowPosition(new Vector3(3, 4, 0)));
    }

    [Fact]
    public void Camera_movement_keeps_its_start_offset_to_the_target()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        var target = new GameObject("Target");
        var follower = new GameObject("Follower");
        follower.Transform.Position = new Vector3(1, 2, -10);
        follower.AddComponent<CameraMovement>().target = target.Transform;
        // This step comes before the target moves, so the follower records its offset (1, 2, -10)
        // from a target at the origin. Later (5, 5, 0) plus that offset gives (6, 7, -10).
        host.Step();

        target.Transform.Position = new Vector3(5, 5, 0);
        host.Step();

        Assert.Equal(new Vector3(6, 7, -10), follower.Transform.Position);
    }
}
