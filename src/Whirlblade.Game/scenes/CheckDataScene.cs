using Whirlblade.Engine;

/// <summary>Debug scene: only the record editor.</summary>
public static class CheckDataScene
{
    public const string NAME = "CheckData";

    public static void Build()
    {
        SceneObjects.AddServicesLoader();
        new GameObject(nameof(CheckLocalData)).AddComponent<CheckLocalData>();
    }
}
