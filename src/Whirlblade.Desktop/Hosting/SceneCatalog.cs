using Whirlblade.Desktop.Showcase;
using Whirlblade.Engine;

namespace Whirlblade.Desktop.Hosting;

/// <summary>The scenes the program can start in, and the first one.</summary>
internal static class SceneCatalog
{
    public const string FirstScene = ShowcaseScene.Name;

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(ShowcaseScene.Name, ShowcaseScene.Build);
        GameBootstrap.Register(runtime);
    }
}
