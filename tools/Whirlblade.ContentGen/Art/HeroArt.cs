/*
 * Builds the sprites for each hero, with the index into HeroColors serving as the hero's id in
 * sprite names, colours and faces. Add queues the drawing callbacks. MarginKnife and InsideKnife
 * return shapes around the origin, which Knife places and paints and Add also uses for shadows and
 * glows. Head draws the disc and picks the face, and NewHero combines rays, a ring of knives and a
 * double-size Head. Everything is painted back to front, so the order of the fills matters.
 */
using System.Globalization;
using static Whirlblade.ContentGen.Art.Toon;

namespace Whirlblade.ContentGen.Art;

/// <summary>
/// Hero discs (1.2 units) with a face per hero, their shadows, the outer and inner knives with
/// silver blades and hilts in the hero's colour, knife shadows and glows, and the new-hero pictures.
/// </summary>
public static class HeroArt
{
    /// <summary>
    /// The length of this array sets how many heroes Add makes. Head gives every id from 5 up the
    /// same face, so a further colour needs a case of its own to look different.
    /// </summary>
    public static readonly Rgba[] HeroColors =
    {
        Rgba.Hex("#C9D6DF"), Rgba.Hex("#E84A5F"), Rgba.Hex("#FF8C42"), Rgba.Hex("#4CC9F0"), Rgba.Hex("#2EC4B6"), Rgba.Hex("#9D4EDD"),
    };

    public static readonly Rgba BladeLight = Rgba.Hex("#E9EEF2"), BladeDark = Rgba.Hex("#9AA7B0");

    private static string N(string format, int id) => string.Format(CultureInfo.InvariantCulture, format, id);

    public static void Add(List<SpriteDef> sprites)
    {
        for (int id = 0; id < HeroColors.Length; id++)
        {
            // A copy for the callbacks; the loop's own variable would have moved past the last
            // colour by the time a later callback read it.
            int h = id;
            sprites.Add(new SpriteDef(N("hero_head_{0}", h), 168, 168, c => Head(c, h, 84, 84, 1f)));
            // The soft edge ends 70 pixels from the centre, inside the canvas's 84.
            sprites.Add(new SpriteDef(N("hero_shadow_{0}", h), 168, 168, c => c.Fill(Shape.Circle(84, 84, 62), Rgba.Black, 0.42f, 8f)));
            sprites.Add(new SpriteDef(N("knife_margin_{0}", h), 32, 76, c => Knife(c, MarginKnife(), h, 16, 38)));
            sprites.Add(new SpriteDef(N("knife_inside_{0}", h), 32, 64, c => Knife(c, InsideKnife(), h, 16, 32)));
            // The shadow canvas is 4 pixels larger on each side than the knife's, which leaves
            // room for the blur.
            sprites.Add(new SpriteDef(N("knife_margin_shadow_{0}", h), 40, 84, c => c.Fill(MarginKnife().Whole.Place(20, 42), Rgba.Black, 0.4f, 2.5f)));
            sprites.Add(new SpriteDef(N("knife_inside_shadow_{0}", h), 40, 72, c => c.Fill(InsideKnife().Whole.Place(20, 36), Rgba.Black, 0.4f, 2.5f)));
            // The canvas is sized for the glow: the pommel ends 34 below the centre and the glow
            // adds 20, which makes exactly half of 108.
            sprites.Add(new SpriteDef(N("knife_margin_light_{0}", h), 64, 108, c =>
            {
                Shape s = MarginKnife().Whole.Place(32, 54);
                c.Glow(s, HeroColors[h].Lighter(0.2f), 20f, 0.55f);
                c.Glow(s, Rgba.White, 5f, 0.5f);
            }));
            // Hero 0 gets no new-hero picture.
            if (h > 0) sprites.Add(new SpriteDef(N("new_hero_{0}", h), 420, 420, c => NewHero(c, h)));
        }
    }

    /// <summary>
    /// The parts share one set of coordinates, so the same placement keeps them together. Whole is
    /// their union, for outlines, shadows and glows that must not show the joints.
    /// </summary>
    public sealed record KnifeShapes(Shape Blade, Shape Guard, Shape Grip, Shape Pommel, Shape Whole);

