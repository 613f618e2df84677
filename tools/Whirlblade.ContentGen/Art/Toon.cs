/*
 * Paints the shared look in layers on a Canvas, where later fills cover earlier ones, so the order
 * of calls inside a method is part of the picture. Body and Cracks take their scale from Frame,
 * which lets one set of ratios fit shapes of different sizes. Eyes builds a face from two calls to
 * Eye and lays lids or brows over them. Y grows downwards, so subtracting from cy moves up.
 */
using System.Numerics;
using Whirlblade.ContentGen.Data;

namespace Whirlblade.ContentGen.Art;

/// <summary>
/// The house style: dark outline, body lit from the top left with a shaded bottom rim and a glossy
/// highlight, soft drop shadows. Every character and prop is drawn through these so they agree.
/// </summary>
public static class Toon
{
    public static readonly Rgba Ink = Rgba.Hex("#14202B");

    /// <summary>
    /// Half the longer side serves as the radius: a 100 by 60 box gives 50, which reaches past its
    /// short sides.
    /// </summary>
    public static (float Cx, float Cy, float R) Frame(Shape s)
    {
        var (x0, y0, x1, y1) = s.Bounds;
        return ((x0 + x1) * 0.5f, (y0 + y1) * 0.5f, MathF.Max(x1 - x0, y1 - y0) * 0.5f);
    }

    /// <summary>
    /// The outline grows outwards from the shape, so the caller must leave that many free pixels
    /// around it.
    /// </summary>
    public static void Body(Canvas c, Shape s, Rgba color, float outline = 5f, float gloss = 0.5f)
    {
        var (cx, cy, r) = Frame(s);
        c.Fill(s.Grow(outline), Rgba.Lerp(color.Darker(0.72f), Ink, 0.35f));
        c.Fill(s, Paint.Radial(cx - r * 0.35f, cy - r * 0.45f, r * 1.75f, color.Lighter(0.35f), color, 0.4f, color.Darker(0.35f)));
        // Cutting away a copy moved upwards leaves a crescent along the bottom; with r = 50 it is
        // 7 pixels deep.
        c.Fill(s.Subtract(s.Offset(0, -r * 0.14f)), color.Darker(0.45f), 0.55f);
        if (gloss > 0)
        {
            // Both highlights are clipped to the shape, since on a narrow one they would spill
            // over the outline.
            c.Fill(Shape.Ellipse(cx - r * 0.32f, cy - r * 0.48f, r * 0.34f, r * 0.2f, -25f).Intersect(s), Rgba.White, gloss * 0.8f, 1.5f);
            c.Fill(Shape.Circle(cx - r * 0.6f, cy - r * 0.2f, r * 0.07f).Intersect(s), Rgba.White, gloss * 0.9f);
        }
    }

    public static void DropShadow(Canvas c, Shape s, float dx = 0, float dy = 6, float softness = 7, float opacity = 0.35f) =>
        c.Fill(s.Offset(dx, dy), Rgba.Black, opacity, softness);

    /// <summary>
    /// The look is a fraction of r and the pupil is not clipped: at a radius of 0.55r it stays on
    /// the white while the look is no longer than 0.45.
    /// </summary>
    public static void Eye(Canvas c, float x, float y, float r, float lookX = 0.2f, float lookY = 0.1f)
    {
        c.Fill(Shape.Circle(x, y, r + 2f), Ink);
        c.Fill(Shape.Circle(x, y, r), Paint.Linear(x, y - r, Rgba.White, x, y + r, Rgba.Hex("#D8E2EA")));
        c.Fill(Shape.Circle(x + lookX * r, y + lookY * r, r * 0.55f), Ink);
        c.Fill(Shape.Circle(x + lookX * r - r * 0.2f, y + lookY * r - r * 0.22f, r * 0.18f), Rgba.White);
    }

