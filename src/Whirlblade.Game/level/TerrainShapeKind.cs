/// <summary>Geometry of a terrain piece.</summary>
public enum TerrainShapeKind
{
    Polygon = 0,
    Circle = 1,
}
