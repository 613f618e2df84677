using System.Numerics;

namespace Whirlblade.Engine.Rendering;

/// <summary>
/// A region of a texture page: pixel rectangle (top-left origin in the page), pivot (0..1 from the
/// region's bottom-left), optional nine-slice border in pixels and the pixels per world unit.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(string name, Texture texture, int x, int y, int width, int height, Vector2 pivot,
        Vector4 border = default, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException($"Sprite \"{name}\" has an empty region.");
        if (border.X + border.Z > width || border.Y + border.W > height)
            throw new ArgumentException($"Sprite \"{name}\" has a border wider than the region.");
        Name = name;
        Texture = texture;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Pivot = pivot;
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
        Size = new Vector2(width / pixelsPerUnit, height / pixelsPerUnit);
    }

    public string Name { get; }
    public Texture Texture { get; }
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }
    public Vector2 Pivot { get; }

    /// <summary>Nine-slice border in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    public float PixelsPerUnit { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>Size in world units.</summary>
    public Vector2 Size { get; }

    public override string ToString() => $"Sprite \"{Name}\"";
}
