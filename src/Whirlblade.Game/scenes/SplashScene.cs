using Core.Scenes;
using Whirlblade.Engine;

/// <summary>The first scene: the splash controller and the loader of the persistent services.</summary>
public static class SplashScene
{
    public const string NAME = "Splash";

    public static void Build()
    {
        new GameObject(nameof(SplashController)).AddComponent<SplashController>();
        SceneObjects.AddServicesLoader();
    }
}
