using System.Numerics;

namespace Whirlblade.Game.Tests.Level;

public class TerrainPathMathTests
{
    [Fact]
    public void Percent_at_a_waypoint_is_the_share_of_the_path_length_behind_it()
    {
        Vector3[] path = [new(0, 0, 0), new(0, 3, 0), new(4, 3, 9)];

        Assert.Equal(7f, TerrainPathMath.PathLength(path));
        Assert.Equal(0f, TerrainPathMath.PercentAtIndex(path, 0));
        Assert.Equal(3f / 7f, TerrainPathMath.PercentAtIndex(path, 1), 6);
        Assert.Equal(1f, TerrainPathMath.PercentAtIndex(path, 2), 6);
    }

    [Theory]
    // heading right: Forward is the right edge, Left the top edge
    [InlineData(1, 0, MoveDirection.Forward, MoveDirection.Right)]
    [InlineData(1, 0, MoveDirection.Left, MoveDirection.Forward)]
    [InlineData(1, 0, MoveDirection.Back, MoveDirection.Left)]
    // heading left
    [InlineData(-1, 0.5f, MoveDirection.Forward, MoveDirection.Left)]
    [InlineData(-1, 0.5f, MoveDirection.Right, MoveDirection.Forward)]
    // heading up: unchanged
    [InlineData(0, 1, MoveDirection.Right, MoveDirection.Right)]
    // heading down: turned half way
    [InlineData(0.5f, -1, MoveDirection.Forward, MoveDirection.Back)]
    [InlineData(0, -1, MoveDirection.Left, MoveDirection.Right)]
    // no heading yet counts as down
    [InlineData(0, 0, MoveDirection.Forward, MoveDirection.Back)]
    public void Directions_turn_with_the_path_heading(float hx, float hy, MoveDirection given, MoveDirection edge) =>
        Assert.Equal(edge, TerrainPathMath.ResolveDirection(given, new Vector2(hx, hy)));

    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(-1, 5, false)]
    [InlineData(11, 5, false)]
    [InlineData(5, 10, false)]
    [InlineData(2, 2.5f, true)]
    public void Outline_test_counts_crossings_towards_plus_x(float x, float y, bool inside)
    {
        Vector2[] square = [new(0, 0), new(10, 0), new(10, 10), new(0, 10)];

        Assert.Equal(inside, TerrainPathMath.IsInsideOutline(new Vector2(x, y), square));
    }

    [Fact]
    public void A_point_on_a_near_horizontal_edge_is_decided_by_the_other_edges()
    {
        // A notch from the top whose floor dips by 0.03: the floor never counts, so a point on it is
        // judged by the notch's side wall at x 6 and the outer wall, two crossings: outside.
        Vector2[] notched = [new(0, 0), new(10, 0), new(10, 10), new(6, 10), new(6, 5), new(4, 5.03f), new(4, 10), new(0, 10)];

        Assert.False(TerrainPathMath.IsInsideOutline(new Vector2(5, 5.01f), notched));
        Assert.True(TerrainPathMath.IsInsideOutline(new Vector2(5, 4.9f), notched));
    }
}
