using Core.Scenes;
using Whirlblade.Engine;

/// <summary>Objects more than one scene holds.</summary>
internal static class SceneObjects
{
    /// <summary>Every scene that can be the first one loaded carries the loader; it acts only once.</summary>
    public static DontDestroyLoader AddServicesLoader()
    {
        DontDestroyLoader loader = new GameObject(nameof(DontDestroyLoader)).AddComponent<DontDestroyLoader>();
        ObjectTemplate services = Resources.Load<ObjectTemplate>(PersistentServicesTemplate.PATH)
            ?? throw new InvalidOperationException($"The template \"{PersistentServicesTemplate.PATH}\" is not registered.");
        loader.templates = [services];
        return loader;
    }
}
