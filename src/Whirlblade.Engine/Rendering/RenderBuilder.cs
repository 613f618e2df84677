using System.Numerics;

namespace Whirlblade.Engine.Rendering;

/// <summary>
/// Turns local rectangles into screen quads: simple, nine-sliced and filled regions, with culling
/// against the screen. Local space is y up; <see cref="LocalToScreen"/> maps it to screen pixels.
/// </summary>
internal sealed class RenderBuilder
{
    private float screenWidth;
    private float screenHeight;

    public RenderList List { get; } = new();

    public float ScreenWidth => screenWidth;
    public float ScreenHeight => screenHeight;

    /// <summary>The pass's base matrix: world to screen for the world pass, canvas to screen for canvases.</summary>
    public Matrix3x2 WorldToScreen;

    public Matrix3x2 LocalToScreen;

    /// <summary>Set when a quad of the current drawable landed on screen.</summary>
    public bool AnyVisible;

    /// <summary>Only finding out whether the current drawable lands on screen: quads are culled, not kept.</summary>
    public bool Probing;

    /// <summary>A probe that has its answer: the drawable may stop adding quads.</summary>
    public bool Settled => Probing && AnyVisible;

    public void Begin(int width, int height)
    {
        List.Clear();
        List.ScreenWidth = width;
        List.ScreenHeight = height;
        screenWidth = width;
        screenHeight = height;
    }

