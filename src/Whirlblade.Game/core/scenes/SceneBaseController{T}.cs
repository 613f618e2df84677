namespace Core.Scenes;

/// <summary>A scene controller with a typed context handed over by <see cref="Initialize"/>.</summary>
public class SceneBaseController<T> : SceneBaseController where T : class
{
    internal T? sceneContext;

    public override void Initialize(SceneInfo info)
    {
        sceneContext = info as T;
        base.Initialize(info);
    }

    public override void Dispose()
    {
        base.Dispose();
        sceneContext = null;
    }
}
