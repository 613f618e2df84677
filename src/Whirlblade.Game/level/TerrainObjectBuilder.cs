using Whirlblade.Engine;

/// <summary>
/// Builds a terrain object from its file "LevelTerrains/" + name: the container with the path, patrol
/// lines and outline, the wall colliders along the outline (layer "Wall"), the extra walls and
/// obstacles, and the drawn ground.
/// </summary>
internal static class TerrainObjectBuilder
{
    public static TerrainContainer Instantiate(string terrainName, Transform parent) =>
        Build(Load(terrainName) ?? throw new InvalidOperationException($"Terrain \"{TerrainPaths.TERRAIN_LOAD_PATH + terrainName}\" is missing."), parent);

    /// <summary>The terrain file, checked (<see cref="TerrainDataCheck"/>); null when there is none.</summary>
    public static TerrainData? Load(string terrainName)
    {
        string path = TerrainPaths.TERRAIN_LOAD_PATH + terrainName;
        var text = Resources.Load<TextAsset>(path);
        if (text is null) return null;
        var data = JsonFile.ParseToObject<TerrainData>(text.Text, path)
            ?? throw new JsonFileException(path, "(the whole file)", "is null, not a terrain");
        TerrainDataCheck.Validate(data, path);
        return data;
    }

    public static TerrainContainer Build(TerrainData data, Transform parent)
    {
        var root = new GameObject("Terrain_" + data.name, parent);
        root.SetActive(false);
        var container = root.AddComponent<TerrainContainer>();
        container.data = data;
        TerrainPieces.Add(root, data);
        root.SetActive(true);
        return container;
    }
}
