using System.Numerics;

/// <summary>
/// A wall piece or obstacle of a terrain: a polygon (points relative to <c>position</c>) or a circle
/// (<c>radius</c> around <c>position</c>), on the physics layer <c>layer</c>, drawn with <c>sprite</c>.
/// </summary>
public class TerrainShape
{
    public TerrainShapeKind kind;
    public string layer = "Obstacle";
    public string sprite = "";
    public Vector2 position;
    public float rotation;
    public float radius;
    public List<Vector2> points = new();
}
