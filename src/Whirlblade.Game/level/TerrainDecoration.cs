using System.Numerics;

/// <summary>A sprite drawn on the terrain with no collider.</summary>
public class TerrainDecoration
{
    public string sprite = "";
    public Vector2 position;
    public float rotation;
    public float scale = 1;
}