    /// <summary>A quad from four local corners (top-left, top-right, bottom-left, bottom-right) and their page pixels.</summary>
    public void AddQuad(int texture, Vector2 l0, Vector2 l1, Vector2 l2, Vector2 l3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color color)
    {
        if (color.A <= 0f) return;
        var m = LocalToScreen;
        var p0 = Vector2.Transform(l0, m);
        var p1 = Vector2.Transform(l1, m);
        var p2 = Vector2.Transform(l2, m);
        var p3 = Vector2.Transform(l3, m);
        var minX = MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X));
        var maxX = MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X));
        var minY = MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y));
        var maxY = MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y));
        if (maxX < 0f || minX > screenWidth || maxY < 0f || minY > screenHeight) return;
        AnyVisible = true;
        if (Probing) return;
        ref var q = ref List.AddQuad();
        q.TextureId = texture;
        q.P0 = p0; q.P1 = p1; q.P2 = p2; q.P3 = p3;
        q.Uv0 = uv0; q.Uv1 = uv1; q.Uv2 = uv2; q.Uv3 = uv3;
        q.Color = color;
    }

    /// <summary>
    /// The whole sprite over the local rectangle from (x, y), y up, the same as <see cref="AddSimple"/>
    /// but with one corner transformed and the others stepped from it: for the many tiles of a grid.
    /// </summary>
    public void AddTile(Sprite sprite, float x, float y, float w, float h, Color color)
    {
        if (color.A <= 0f) return;
        var m = LocalToScreen;
        var across = new Vector2(m.M11 * w, m.M12 * w);
        var down = new Vector2(-m.M21 * h, -m.M22 * h);
        var p0 = new Vector2(x * m.M11 + (y + h) * m.M21 + m.M31, x * m.M12 + (y + h) * m.M22 + m.M32);
        var p1 = p0 + across;
        var p2 = p0 + down;
        var p3 = p2 + across;
        var min = Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3));
        var max = Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3));
        if (max.X < 0f || min.X > screenWidth || max.Y < 0f || min.Y > screenHeight) return;
        AnyVisible = true;
        if (Probing) return;
        ref var q = ref List.AddQuad();
        q.TextureId = sprite.Texture.Id;
        q.P0 = p0; q.P1 = p1; q.P2 = p2; q.P3 = p3;
        float u0 = sprite.X, v0 = sprite.Y, u1 = sprite.X + sprite.Width, v1 = sprite.Y + sprite.Height;
        q.Uv0 = new Vector2(u0, v0); q.Uv1 = new Vector2(u1, v0); q.Uv2 = new Vector2(u0, v1); q.Uv3 = new Vector2(u1, v1);
        q.Color = color;
    }

    /// <summary>An axis-aligned local rectangle (x0..x1, y0..y1, y up) showing page pixels u0..u1, v0 (top)..v1 (bottom).</summary>
    public void AddRect(int texture, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Color color)
    {
        if (x1 <= x0 || y1 <= y0) return;
        AddQuad(texture, new Vector2(x0, y1), new Vector2(x1, y1), new Vector2(x0, y0), new Vector2(x1, y0),
            new Vector2(u0, v0), new Vector2(u1, v0), new Vector2(u0, v1), new Vector2(u1, v1), color);
    }

    /// <summary>The whole sprite stretched over the local rectangle; a null sprite is the white pixel.</summary>
    public void AddSimple(Sprite? sprite, float x, float y, float w, float h, Color color)
    {
        if (sprite is null) AddRect(0, x, y, x + w, y + h, 0, 0, 1, 1, color);
        else AddRect(sprite.Texture.Id, x, y, x + w, y + h, sprite.X, sprite.Y, sprite.X + sprite.Width, sprite.Y + sprite.Height, color);
    }

    /// <summary>
    /// Nine-slice: corners keep their size (border pixels × <paramref name="unitsPerPixel"/>), edges
    /// stretch along one axis, the centre along both. Borders shrink in proportion when the rectangle
    /// is smaller than they are.
    /// </summary>
    public void AddSliced(Sprite sprite, float x, float y, float w, float h, float unitsPerPixel, Color color, bool fillCenter = true)
    {
        if (!sprite.HasBorder) { AddSimple(sprite, x, y, w, h, color); return; }
        var b = sprite.Border * unitsPerPixel; // left, bottom, right, top in local units
        var sx = b.X + b.Z > w && b.X + b.Z > 0 ? w / (b.X + b.Z) : 1f;
        var sy = b.Y + b.W > h && b.Y + b.W > 0 ? h / (b.Y + b.W) : 1f;
        Span<float> xs = [x, x + b.X * sx, x + w - b.Z * sx, x + w];
        Span<float> ys = [y, y + b.Y * sy, y + h - b.W * sy, y + h];
        var bp = sprite.Border;
        Span<float> us = [sprite.X, sprite.X + bp.X, sprite.X + sprite.Width - bp.Z, sprite.X + sprite.Width];
        // Page rows run downwards: the bottom of the region is its largest v.
        Span<float> vs = [sprite.Y + sprite.Height, sprite.Y + sprite.Height - bp.Y, sprite.Y + bp.W, sprite.Y];
        var texture = sprite.Texture.Id;
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                if (!fillCenter && row == 1 && col == 1) continue;
                AddRect(texture, xs[col], ys[row], xs[col + 1], ys[row + 1], us[col], vs[row + 1], us[col + 1], vs[row], color);
            }
    }

    /// <summary>Part of the sprite along one axis: from the origin side (0 left/bottom, 1 right/top) up to the amount.</summary>
    public void AddLinearFill(Sprite? sprite, float x, float y, float w, float h, float amount, bool vertical, int origin, Color color)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        var texture = 0;
        if (sprite is not null)
        {
            texture = sprite.Texture.Id;
            u0 = sprite.X; u1 = sprite.X + sprite.Width;
            v0 = sprite.Y; v1 = sprite.Y + sprite.Height;
        }
        float x0 = x, x1 = x + w, y0 = y, y1 = y + h;
        if (!vertical)
        {
            var cut = w * amount;
            var du = (u1 - u0) * amount;
            if (origin == 0) { x1 = x + cut; u1 = u0 + du; }
            else { x0 = x + w - cut; u0 = u1 - du; }
        }
        else
        {
            var cut = h * amount;
            var dv = (v1 - v0) * amount;
            if (origin == 0) { y1 = y + cut; v0 = v1 - dv; }
            else { y0 = y + h - cut; v1 = v0 + dv; }
        }
        AddRect(texture, x0, y0, x1, y1, u0, v0, u1, v1, color);
    }

    /// <summary>
    /// A pie of the sprite from the origin (0 bottom, 1 right, 2 top, 3 left) sweeping the amount of a full
    /// turn, as a fan of triangles from the centre. Angles are taken in the rectangle's normalised square,
    /// so a quarter fill is always one quadrant.
    /// </summary>
    public void AddRadialFill(Sprite? sprite, float x, float y, float w, float h, float amount, int origin, bool clockwise, Color color)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;
        var startAngle = origin switch { 0 => -MathF.PI / 2, 1 => 0f, 2 => MathF.PI / 2, _ => MathF.PI };
        var sweep = amount * MathF.Tau * (clockwise ? -1f : 1f);
        Span<Vector2> ring = stackalloc Vector2[6];
        var n = 0;
        ring[n++] = SquareEdgePoint(startAngle);
        // The square's corners sit at 45° + k·90°: add, in sweep order, every corner the sweep passes.
        Span<float> passed = stackalloc float[4];
        var direction = clockwise ? -1f : 1f;
        for (var i = 0; i < 4; i++)
        {
            var d = (direction * (MathF.PI / 4 + i * MathF.PI / 2 - startAngle)) % MathF.Tau;
            passed[i] = d <= 0f ? d + MathF.Tau : d;
        }
        passed.Sort();
        var total = MathF.Abs(sweep);
        for (var i = 0; i < 4 && passed[i] < total; i++) ring[n++] = SquareEdgePoint(startAngle + direction * passed[i]);
        ring[n++] = SquareEdgePoint(startAngle + sweep);

        var texture = sprite?.Texture.Id ?? 0;
        var centre = new Vector2(x + w / 2, y + h / 2);
        var half = new Vector2(w / 2, h / 2);
        for (var i = 0; i + 1 < n; i++)
        {
            var a = centre + ring[i] * half;
            var b = centre + ring[i + 1] * half;
            AddQuad(texture, centre, a, b, a, Uv(sprite, Vector2.Zero), Uv(sprite, ring[i]), Uv(sprite, ring[i + 1]), Uv(sprite, ring[i]), color);
        }
    }

    private static Vector2 SquareEdgePoint(float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var t = 1f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return d * t;
    }

    // Normalised square (−1..1, y up) to page pixels.
    private static Vector2 Uv(Sprite? sprite, Vector2 ring)
    {
        var fx = (ring.X + 1f) * 0.5f;
        var fy = (1f - ring.Y) * 0.5f;
        return sprite is null ? new Vector2(fx, fy) : new Vector2(sprite.X + fx * sprite.Width, sprite.Y + fy * sprite.Height);
    }
}
