using System.Numerics;

/// <summary>A polyline of a terrain: its points are local to the line, which sits at <c>position</c> in the container.</summary>
public class TerrainLine
{
    public Vector2 position;
    public List<Vector2> points = new();
}
