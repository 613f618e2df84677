/*
 * Checks the path heading that turns a monster group's given direction into a screen edge. A bare
 * scroller gets its waypoints by hand, without a level being played, first with no waypoint
 * reached and then with a current segment set.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Level;

public class SpawnHeadingTests
{
    /// <summary>The scroller holds the negated waypoints; its heading is set by the first waypoint callback.</summary>
    [Theory]
    // a rightward path: Forward is the right edge, not the bottom one
    [InlineData(10, 0, MoveDirection.Forward, MoveDirection.Right)]
    [InlineData(10, 0, MoveDirection.Back, MoveDirection.Left)]
    [InlineData(0, 10, MoveDirection.Forward, MoveDirection.Forward)]
    [InlineData(-10, 0, MoveDirection.Forward, MoveDirection.Left)]
    [InlineData(0, -10, MoveDirection.Right, MoveDirection.Left)]
    public void A_group_released_before_the_first_waypoint_uses_the_first_segment(float wx, float wy, MoveDirection given, MoveDirection edge)
    {
        using var host = GameTestHost.Create().WithServices().Build();
        var scroller = new GameObject("TerrainCreateManager").AddComponent<TerrainCreateManager>();
        // Waypoints are stored negated: a path going right by 10 is held as (-10, 0), and the
        // heading must still point right, turning Forward into Right.
        scroller.movePos = [Vector3.Zero, new Vector3(-wx, -wy, 0), new Vector3(-wx, -wy - 5, 0)];

        var heading = MonsterGenController.PathHeading(scroller);

        Assert.Equal(edge, TerrainPathMath.ResolveDirection(given, heading));
    }

    [Fact]
    public void After_a_waypoint_the_current_segment_counts()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        var scroller = new GameObject("TerrainCreateManager").AddComponent<TerrainCreateManager>();
        scroller.movePos = [Vector3.Zero, new Vector3(-10, 0, 0), new Vector3(-10, -5, 0)];
        // The heading is nextPosition minus lastPosition: (-10, 0) - (-10, -5) = (0, 5), upwards.
        // The first segment would have pointed right, so the two cannot be confused.
        scroller.lastPosition = new Vector2(-10, -5);
        scroller.nextPosition = new Vector2(-10, 0);

        Assert.Equal(new Vector2(0, 5), MonsterGenController.PathHeading(scroller));
    }
}