    /// <summary>A pair of eyes whose look follows a mood: 3 fierce, 2 steady, 1 worried, 0 knocked out.</summary>
    public static void Eyes(Canvas c, float cx, float cy, float spacing, float r, int mood, Rgba skin)
    {
        float lx = cx - spacing, rx = cx + spacing;
        Rgba brow = Rgba.Lerp(skin.Darker(0.7f), Ink, 0.5f);
        switch (mood)
        {
            case 0:
                foreach (float x in new[] { lx, rx })
                {
                    c.Fill(Shape.Capsule(x - r * 0.7f, cy - r * 0.7f, x + r * 0.7f, cy + r * 0.7f, r * 0.2f), Ink);
                    c.Fill(Shape.Capsule(x - r * 0.7f, cy + r * 0.7f, x + r * 0.7f, cy - r * 0.7f, r * 0.2f), Ink);
                }
                break;
            case 1:
                Eye(c, lx, cy, r * 0.9f, 0, 0.35f);
                Eye(c, rx, cy, r * 0.9f, 0, 0.35f);
                // The inner end sits higher than the outer one, the reverse of the fierce brow
                // below.
                c.Fill(Shape.Capsule(lx - r, cy - r * 1.15f, lx + r * 0.8f, cy - r * 1.6f, r * 0.18f), brow);
                c.Fill(Shape.Capsule(rx + r, cy - r * 1.15f, rx - r * 0.8f, cy - r * 1.6f, r * 0.18f), brow);
                c.Fill(Shape.Ellipse(rx + r * 1.6f, cy - r * 0.9f, r * 0.28f, r * 0.42f), Rgba.Hex("#9ED8FF"), 0.95f);
                break;
            case 2:
                Eye(c, lx, cy, r, 0.15f, 0.15f);
                Eye(c, rx, cy, r, 0.15f, 0.15f);
                break;
            // Moods other than 0, 1 and 2 end up here, including values out of range. Lids and
            // brows must follow the eyes they cover.
            default:
                Eye(c, lx, cy, r, 0.25f, 0.2f);
                Eye(c, rx, cy, r, -0.1f, 0.2f);
                // Lids cut the tops of the eyes into a frown.
                c.Fill(Shape.Polygon(new Vector2(lx - r * 1.5f, cy - r * 1.6f), new Vector2(lx + r * 1.4f, cy - r * 1.6f), new Vector2(lx + r * 1.3f, cy - r * 0.15f)), skin.Darker(0.1f));
                c.Fill(Shape.Polygon(new Vector2(rx + r * 1.5f, cy - r * 1.6f), new Vector2(rx - r * 1.4f, cy - r * 1.6f), new Vector2(rx - r * 1.3f, cy - r * 0.15f)), skin.Darker(0.1f));
                c.Fill(Shape.Capsule(lx - r * 1.2f, cy - r * 1.25f, lx + r * 1.2f, cy - r * 0.35f, r * 0.2f), brow);
                c.Fill(Shape.Capsule(rx + r * 1.2f, cy - r * 1.25f, rx - r * 1.2f, cy - r * 0.35f, r * 0.2f), brow);
                break;
        }
    }

    /// <summary>Jagged cracks running inwards from the edge, clipped to the body.</summary>
    public static void Cracks(Canvas c, Shape body, int count, ulong seed, Rgba color, float width = 2.6f)
    {
        var (cx, cy, r) = Frame(body);
        var rng = new SeededRandom(seed);
        for (int i = 0; i < count; i++)
        {
            // Steps of 137.5 degrees spread the cracks around the body whatever the count: 0,
            // 137.5, 275 and so on, before the jitter.
            float a = (i * 137.5f + rng.Range(-20f, 20f)) * MathF.PI / 180f;
            var p = new Vector2(cx + MathF.Cos(a) * r * 1.05f, cy + MathF.Sin(a) * r * 1.05f);
            float heading = a + MathF.PI;
            float len = r * rng.Range(0.45f, 0.8f);
            int steps = 4;
            for (int k = 0; k < steps; k++)
            {
                heading += rng.Range(-0.6f, 0.6f);
                var q = p + new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * (len / steps);
                // The crack tapers from full width to 0.46 of it at the fourth segment.
                float w = width * (1f - k * 0.18f);
                c.Fill(Shape.Capsule(p.X, p.Y, q.X, q.Y, w).Intersect(body), color);
                c.Fill(Shape.Capsule(p.X + 1.2f, p.Y + 1.5f, q.X + 1.2f, q.Y + 1.5f, w * 0.45f).Intersect(body), Rgba.White, 0.25f);
                // A branch is tried only after the second segment. Random values are used up in
                // order, so adding or removing a draw changes the cracks that follow.
                if (k == 1 && rng.Chance(0.6f))
                {
                    float h2 = heading + (rng.Chance(0.5f) ? 0.9f : -0.9f);
                    var e = q + new Vector2(MathF.Cos(h2), MathF.Sin(h2)) * len * 0.3f;
                    c.Fill(Shape.Capsule(q.X, q.Y, e.X, e.Y, w * 0.6f).Intersect(body), color);
                }
                p = q;
            }
        }
    }

    public static Vector2 V(float x, float y) => new(x, y);
}
