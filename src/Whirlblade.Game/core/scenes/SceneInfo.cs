/*
 * Names a scene for SceneBaseController.Initialize; a subclass can serve as the typed context.
 */
namespace Core.Scenes;

public class SceneInfo
{
    public SceneInfo(string name, string buildName)
    {
        Name = name;
        BuildName = buildName;
    }

    public string Name { get; set; }

    public string BuildName { get; private set; }
}
