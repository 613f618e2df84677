using Core.Scenes;
using Whirlblade.Engine;

/// <summary>Registers the game's scenes and templates with a runtime and loads the first scene.</summary>
public static class GameBootstrap
{
    public const string FIRST_SCENE = SplashScene.NAME;

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.MakeCurrent();
        runtime.Scenes.Register(SplashScene.NAME, SplashScene.Build);
        runtime.Scenes.Register(HomeScene.NAME, HomeScene.Build);
        runtime.Scenes.Register(TerrainScene.NAME, TerrainScene.Build);
        runtime.Scenes.Register(CheckDataScene.NAME, CheckDataScene.Build);
        runtime.Resources.RegisterTemplate(PersistentServicesTemplate.PATH, PersistentServicesTemplate.Build);
        DialogTemplates.RegisterAll();
    }

    /// <summary>Registers everything and builds <paramref name="scene"/> (the splash scene unless told) at once.</summary>
    public static void Start(Runtime runtime, string scene = FIRST_SCENE)
    {
        Register(runtime);
        runtime.Scenes.LoadNow(scene);
    }
}
