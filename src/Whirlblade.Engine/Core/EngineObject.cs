namespace Whirlblade.Engine;

/// <summary>Base of everything that lives in a scene: game objects and their components.</summary>
public abstract class EngineObject
{
    public virtual string Name { get; set; } = "";

    /// <summary>True once the deferred destroy has run; pending destroys still answer false.</summary>
    public bool IsDestroyed { get; internal set; }

    public static GameObject Instantiate(ObjectTemplate template, Transform? parent = null) =>
        Runtime.Current.Templates.Instantiate(template, parent);

    /// <summary>Instantiates the template registered under a resource path; throws when there is none.</summary>
    public static GameObject Instantiate(string templatePath, Transform? parent = null)
    {
        var template = Resources.Load<ObjectTemplate>(templatePath)
            ?? throw new InvalidOperationException($"No object template at \"{templatePath}\".");
        return Runtime.Current.Templates.Instantiate(template, parent);
    }

    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        Runtime.Current.Destroyer.Destroy(obj, delay);
    }

    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        Runtime.Current.Destroyer.DestroyNow(obj);
    }

    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.GameObject
            ?? throw new ArgumentException("Only game objects and components can outlive a scene.", nameof(obj));
        Runtime.Current.Scenes.KeepAcrossLoads(go.Transform.Root.GameObject);
    }

    /// <summary>First active component of type T in the loaded scenes, or null.</summary>
    public static T? FindObjectOfType<T>() where T : class => Runtime.Current.Scenes.FindObjectOfType<T>();

    public override string ToString() => $"{GetType().Name} \"{Name}\"";
}