    /// <summary>A straight knife 0.6 units long, tip up, centred on the origin.</summary>
    public static KnifeShapes MarginKnife()
    {
        // The parts overlap down the length (blade to 8, guard from 7.8, grip from 13, pommel from
        // 25), so the union is a single outline. Changing the total length of 66 means checking
        // the canvas sizes in Add.
        Shape blade = Shape.Polygon(V(0, -32), V(6.5f, -18), V(6, 8), V(-6, 8), V(-6.5f, -18));
        Shape guard = Shape.RoundRect(0, 11, 11, 3.2f, 2.5f);
        Shape grip = Shape.RoundRect(0, 20, 3.6f, 7, 2);
        Shape pommel = Shape.Circle(0, 29.5f, 4.5f);
        return new KnifeShapes(blade, guard, grip, pommel, blade.Union(guard).Union(grip).Union(pommel));
    }

    /// <summary>A leaf-bladed dagger 0.5 units long for the inner ring.</summary>
    public static KnifeShapes InsideKnife()
    {
        // Widest at y = -8 rather than near the guard, which gives the leaf shape.
        Shape blade = Shape.Polygon(V(0, -27), V(5, -20), V(7.5f, -8), V(5.5f, 4), V(-5.5f, 4), V(-7.5f, -8), V(-5, -20));
        Shape guard = Shape.RoundRect(0, 7, 9.5f, 3, 3);
        Shape grip = Shape.RoundRect(0, 15, 3.4f, 6, 2);
        Shape pommel = Shape.Star(0, 24, 4, 5.5f, 3f, -90, 0.8f);
        return new KnifeShapes(blade, guard, grip, pommel, blade.Union(guard).Union(grip).Union(pommel));
    }

    /// <summary>
    /// Paints a knife with its origin at x, y; rotation is in degrees. The hero must be a valid
    /// index into HeroColors.
    /// </summary>
    public static void Knife(Canvas c, KnifeShapes k, int hero, float x, float y, float rotation = 0, float scale = 1)
    {
        Rgba hilt = HeroColors[hero];
        Shape P(Shape s) => s.Place(x, y, rotation, scale);
        c.Fill(P(k.Whole).Grow(2f * scale), Ink);
        // Bounds are read after placing, so the blade's gradient follows its position, turn and
        // size.
        var (bx0, by0, bx1, _) = P(k.Blade).Bounds;
        c.Fill(P(k.Blade), Paint.Linear(bx0, by0, BladeLight, bx1, by0 + (bx1 - bx0) * 0.3f, BladeDark));
        // The ridge: the left half catches the light.
        c.Fill(P(Shape.Polygon(V(0, -30), V(0, 6), V(-5.5f, 6), V(-6, -18))).Intersect(P(k.Blade)), Rgba.White, 0.35f);
        c.Fill(P(Shape.Capsule(0, -26, 0, 4, 0.7f)), BladeDark.Darker(0.25f), 0.6f);
        // The hilt's gradients lie along the canvas axes, so the light keeps its direction when
        // the knife is turned.
        c.Fill(P(k.Grip), Paint.Linear(x - 4, y, hilt.Darker(0.35f), x + 4, y, hilt.Darker(0.6f)));
        c.Fill(P(k.Guard), Paint.Linear(x, y, hilt.Lighter(0.3f), x, y + 14 * scale, hilt.Darker(0.2f)));
        c.Fill(P(k.Pommel), hilt);
        // The shift comes before placing, so this highlight does turn with the knife; the
        // intersection keeps it from spilling over the pommel's edge.
        c.Fill(P(k.Pommel.Offset(-1.2f, -1.2f)).Intersect(P(k.Pommel)), hilt.Lighter(0.4f), 0.6f);
    }

