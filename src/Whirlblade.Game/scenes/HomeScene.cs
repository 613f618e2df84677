using Core.Scenes;
using Whirlblade.Engine;

public static class HomeScene
{
    public const string NAME = "Home";

    public static void Build()
    {
        SceneObjects.AddServicesLoader();
        new GameObject(nameof(HomeController)).AddComponent<HomeController>();
        PlainHomeScreen.Build();
    }
}
