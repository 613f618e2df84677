/*
 * Runs a template's builder between BeginBuild and EndBuild and returns the root it made. If
 * building throws, the objects added to the lifecycle's awaiting list since the start are
 * abandoned and destroyed, and the error is rethrown with the template's path.
 */
namespace Whirlblade.Engine;

/// <summary>Instantiates templates: the builder runs in build mode, then the new hierarchy wakes as one.</summary>
internal sealed class TemplateSystem(Runtime runtime)
{
    private readonly List<GameObject> made = new();

    public GameObject Instantiate(ObjectTemplate template, Transform? parent)
    {
        var firstNew = runtime.Lifecycle.AwaitingCount;
        runtime.Lifecycle.BeginBuild();
        GameObject root;
        try
        {
            root = template.Build();
            // Parented before EndBuild, so the hierarchy wakes already in its place.
            if (parent is not null) root.Transform.SetParent(parent, false);
        }
        catch (Exception ex)
        {
            made.Clear();
            // Starts at firstNew, so objects awaiting from an enclosing build are left alone.
            for (var i = firstNew; i < runtime.Lifecycle.AwaitingCount; i++) made.Add(runtime.Lifecycle.AwaitingAt(i));
            runtime.Lifecycle.AbandonBuild(made);
            foreach (var go in made)
                if (!go.IsDestroyed && go.Transform.Parent is null) runtime.Destroyer.DestroyNow(go);
            throw new InvalidOperationException($"The template \"{template.Path}\" failed to build: {ex.Message}", ex);
        }
        runtime.Lifecycle.EndBuild();
        return root;
    }
}
