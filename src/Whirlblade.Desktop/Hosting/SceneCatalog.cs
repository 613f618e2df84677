using Whirlblade.Desktop.Showcase;
using Whirlblade.Engine;

namespace Whirlblade.Desktop.Hosting;

/// <summary>The scenes the program can start in: the game's own, the first of which it starts in, and the showcase.</summary>
internal static class SceneCatalog
{
    public const string FirstScene = GameBootstrap.FIRST_SCENE;

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(ShowcaseScene.Name, ShowcaseScene.Build);
        ServiceShowcase.Register(runtime);
        GameBootstrap.Register(runtime);
    }
}
