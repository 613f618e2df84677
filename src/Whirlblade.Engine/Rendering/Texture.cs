namespace Whirlblade.Engine.Rendering;

/// <summary>
/// A texture page known to the renderer by id; the backend loads the file at <see cref="Path"/>
/// (relative to the assets folder). Id 0 is the backend's built-in 1×1 white pixel.
/// </summary>
public sealed class Texture
{
    internal Texture(int id, string path, int width, int height)
    {
        Id = id;
        Path = path;
        Width = width;
        Height = height;
    }

    public int Id { get; }
    public string Path { get; }
    public int Width { get; }
    public int Height { get; }

    public override string ToString() => $"Texture {Id} \"{Path}\" {Width}x{Height}";
}
