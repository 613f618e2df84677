using System.Numerics;
using Whirlblade.Game.Tests.Content;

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

    /// <summary>
    /// The prepared test answers as the plain one for the outline and wall polygons of every committed
    /// terrain: at the vertices, at edge midpoints (a grid often lies on them), on a tile grid and at
    /// random points over and around the ground.
    /// </summary>
    [Fact]
    public void The_prepared_outline_test_answers_as_the_plain_one_on_every_terrain()
    {
        var random = new Random(3);
        var checkedPoints = 0;
        // With a near-flat floor, which the terrains may lack.
        var polygons = new List<IReadOnlyList<Vector2>> { Notched };
        foreach (var file in Directory.GetFiles(Path.Combine(ContentFiles.Assets, "LevelTerrains"), "*.json"))
        {
            var data = ContentFiles.Terrain(Path.GetFileNameWithoutExtension(file));
            polygons.Add(data.outline);
            foreach (var wall in data.walls)
                if (wall.kind == TerrainShapeKind.Polygon && wall.points.Count >= 3) polygons.Add(wall.points);
        }
        foreach (var polygon in polygons)
        {
            var prepared = new OutlineInsideTest(polygon);
            Vector2 min = polygon[0], max = polygon[0];
            foreach (var p in polygon) (min, max) = (Vector2.Min(min, p), Vector2.Max(max, p));
            var points = new List<Vector2>();
            for (var i = 0; i < polygon.Count; i++)
            {
                points.Add(polygon[i]);
                var middle = (polygon[i] + polygon[(i + 1) % polygon.Count]) / 2;
                points.Add(middle);
                points.Add(middle - new Vector2(0.3f, 0f));
            }
            for (var x = min.X - 1; x <= max.X + 1; x += 0.64f)
                for (var y = min.Y - 1; y <= max.Y + 1; y += 0.64f) points.Add(new Vector2(x, y));
            for (var i = 0; i < 200; i++)
                points.Add(min - Vector2.One + new Vector2(random.NextSingle(), random.NextSingle()) * (max - min + 2 * Vector2.One));
            foreach (var p in points) Assert.Equal(TerrainPathMath.IsInsideOutline(p, polygon), prepared.Contains(p));
            checkedPoints += points.Count;
        }
        Assert.True(checkedPoints > 10_000, $"only {checkedPoints} points");
    }

    // A notch from the top whose floor dips by 0.03.
    private static readonly Vector2[] Notched = [new(0, 0), new(10, 0), new(10, 10), new(6, 10), new(6, 5), new(4, 5.03f), new(4, 10), new(0, 10)];

    [Fact]
    public void A_point_on_a_near_horizontal_edge_is_decided_by_the_other_edges()
    {
        // The notch's floor never counts, so a point on it is judged by the notch's side wall at x 6
        // and the outer wall, two crossings: outside.
        Assert.False(TerrainPathMath.IsInsideOutline(new Vector2(5, 5.01f), Notched));
        Assert.True(TerrainPathMath.IsInsideOutline(new Vector2(5, 4.9f), Notched));
    }
}
