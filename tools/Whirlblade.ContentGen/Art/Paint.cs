/*
 * Gives a fill its colour at each point. Callers use the factories or pass a plain Rgba, and the
 * private subclasses answer At by turning the point into a position t from 0 to 1 and blending.
 */
using System.Numerics;

namespace Whirlblade.ContentGen.Art;

/// <summary>The colour of a fill at a pixel: solid, linear or radial gradient.</summary>
public abstract class Paint
{
    public abstract Rgba At(Vector2 p);

    /// <summary>
    /// Lets a bare Rgba stand wherever a Paint is expected.
    /// </summary>
    public static implicit operator Paint(Rgba c) => new Solid(c);

    public static Paint Linear(float x0, float y0, Rgba c0, float x1, float y1, Rgba c1) =>
        new LinearPaint(new Vector2(x0, y0), new Vector2(x1, y1), c0, c1);

    public static Paint Radial(float x, float y, float r, Rgba inner, Rgba outer) =>
        new RadialPaint(new Vector2(x, y), r, inner, outer, null, 0);

    /// <summary>Three stops: inner at the centre, mid at <paramref name="midAt"/> of the radius, outer at the radius.</summary>
    public static Paint Radial(float x, float y, float r, Rgba inner, Rgba mid, float midAt, Rgba outer) =>
        new RadialPaint(new Vector2(x, y), r, inner, outer, mid, midAt);

    private sealed class Solid(Rgba c) : Paint
    {
        public override Rgba At(Vector2 p) => c;
    }

    private sealed class LinearPaint(Vector2 a, Vector2 b, Rgba c0, Rgba c1) : Paint
    {
        public override Rgba At(Vector2 p)
        {
            Vector2 ab = b - a;
            // Projects p onto the line from a to b; points beyond the ends keep the end colour.
            // From y = 0 to y = 32, y = 8 gives 0.25. The ends must differ, as their squared
            // distance is the divisor.
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            return Rgba.Lerp(c0, c1, t);
        }
    }

    private sealed class RadialPaint(Vector2 c, float r, Rgba inner, Rgba outer, Rgba? mid, float midAt) : Paint
    {
        public override Rgba At(Vector2 p)
        {
            float t = Math.Clamp(Vector2.Distance(p, c) / r, 0f, 1f);
            if (mid is not Rgba m) return Rgba.Lerp(inner, outer, t);
            // Each side of midAt is stretched to 0..1: with midAt 0.25, t = 0.625 is halfway from
            // mid to outer. midAt must stay below 1.
            return t < midAt ? Rgba.Lerp(inner, m, t / midAt) : Rgba.Lerp(m, outer, (t - midAt) / (1f - midAt));
        }
    }
}
