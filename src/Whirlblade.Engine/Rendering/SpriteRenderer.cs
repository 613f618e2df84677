using System.Numerics;

namespace Whirlblade.Engine.Rendering;

/// <summary>
/// Draws a sprite at its transform, around the sprite's pivot; flips mirror about the pivot. A simple
/// sprite that did not change or move is drawn again from the quad it made last.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private Sprite? sprite;
    private Color color = Color.White;
    private bool flipX;
    private bool flipY;
    private SpriteDrawMode drawMode;
    private Vector2 size = Vector2.One;

    public Sprite? Sprite { get => sprite; set => Set(ref sprite, value); }
    public Color Color { get => color; set => Set(ref color, value); }
    public bool FlipX { get => flipX; set => Set(ref flipX, value); }
    public bool FlipY { get => flipY; set => Set(ref flipY, value); }
    public SpriteDrawMode DrawMode { get => drawMode; set => Set(ref drawMode, value); }

    /// <summary>Size in world units when sliced.</summary>
    public Vector2 Size { get => size; set => Set(ref size, value); }

    public SpriteRenderer() => EmitsOneQuad = true;

    // Animators and tweens write the same value frame after frame: only a real change redraws.
    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        EmitsOneQuad = drawMode != SpriteDrawMode.Sliced || sprite is null || !sprite.HasBorder;
        OutputChanged();
    }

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
