/// <summary>
/// Holds the path prefix for level terrains, ending in a slash.
/// </summary>
internal static class TerrainPaths
{
    public const string TERRAIN_LOAD_PATH = "LevelTerrains/";
}
