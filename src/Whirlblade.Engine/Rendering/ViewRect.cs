using System.Numerics;

namespace Whirlblade.Engine.Rendering;

/// <summary>The world box the main camera sees this frame, for dropping renderers before the sort.</summary>
internal readonly struct ViewRect(Vector2 min, Vector2 max)
{
    public readonly Vector2 Min = min;
    public readonly Vector2 Max = max;

    /// <summary>The world box of the screen under <paramref name="worldToScreen"/>.</summary>
    public static ViewRect OfScreen(in Matrix3x2 worldToScreen, float width, float height)
    {
        Matrix3x2.Invert(worldToScreen, out var toWorld);
        var a = Vector2.Transform(Vector2.Zero, toWorld);
        var b = Vector2.Transform(new Vector2(width, 0f), toWorld);
        var c = Vector2.Transform(new Vector2(0f, height), toWorld);
        var d = Vector2.Transform(new Vector2(width, height), toWorld);
        return new ViewRect(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>This box with <paramref name="margin"/> added on every side.</summary>
    public ViewRect Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>Whether the local box (centre, half size) under <paramref name="m"/> can touch the view.</summary>
    public bool Touches(in Matrix3x2 m, Vector2 centre, Vector2 half)
    {
        var c = Vector2.Transform(centre, m);
        var ex = MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y;
        var ey = MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y;
        return c.X + ex >= Min.X && c.X - ex <= Max.X && c.Y + ey >= Min.Y && c.Y - ey <= Max.Y;
    }
}
