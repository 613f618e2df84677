using System.Numerics;

namespace Whirlblade.Engine.Rendering;

/// <summary>
/// A polyline of quads with a width that runs from <see cref="StartWidth"/> to <see cref="EndWidth"/> and
/// a colour from <see cref="StartColor"/> to <see cref="EndColor"/> (one colour per segment). Joints are
/// mitred so segments meet without gaps. Points are in world space or in the transform's space.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private const float MinMiterCos = 0.25f;
    private Vector3[] points = new Vector3[4];
    private int count;

    public int PositionCount
    {
        get => count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value));
            if (value > points.Length) Array.Resize(ref points, Math.Max(value, points.Length * 2));
            count = value;
        }
    }

    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public bool UseWorldSpace { get; set; } = true;
    public bool Loop { get; set; }

    /// <summary>Texture of the strip, stretched along each segment; null is plain colour.</summary>
    public Sprite? Sprite { get; set; }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        points[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        return points[index];
    }

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(points);
    }

    internal override void Emit(RenderBuilder builder)
    {
        var n = count;
        if (n < 2) return;
        builder.LocalToScreen = UseWorldSpace ? builder.WorldToScreen : Transform.LocalToWorld * builder.WorldToScreen;
        var segments = Loop ? n : n - 1;
        var sprite = Sprite;
        var tex = sprite?.Texture.Id ?? 0;
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        if (sprite is not null) { u0 = sprite.X; v0 = sprite.Y; u1 = sprite.X + sprite.Width; v1 = sprite.Y + sprite.Height; }

        var prevLeft = Vector2.Zero;
        var prevRight = Vector2.Zero;
        OffsetsAt(0, segments, out prevLeft, out prevRight);
        for (var s = 0; s < segments; s++)
        {
            var next = (s + 1) % n;
            OffsetsAt(next == 0 ? segments : s + 1, segments, out var left, out var right);
            var t = (s + 0.5f) / segments;
            var color = Color.Lerp(StartColor, EndColor, t);
            // Top edge of the texture along the left side of the direction of travel.
            builder.AddQuad(tex, prevLeft, left, prevRight, right,
                new Vector2(u0, v0), new Vector2(u1, v0), new Vector2(u0, v1), new Vector2(u1, v1), color);
            if (builder.Settled) return;
            prevLeft = left;
            prevRight = right;
        }
    }

    // Left and right edge points at the point of a vertex index along the strip (index == segments closes a loop).
    private void OffsetsAt(int index, int segments, out Vector2 left, out Vector2 right)
    {
        var n = count;
        var i = index % n;
        var p = new Vector2(points[i].X, points[i].Y);
        var hasPrev = Loop || index > 0;
        var hasNext = Loop || index < n - 1;
        var dirIn = hasPrev ? Direction(points[(i - 1 + n) % n], points[i]) : Vector2.Zero;
        var dirOut = hasNext ? Direction(points[i], points[(i + 1) % n]) : Vector2.Zero;
        if (!hasPrev) dirIn = dirOut;
        if (!hasNext) dirOut = dirIn;
        var normal = new Vector2(-dirOut.Y, dirOut.X);
        var tangent = dirIn + dirOut;
        var miter = tangent.LengthSquared() < 1e-8f ? normal : Vector2.Normalize(new Vector2(-tangent.Y, tangent.X));
        var cos = MathF.Max(Vector2.Dot(miter, normal), MinMiterCos);
        var width = Mathf.LerpUnclamped(StartWidth, EndWidth, segments == 0 ? 0f : index / (float)segments);
        var offset = miter * (width * 0.5f / cos);
        left = p + offset;
        right = p - offset;
    }

    private static Vector2 Direction(Vector3 a, Vector3 b)
    {
        var d = new Vector2(b.X - a.X, b.Y - a.Y);
        var len = d.Length();
        return len < 1e-6f ? new Vector2(1f, 0f) : d / len;
    }
}
