using System.Numerics;

/// <summary>
/// A terrain file ("LevelTerrains/name"). All coordinates are local to the terrain container, in
/// world units. <c>outline</c> is the play ground (counter-clockwise); everything outside it is wall.
/// </summary>
public class TerrainData
{
    public string name = "";
    public string groundStyle = "";
    public string wallStyle = "";
    public List<Vector2> outline = new();
    public List<TerrainShape> walls = new();
    public List<TerrainShape> obstacles = new();
    public TerrainLine pathLine = new();
    public List<TerrainLine> patrolLines = new();
    public List<TerrainDecoration> decorations = new();
}