    /// <summary>
    /// All measures are for a 60-pixel disc and are multiplied by s, so any new detail must be
    /// scaled as well.
    /// </summary>
    public static void Head(Canvas c, int hero, float cx, float cy, float s)
    {
        Rgba color = HeroColors[hero];
        Shape disc = Shape.Circle(cx, cy, 60 * s);
        c.Glow(disc, color.Lighter(0.2f), 16 * s, 0.45f);
        c.Fill(disc.Grow(3 * s), Ink);
        c.Fill(disc, Paint.Linear(cx - 40 * s, cy - 50 * s, BladeLight, cx + 40 * s, cy + 50 * s, BladeDark.Darker(0.15f)));
        // A radius of 50 inside the disc's 60 leaves a metal rim.
        Shape face = Shape.Circle(cx, cy, 50 * s);
        c.Fill(face.Grow(2 * s), Ink, 0.8f);
        Body(c, face, color, 0, 0.55f);

        float eyeY = cy + 2 * s;
        switch (hero)
        {
            case 0:
                // This hero has no Eyes call; two glowing slits on a dark visor take their place.
                Shape visor = Shape.RoundRect(cx, eyeY, 34 * s, 10 * s, 9 * s);
                c.Fill(visor.Grow(2.5f * s), Ink);
                c.Fill(visor, Paint.Linear(cx, eyeY - 10 * s, Rgba.Hex("#2B3A47"), cx, eyeY + 10 * s, Rgba.Hex("#101820")));
                foreach (float ex in new[] { cx - 15 * s, cx + 15 * s })
                {
                    Shape slit = Shape.Capsule(ex - 7 * s, eyeY, ex + 7 * s, eyeY, 3 * s);
                    c.Glow(slit, Rgba.Hex("#4CC9F0"), 8 * s, 0.7f);
                    c.Fill(slit, Rgba.Hex("#DFF8FF"));
                }
                break;
            case 1:
                Eyes(c, cx, eyeY - 4 * s, 17 * s, 9 * s, 3, color);
                c.Fill(Shape.Ellipse(cx, cy + 26 * s, 12 * s, 6 * s), Ink);
                // The teeth hang from y + 22 to y + 30, within the mouth's 20 to 32, and must be
                // drawn after it.
                c.Fill(Shape.Polygon(V(cx - 8 * s, cy + 22 * s), V(cx - 3 * s, cy + 22 * s), V(cx - 5.5f * s, cy + 30 * s)), Rgba.White);
                c.Fill(Shape.Polygon(V(cx + 8 * s, cy + 22 * s), V(cx + 3 * s, cy + 22 * s), V(cx + 5.5f * s, cy + 30 * s)), Rgba.White);
                break;
            case 2:
                // The flame is grown first and clipped second, so its tips, which reach 66 up, are
                // cut off at the edge of the face.
                Shape flame = Shape.Polygon(V(cx - 22 * s, cy - 28 * s), V(cx - 14 * s, cy - 58 * s), V(cx - 5 * s, cy - 38 * s), V(cx + 4 * s, cy - 66 * s),
                    V(cx + 12 * s, cy - 40 * s), V(cx + 22 * s, cy - 56 * s), V(cx + 24 * s, cy - 28 * s)).Grow(3 * s).Intersect(Shape.Circle(cx, cy, 50 * s));
                c.Fill(flame, Paint.Linear(cx, cy - 60 * s, Rgba.Hex("#FFE066"), cx, cy - 25 * s, Rgba.Hex("#FF5A1F")));
                Eyes(c, cx, eyeY, 17 * s, 9 * s, 2, color);
                c.Fill(Shape.Capsule(cx - 9 * s, cy + 24 * s, cx + 9 * s, cy + 24 * s, 3 * s), Ink);
                break;
            case 3:
                Shape bolt = Shape.Polygon(V(cx + 4 * s, cy - 44 * s), V(cx - 10 * s, cy - 20 * s), V(cx - 1 * s, cy - 20 * s), V(cx - 6 * s, cy - 6 * s),
                    V(cx + 10 * s, cy - 28 * s), V(cx + 1 * s, cy - 28 * s));
                c.Glow(bolt, Rgba.Hex("#FFE066"), 7 * s, 0.6f);
                c.Fill(bolt, Rgba.Hex("#FFF3B0"));
                Eyes(c, cx, eyeY + 6 * s, 17 * s, 9 * s, 2, color);
                c.Fill(Shape.Ellipse(cx, cy + 28 * s, 8 * s, 4 * s), Ink);
                break;
            case 4:
                Shape leaf = Shape.Ellipse(cx, cy - 32 * s, 7 * s, 15 * s, 30).Union(Shape.Ellipse(cx, cy - 32 * s, 7 * s, 15 * s, -30));
                c.Fill(leaf.Grow(2 * s), Ink);
                c.Fill(leaf, Paint.Linear(cx, cy - 46 * s, Rgba.Hex("#B7F5C8"), cx, cy - 20 * s, Rgba.Hex("#2A9D8F")));
                // Subtracting a lower ellipse leaves an arch, which reads as a closed eye; the
                // mouth subtracts a higher one and leaves a smile.
                foreach (float ex in new[] { cx - 17 * s, cx + 17 * s })
                    c.Fill(Shape.Ellipse(ex, eyeY + 2 * s, 9 * s, 6 * s).Subtract(Shape.Ellipse(ex, eyeY + 7 * s, 11 * s, 6 * s)), Ink);
                c.Fill(Shape.Ellipse(cx, cy + 25 * s, 10 * s, 5 * s).Subtract(Shape.Ellipse(cx, cy + 21 * s, 11 * s, 5 * s)), Ink);
                break;
            default:
                foreach (float dx in new[] { -20f, 0f, 20f })
                {
                    // The middle spike reaches 62, just over the disc's edge at 60, and the outer
                    // two stop at 54.
                    Shape spike = Shape.Polygon(V(cx + (dx - 7) * s, cy - 40 * s), V(cx + dx * s, cy - (dx == 0 ? 62 : 54) * s), V(cx + (dx + 7) * s, cy - 40 * s));
                    c.Fill(spike.Grow(2 * s), Ink);
                    c.Fill(spike, Rgba.Hex("#FFB703"));
                }
                Shape gem = Shape.Star(cx, cy - 24 * s, 4, 8 * s, 4.5f * s, -90, 1 * s);
                c.Glow(gem, Rgba.Hex("#F72585"), 8 * s, 0.6f);
                c.Fill(gem, Rgba.Hex("#FF8FD8"));
                Eyes(c, cx, eyeY + 6 * s, 17 * s, 8.5f * s, 3, color);
                c.Fill(Shape.Capsule(cx - 6 * s, cy + 28 * s, cx + 6 * s, cy + 27 * s, 2.5f * s), Ink);
                break;
        }
    }

