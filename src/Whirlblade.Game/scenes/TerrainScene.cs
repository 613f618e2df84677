using Whirlblade.Engine;

/// <summary>The play scene. Its controller, terrain and monster objects are added by the level code.</summary>
public static class TerrainScene
{
    public const string NAME = "TerrainScene";

    public static void Build()
    {
        SceneObjects.AddServicesLoader();
        TerrainSceneContents.Build();
    }
}
