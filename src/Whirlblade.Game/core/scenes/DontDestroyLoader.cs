using Whirlblade.Engine;

namespace Core.Scenes;

/// <summary>
/// Instantiates, once per process, the objects that must outlive scene loads. Nothing else keeps
/// objects across loads, so each of them exists once however often a scene is entered.
/// </summary>
internal class DontDestroyLoader : Behaviour
{
    internal ObjectTemplate[] templates = [];

    public static bool loaded
    {
        get => RuntimeSlot<LoadedFlag>.Current.Value is not null;
        private set => RuntimeSlot<LoadedFlag>.Current.Value = value ? LoadedFlag.Set : null;
    }

    protected override void Awake()
    {
        if (loaded)
        {
            return;
        }

        loaded = true;
        for (int i = 0; i < templates.Length; i++)
        {
            GameObject instance = EngineObject.Instantiate(templates[i]);
            EngineObject.DontDestroyOnLoad(instance);
        }
    }

    private sealed class LoadedFlag
    {
        public static readonly LoadedFlag Set = new();
    }
}
