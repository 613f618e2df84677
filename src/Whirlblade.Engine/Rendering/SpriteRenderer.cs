using System.Numerics;

namespace Whirlblade.Engine.Rendering;

/// <summary>Draws a sprite at its transform, around the sprite's pivot; flips mirror about the pivot.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>Size in world units when sliced.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    internal override bool MayBeInView(in ViewRect view)
    {
        var sprite = Sprite;
        if (sprite is null || Color.A <= 0f) return false;
        var size = DrawMode == SpriteDrawMode.Sliced ? Size : sprite.Size;
        var half = size * 0.5f;
        // The rectangle's centre about the pivot; a flip mirrors it about the pivot.
        var centre = new Vector2((0.5f - sprite.Pivot.X) * size.X * (FlipX ? -1f : 1f), (0.5f - sprite.Pivot.Y) * size.Y * (FlipY ? -1f : 1f));
        return view.Touches(Transform.LocalToWorld, centre, new Vector2(MathF.Abs(half.X), MathF.Abs(half.Y)));
    }

    internal override void Emit(RenderBuilder builder)
    {
        var sprite = Sprite;
        if (sprite is null) return;
        var size = DrawMode == SpriteDrawMode.Sliced ? Size : sprite.Size;
        var x = -sprite.Pivot.X * size.X;
        var y = -sprite.Pivot.Y * size.Y;
        var local = Transform.LocalToWorld;
        if (FlipX || FlipY) local = Matrix3x2.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f) * local;
        builder.LocalToScreen = local * builder.WorldToScreen;
        if (DrawMode == SpriteDrawMode.Sliced) builder.AddSliced(sprite, x, y, size.X, size.Y, 1f / sprite.PixelsPerUnit, Color);
        else builder.AddTile(sprite, x, y, size.X, size.Y, Color);
    }
}
