/*
 * Forwards to the current runtime's scene system, looked up on each use, so no scene state is held
 * here.
 */
namespace Whirlblade.Engine;

/// <summary>Static view of the current runtime's scenes.</summary>
public static class SceneManager
{
    public static string ActiveSceneName => Runtime.Current.Scenes.ActiveSceneName;
    public static void LoadScene(string name) => Runtime.Current.Scenes.LoadScene(name);
    public static void RegisterScene(string name, Action builder) => Runtime.Current.Scenes.Register(name, builder);
}
