namespace Whirlblade.Engine;

/// <summary>A registered builder that constructs a fresh object hierarchy on every instantiation.</summary>
public sealed class ObjectTemplate(string path, Func<GameObject> build)
{
    public string Path { get; } = path;
    internal Func<GameObject> Build { get; } = build;
}