    private static void NewHero(Canvas c, int hero)
    {
        Rgba color = HeroColors[hero];
        c.Fill(Shape.Circle(210, 210, 200), Paint.Radial(210, 210, 200, color.Lighter(0.5f).WithAlpha(0.9f), color.WithAlpha(0.45f), 0.5f, color.WithAlpha(0f)));
        for (int i = 0; i < 16; i++)
        {
            float a = i * 22.5f;
            // Sixteen rays at 22.5 degrees make the full circle, alternately bright and faint.
            // They start 60 from the centre, where the head will cover their inner ends.
            Shape ray = Shape.Polygon(V(-10, -60), V(10, -60), V(26, -200), V(-26, -200)).Place(210, 210, a);
            c.Fill(ray, Rgba.White, i % 2 == 0 ? 0.18f : 0.08f, 4);
        }
        for (int i = 0; i < 10; i++)
        {
            float a = i * 36f;
            // Angle 0 is at the top and angles run clockwise, so 90 degrees gives (360, 210). The
            // same angle turns the knife.
            var (x, y) = (210 + MathF.Sin(a * MathF.PI / 180f) * 150, 210 - MathF.Cos(a * MathF.PI / 180f) * 150);
            c.Fill(MarginKnife().Whole.Place(x + 3, y + 5, a, 1.3f), Rgba.Black, 0.3f, 3);
            // At scale 1.3 the hilt reaches in to about 106 from the centre, so the head's
            // 120-pixel disc, drawn last, hides its end.
            Knife(c, MarginKnife(), hero, x, y, a, 1.3f);
        }
        c.Fill(Shape.Circle(214, 222, 130), Rgba.Black, 0.35f, 12);
        Head(c, hero, 210, 210, 2.0f);
    }
}
