using Whirlblade.Desktop.Showcase;
using Whirlblade.Engine;

namespace Whirlblade.Desktop.Hosting;

/// <summary>The scenes the program can start in: the game's own, the first of which it starts in, and the showcase.</summary>
internal static class SceneCatalog
{
    public const string FirstScene = GameBootstrap.FIRST_SCENE;

    /// <summary>Every scene <see cref="Register"/> adds, known before any runtime exists so that the command line can check a name.</summary>
    public static IReadOnlyList<string> Names { get; } =
        [SplashScene.NAME, HomeScene.NAME, TerrainScene.NAME, CheckDataScene.NAME, ShowcaseScene.Name, .. ServiceShowcase.Names];

    /// <summary>"A, B, C or D", for help and error texts.</summary>
    public static string NameList => string.Join(", ", Names.Take(Names.Count - 1)) + " or " + Names[^1];

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(ShowcaseScene.Name, ShowcaseScene.Build);
        ServiceShowcase.Register(runtime);
        GameBootstrap.Register(runtime);
    }
}
