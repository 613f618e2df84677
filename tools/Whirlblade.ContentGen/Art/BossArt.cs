/*
 * Appends sprite definitions to the caller's list, each pairing a name and canvas size with a
 * drawing callback that runs later, when the atlas is rendered in parallel. The callbacks
 * therefore share no mutable state: each paints the canvas it is handed, and the flames create
 * their random generator inside the call. Shape methods return geometry alone, which the painters,
 * shadows and blink outlines reuse so that their silhouettes line up. Painting goes from back to
 * front, since later fills cover earlier ones.
 */
using System.Globalization;
using System.Numerics;
using static Whirlblade.ContentGen.Art.Toon;

namespace Whirlblade.ContentGen.Art;

/// <summary>
/// Bosses: the snake (head, body node and tail, each with a blink outline, in two colours by order,
/// plus its tongue), the blade boss with five damage stages and its axe, and the dragon head with four
/// attack frames and three flame frames. Shadows for each.
/// </summary>
public static class BossArt
{
    /// <summary>
    /// These counts are tied to data elsewhere: SnakeColors needs a colour per order, DragonHead a
    /// jaw offset per frame, and BladeBody takes 4 as its last stage. AssetCatalogWriter also reads
    /// the first three to list the names.
    /// </summary>
    public const int BladeStages = 5, SnakeOrders = 2, DragonFrames = 4, FlameFrames = 3;

    private static readonly Rgba[] SnakeColors = { Rgba.Hex("#6CC551"), Rgba.Hex("#B5179E") };

    private static string N(string format, int i) => string.Format(CultureInfo.InvariantCulture, format, i);

    public static void Add(List<SpriteDef> sprites)
    {
        for (int order = 0; order < SnakeOrders; order++)
        {
            // The callback runs after the loop has ended, and a for loop shares one variable among
            // its closures. Without this copy each callback would see order 2 and index past the
            // end of SnakeColors. The stage and frame loops below copy theirs for the same reason.
            int o = order;
            sprites.Add(new SpriteDef(N("boss_snake_head_{0}", o), 240, 260, c => SnakeHead(c, SnakeColors[o])));
            sprites.Add(new SpriteDef(N("boss_snake_head_outline_{0}", o), 240, 260, c => Outline(c, SnakeHeadShape(), SnakeColors[o])));
            sprites.Add(new SpriteDef(N("boss_snake_body_{0}", o), 200, 200, c => SnakeBody(c, SnakeColors[o])));
            sprites.Add(new SpriteDef(N("boss_snake_body_outline_{0}", o), 200, 200, c => Outline(c, Shape.Circle(100, 100, 78), SnakeColors[o])));
            sprites.Add(new SpriteDef(N("boss_snake_tail_{0}", o), 200, 240, c => SnakeTail(c, SnakeColors[o])));
            sprites.Add(new SpriteDef(N("boss_snake_tail_outline_{0}", o), 200, 240, c => Outline(c, SnakeTailShape(), SnakeColors[o])));
        }
        sprites.Add(new SpriteDef("boss_snake_tongue", 60, 110, Tongue, 0.5f, 1f));
        sprites.Add(new SpriteDef("boss_snake_head_shadow", 240, 260, c => c.Fill(SnakeHeadShape(), Rgba.Black, 0.4f, 8)));
        // The body circle, centre 100 and radius 78, is written out here, in the outline above and
        // in SnakeBody, so the three must change together.
        sprites.Add(new SpriteDef("boss_snake_body_shadow", 200, 200, c => c.Fill(Shape.Circle(100, 100, 78), Rgba.Black, 0.4f, 8)));
        sprites.Add(new SpriteDef("boss_snake_tail_shadow", 200, 240, c => c.Fill(SnakeTailShape(), Rgba.Black, 0.4f, 8)));

        for (int stage = 0; stage < BladeStages; stage++)
        {
            int s = stage;
            sprites.Add(new SpriteDef(N("boss_blade_{0}", s), 320, 320, c => BladeBody(c, s)));
        }
        // A plain circle is enough under the blurred edge; its radius of 128 equals the larger
        // radius of the hull star in BladeBody.
        sprites.Add(new SpriteDef("boss_blade_shadow", 320, 320, c => c.Fill(Shape.Circle(160, 160, 128), Rgba.Black, 0.42f, 10)));
        sprites.Add(new SpriteDef("boss_blade_axe", 150, 160, Axe));
        sprites.Add(new SpriteDef("boss_blade_axe_shadow", 150, 160, c => c.Fill(AxeShape(), Rgba.Black, 0.4f, 4)));

        for (int frame = 0; frame < DragonFrames; frame++)
        {
            int f = frame;
            sprites.Add(new SpriteDef(N("boss_dragon_head_{0}", f), 440, 440, c => DragonHead(c, f)));
        }
        sprites.Add(new SpriteDef("boss_dragon_shadow", 440, 440, c => c.Fill(DragonSkull(), Rgba.Black, 0.4f, 12)));
        for (int frame = 0; frame < FlameFrames; frame++)
        {
            int f = frame;
            // Starting at y 20 with scale 1, the longest layer ends at 20 + 290 = 310, inside the
            // 320 px canvas.
            sprites.Add(new SpriteDef(N("boss_dragon_flame_{0}", f), 180, 320, c => Flame(c, 90, 20, 1f, f), 0.5f, 0.95f));
        }
    }

    private static void Outline(Canvas c, Shape shape, Rgba color)
    {
        // Growing the shape first moves the ring outwards, so it frames the sprite instead of
        // covering its edge. The coloured glow goes down before the white ring so that the ring
        // stays crisp.
        Shape ring = shape.Grow(4).Stroke(7);
        c.Glow(ring, color.Lighter(0.6f), 10, 0.6f);
        c.Fill(ring, Rgba.White);
    }

    // A viper's head: snout up, widening to the jaws.
    private static Shape SnakeHeadShape()
    {
        var pts = new Vector2[64];
        for (int i = 0; i < pts.Length; i++)
        {
            // The angle starts at the snout and runs once round: t = 0 gives the top point (120,
            // 28) and t = π the bottom point (120, 220).
            float t = MathF.PI * 2f * i / pts.Length;
            float down = (1f - MathF.Cos(t)) * 0.5f;
            // The width factor grows from 40 at the snout to 80 at the back. A quarter of the way
            // round, down is 0.5 and the width about 66, which puts the point near (186, 128).
            float width = 80f * (0.5f + 0.5f * MathF.Pow(down, 0.6f));
            // The lower half is flattened to 0.92, so the head ends at y 220 instead of 228.
            pts[i] = V(120 + width * MathF.Sin(t), 128 - 100 * MathF.Cos(t) * (MathF.Cos(t) < 0 ? 0.92f : 1f));
        }
        return Shape.Polygon(pts);
    }

    private static void SnakeHead(Canvas c, Rgba color)
    {
        Shape head = SnakeHeadShape();
        Body(c, head, color, 6);
        // Four scales run down the middle at y 120, 146, 172 and 198, each a little smaller than
        // the one before.
        for (int i = 0; i < 4; i++)
        {
            Shape scale = Shape.Star(120, 120 + i * 26, 4, 11 - i, 6 - i * 0.5f, -90, 1.5f);
            c.Fill(scale, color.Darker(0.35f), 0.8f);
        }
        // Multiplying offsets and angles by side mirrors the eye, brow and nostril about x = 120,
        // giving eye centres at 68 and 172. The white glint keeps the same offset on both sides,
        // so both eyes seem lit from the left.
        foreach (float side in new[] { -1f, 1f })
        {
            float ex = 120 + side * 52, ey = 112;
            c.Fill(Shape.Ellipse(ex, ey, 22, 17, side * 20).Grow(3), Ink);
            c.Fill(Shape.Ellipse(ex, ey, 22, 17, side * 20), Paint.Radial(ex, ey, 22, Rgba.Hex("#FFF3B0"), Rgba.Hex("#FFB703")));
            c.Fill(Shape.Ellipse(ex, ey, 4, 14), Ink);
            c.Fill(Shape.Circle(ex - 6, ey - 6, 4), Rgba.White, 0.9f);
            c.Fill(Shape.Capsule(ex - side * 26, ey - 26, ex + side * 18, ey - 16, 5), color.Darker(0.5f));
            c.Fill(Shape.Ellipse(120 + side * 14, 40, 4, 6), Ink, 0.8f);
        }
    }

    private static void SnakeBody(Canvas c, Rgba color)
    {
        Shape body = Shape.Circle(100, 100, 78);
        Body(c, body, color, 6);
        c.Fill(Shape.Ellipse(100, 100, 26, 70).Intersect(body), color.Lighter(0.3f), 0.5f);
        // The chevrons sit at y 70, 100 and 130 and point up, the way the snout points in the head
        // sprite.
        for (int i = -1; i <= 1; i++)
        {
            Shape chevron = Shape.Polygon(V(70, 0), V(100, -16), V(130, 0), V(130, 10), V(100, -6), V(70, 10)).Offset(0, 100 + i * 30);
            c.Fill(chevron, color.Darker(0.4f), 0.85f);
        }
    }

    private static Shape SnakeTailShape()
    {
        var pts = new Vector2[40];
        for (int i = 0; i < pts.Length; i++)
        {
            float t = MathF.PI * 2f * i / pts.Length;
            // The taper falls from 1 at the top to 0 at the tip. The quarter left in the width
            // below keeps the tail from thinning too early; sin(t) still closes it to a point at
            // both ends.
            float taper = MathF.Pow((1f + MathF.Cos(t)) * 0.5f, 0.7f);
            // The lower half gets up to 50 px of extra length, so the tail runs from y 10 to 90 +
            // 80 + 50 = 220.
            pts[i] = V(100 + 70 * MathF.Sin(t) * (0.25f + 0.75f * taper), 90 - 80 * MathF.Cos(t) + (MathF.Cos(t) < 0 ? -MathF.Cos(t) * 50 : 0));
        }
        return Shape.Polygon(pts);
    }

    private static void SnakeTail(Canvas c, Rgba color)
    {
        Shape tail = SnakeTailShape();
        Body(c, tail, color, 6);
        c.Fill(Shape.Star(100, 210, 3, 14, 7, 90, 2), color.Darker(0.45f));
        for (int i = 0; i < 3; i++)
            c.Fill(Shape.Polygon(V(78, 0), V(100, -12), V(122, 0), V(122, 8), V(100, -4), V(78, 8)).Offset(0, 70 + i * 34), color.Darker(0.4f), 0.8f);
    }

    private static void Tongue(Canvas c)
    {
        // The stem reaches y 45 and both prongs start at y 48, so the parts overlap at the fork.
        // Joining them before the ink is grown puts the rim round the whole tongue, with no lines
        // across the joint.
        Shape tongue = Shape.Capsule(30, 105, 30, 45, 7)
            .Union(Shape.Capsule(30, 48, 16, 8, 5)).Union(Shape.Capsule(30, 48, 44, 8, 5));
        c.Fill(tongue.Grow(3), Ink);
        c.Fill(tongue, Paint.Linear(30, 0, Rgba.Hex("#FF4D6D"), 30, 110, Rgba.Hex("#A4133C")));
    }

    private static void BladeBody(Canvas c, int stage)
    {
        float cx = 160, cy = 160;
        // Stage 0 is the most battered and stage 4 the intact one. At stage 0 the steel is
        // darkened by 0.2 and gets 8 cracks; at stage 4 neither applies, and the glow and iris are
        // at their largest.
        Rgba steel = Rgba.Hex("#5C677D").Darker((4 - stage) * 0.05f);
        Shape hull = Shape.Star(cx, cy, 8, 128, 112, -90, 14);
        c.Glow(hull, Rgba.Hex("#E84A5F"), 6 + stage * 3, 0.25f + stage * 0.05f);
        Body(c, hull, steel, 7, 0.35f);
        Shape plate = Shape.Circle(cx, cy, 88);
        Body(c, plate, Rgba.Hex("#8D99AE").Darker((4 - stage) * 0.05f), 5, 0.45f);
        for (int i = 0; i < 8; i++)
        {
            // The half step of 22.5 degrees puts the rivets between the star's eight points, and
            // the distance of 106 keeps them outside the plate's radius of 88.
            float a = (i * 45 + 22.5f) * MathF.PI / 180f;
            Shape rivet = Shape.Circle(cx + MathF.Cos(a) * 106, cy + MathF.Sin(a) * 106, 7);
            Body(c, rivet, Rgba.Hex("#C9D6DF"), 2, 0.6f);
        }
        Shape socket = Shape.Circle(cx, cy + 4, 50);
        c.Fill(socket.Grow(4), Ink);
        c.Fill(socket, Rgba.Hex("#1A1423"));
        // The iris grows from 30 to 38. Its centre is 2 px below the socket's, so even the largest
        // reaches only 40 from the socket's centre, within its radius of 50.
        Shape iris = Shape.Circle(cx, cy + 6, 30 + stage * 2);
        c.Glow(iris, Rgba.Hex("#FF4D4D"), 8 + stage * 3, 0.7f);
        c.Fill(iris, Paint.Radial(cx - 6, cy, 34, Rgba.Hex("#FFD6A5"), Rgba.Hex("#FF3B3B"), 0.45f, Rgba.Hex("#8B0000")));
        c.Fill(Shape.Ellipse(cx, cy + 6, 7, 20), Ink);
        c.Fill(Shape.Circle(cx - 12, cy - 6, 6), Rgba.White, 0.85f);
        // The armoured brow makes it glare.
        c.Fill(Shape.Polygon(V(cx - 62, cy - 40), V(cx + 62, cy - 40), V(cx + 52, cy - 8), V(cx, cy - 22), V(cx - 52, cy - 8)), steel.Darker(0.2f));
        // Repeats the points of the brow filled just above; move both or the ink line leaves its
        // edge.
        c.Fill(Shape.Polygon(V(cx - 62, cy - 40), V(cx + 62, cy - 40), V(cx + 52, cy - 8), V(cx, cy - 22), V(cx - 52, cy - 8)).Stroke(3), Ink);
        int cracks = (4 - stage) * 2;
        // Stage 4 gives zero cracks and skips the call. Drawing them last lets them run over the
        // plate and brow as well as the hull.
        if (cracks > 0) Cracks(c, hull, cracks, 77UL + (ulong)stage, Ink, 3.5f);
    }

    private static Shape AxeShape()
    {
        Shape handle = Shape.Capsule(75, 40, 75, 150, 7);
        // Cutting an outer circle from a larger one leaves a blade with a hollow edge and flared
        // corners, and the rectangle trims it at the handle. The right blade mirrors the left
        // about x = 75: centres 48 and 102, cuts 14 and 136.
        Shape left = Shape.Circle(48, 58, 46).Subtract(Shape.Circle(14, 58, 40)).Intersect(Shape.RoundRect(45, 58, 30, 50, 0));
        Shape right = Shape.Circle(102, 58, 46).Subtract(Shape.Circle(136, 58, 40)).Intersect(Shape.RoundRect(105, 58, 30, 50, 0));
        Shape spike = Shape.Polygon(V(68, 30), V(75, 4), V(82, 30));
        return handle.Union(left.Union(Shape.RoundRect(75, 58, 28, 14, 5))).Union(right).Union(spike);
    }

    private static void Axe(Canvas c)
    {
        Shape handle = Shape.Capsule(75, 40, 75, 150, 7);
        c.Fill(AxeShape().Grow(3), Ink);
        c.Fill(handle, Paint.Linear(68, 0, Rgba.Hex("#8C5A3C"), 82, 0, Rgba.Hex("#4A2C1D")));
        // Only the lower part of the handle is taken out of the metal, so the wood painted before
        // stays visible there. Without this step the metal would cover the whole shaft.
        Shape head = AxeShape().Subtract(handle.Intersect(Shape.RoundRect(75, 120, 20, 40, 0)));
        c.Fill(head, Paint.Linear(20, 20, HeroArt.BladeLight, 130, 100, HeroArt.BladeDark));
        c.Fill(Shape.Circle(48, 58, 46).Subtract(Shape.Circle(20, 58, 40)).Intersect(Shape.RoundRect(40, 58, 30, 50, 0)), Rgba.White, 0.35f);
        Shape hub = Shape.RoundRect(75, 58, 14, 16, 5);
        Body(c, hub, Rgba.Hex("#E84A5F"), 2, 0.5f);
    }

    private static Shape DragonSkull()
    {
        // DragonHead uses this joined silhouette for its glow and ink rim, but repeats the horn,
        // frill and skull coordinates to colour the pieces separately. Change a point in both
        // methods, or the rim and shadow no longer fit. Left and right parts mirror about x = 220.
        Shape skull = Shape.Ellipse(220, 180, 150, 118).Union(Shape.RoundRect(220, 265, 92, 72, 56));
        Shape hornL = Shape.Polygon(V(118, 120), V(80, 70), V(56, 14), V(98, 58), V(150, 96));
        Shape hornR = Shape.Polygon(V(322, 120), V(360, 70), V(384, 14), V(342, 58), V(290, 96));
        Shape frillL = Shape.Polygon(V(80, 190), V(22, 180), V(74, 222), V(30, 252), V(96, 240));
        Shape frillR = Shape.Polygon(V(360, 190), V(418, 180), V(366, 222), V(410, 252), V(344, 240));
        return skull.Union(hornL.Grow(3)).Union(hornR.Grow(3)).Union(frillL.Grow(2)).Union(frillR.Grow(2));
    }

    private static void DragonHead(Canvas c, int frame)
    {
        Rgba red = Rgba.Hex("#C1121F"), belly = Rgba.Hex("#FF7B39"), horn = Rgba.Hex("#F1E3C8");
        // The jaw opens further with each frame, and a frame outside 0 to 3 throws here. At frame
        // 3 the drop of 50 moves the mouth's centre to y 347, its vertical radius to 49 and the
        // jaw's centre to y 390.
        float drop = new[] { 0f, 16f, 34f, 50f }[frame];

        // Lower jaw and open mouth first, the skull over them.
        Shape mouth = Shape.Ellipse(220, 322 + drop * 0.5f, 72, 14 + drop * 0.7f);
        c.Fill(mouth.Grow(4), Ink);
        c.Fill(mouth, Paint.Radial(220, 322 + drop * 0.5f, 80, frame == 3 ? Rgba.Hex("#FFD166") : Rgba.Hex("#6A040F"), Rgba.Hex("#370617")));
        Shape jaw = Shape.RoundRect(220, 340 + drop, 78, 30, 28);
        Body(c, jaw, red.Darker(0.1f), 5, 0.3f);
        // The teeth move with the jaw and are painted before the skull, which hides them while the
        // mouth is shut and uncovers them as the jaw drops.
        for (int i = -2; i <= 2; i++)
            c.Fill(Shape.Polygon(V(220 + i * 26 - 7, 318 + drop), V(220 + i * 26 + 7, 318 + drop), V(220 + i * 26, 300 + drop)), horn);

        Shape skull = DragonSkull();
        c.Glow(skull, Rgba.Hex("#FF7B39"), frame == 3 ? 22 : 10, frame == 3 ? 0.5f : 0.25f);
        // One ink layer under the whole silhouette rims horns, frills and skull together, so no
        // ink line is drawn where the pieces meet.
        c.Fill(skull.Grow(6), Ink);
        Shape horns = Shape.Polygon(V(118, 120), V(80, 70), V(56, 14), V(98, 58), V(150, 96)).Grow(3)
            .Union(Shape.Polygon(V(322, 120), V(360, 70), V(384, 14), V(342, 58), V(290, 96)).Grow(3));
        c.Fill(horns, Paint.Linear(0, 14, Rgba.White, 0, 120, horn.Darker(0.2f)));
        Shape head = Shape.Ellipse(220, 180, 150, 118).Union(Shape.RoundRect(220, 265, 92, 72, 56))
            .Union(Shape.Polygon(V(80, 190), V(22, 180), V(74, 222), V(30, 252), V(96, 240)).Grow(2))
            .Union(Shape.Polygon(V(360, 190), V(418, 180), V(366, 222), V(410, 252), V(344, 240)).Grow(2));
        Body(c, head, red, 0, 0.45f);
        c.Fill(Shape.RoundRect(220, 270, 70, 56, 44), Paint.Linear(0, 220, belly.Lighter(0.2f), 0, 330, belly.Darker(0.2f)), 0.95f);
        for (int i = 0; i < 3; i++) c.Fill(Shape.Capsule(176, 250 + i * 20, 264, 250 + i * 20, 2.5f), belly.Darker(0.35f), 0.6f);
        c.Fill(Shape.Ellipse(196, 296, 9, 6, -20), Ink);
        c.Fill(Shape.Ellipse(244, 296, 9, 6, 20), Ink);
        for (int i = 0; i < 3; i++) c.Fill(Shape.Star(220, 90 + i * 30, 3, 14 - i * 2, 7, -90, 2), red.Darker(0.4f));
        // Both eyes come from one set of numbers mirrored through side, with centres at x 156 and
        // 284. At frame 3 their glow widens along with that of the skull.
        foreach (float side in new[] { -1f, 1f })
        {
            float ex = 220 + side * 64, ey = 168;
            Shape eye = Shape.Ellipse(ex, ey, 30, 18, side * 18);
            c.Glow(eye, Rgba.Hex("#FFD166"), frame == 3 ? 16 : 9, 0.7f);
            c.Fill(eye.Grow(4), Ink);
            c.Fill(eye, Paint.Radial(ex, ey, 30, Rgba.Hex("#FFF8D6"), Rgba.Hex("#FFB703")));
            c.Fill(Shape.Ellipse(ex, ey, 5, 15), Ink);
            c.Fill(Shape.Polygon(V(ex - side * 40, ey - 34), V(ex + side * 38, ey - 16), V(ex + side * 36, ey - 4), V(ex - side * 36, ey - 20)).Grow(2), red.Darker(0.45f));
        }
    }

    private static void Flame(Canvas c, float x, float top, float s, int frame)
    {
        // A fixed seed per frame makes the flame come out the same on each run. One generator
        // serves all four layers, so an added or removed draw changes the shape of everything
        // after it.
        var rng = new Data.SeededRandom(900UL + (ulong)frame);
        Rgba[] layers = { Rgba.Hex("#E85D04"), Rgba.Hex("#FF9F1C"), Rgba.Hex("#FFE066"), Rgba.Hex("#FFFBEA") };
        for (int l = 0; l < layers.Length; l++)
        {
            // At scale 1 the layers shrink from 70 wide and 290 long to 25 wide and 125 long. They
            // share the same top, so the palest colour gathers at the root of the flame.
            float width = (70 - l * 15) * s, length = (290 - l * 55) * s;
            var pts = new List<Vector2>();
            // Goes down the right edge, and the next loop comes back up the left, so the points
            // form one closed outline in order.
            for (int i = 0; i <= 24; i++)
            {
                float t = i / 24f;
                float wob = 1f + 0.18f * MathF.Sin(t * 9f + frame * 2.1f + l) + rng.Range(-0.06f, 0.06f);
                // The sine closes the flame to a point at both ends. The power of 0.7 moves its
                // peak from halfway to about t = 0.37, and the last factor narrows the far end
                // further, so the bulge sits near the root.
                pts.Add(V(x + width * MathF.Sin(MathF.PI * MathF.Pow(t, 0.7f)) * wob * (1 - t * 0.5f), top + length * t));
            }
            for (int i = 24; i >= 0; i--)
            {
                float t = i / 24f;
                float wob = 1f + 0.18f * MathF.Sin(t * 8f + frame * 1.7f + l * 2) + rng.Range(-0.06f, 0.06f);
                pts.Add(V(x - width * MathF.Sin(MathF.PI * MathF.Pow(t, 0.7f)) * wob * (1 - t * 0.5f), top + length * t));
            }
            Shape tongue = Shape.Polygon(pts);
            // Only the outermost layer glows; a glow from an inner one would spill over the
            // colours already painted.
            if (l == 0) c.Glow(tongue, layers[0], 14, 0.45f);
            c.Fill(tongue, layers[l], 0.92f, 2.5f);
        }
    }

    /// <summary>A small flame for the burn effect, drawn upwards.</summary>
    public static void SmallFlame(Canvas c, float x, float bottom, float scale, int frame)
    {
        var rng = new Data.SeededRandom(700UL + (ulong)frame);
        Rgba[] layers = { Rgba.Hex("#E85D04"), Rgba.Hex("#FF9F1C"), Rgba.Hex("#FFE066") };
        for (int l = 0; l < layers.Length; l++)
        {
            float width = (24 - l * 6) * scale, height = (60 - l * 14) * scale;
            var pts = new List<Vector2>();
            for (int i = 0; i < 32; i++)
            {
                float t = MathF.PI * 2f * i / 32;
                // Zero at t = 0, the tip, and 1 at t = π, the base, which gives a drop shape with
                // a sharp top.
                float pinch = MathF.Pow((1f - MathF.Cos(t)) * 0.5f, 0.6f);
                // The sway is full at the tip and fades to zero at the base, so the flame leans
                // from frame to frame without sliding off its spot.
                float sway = MathF.Sin(frame * 1.6f + l) * 5 * scale * (1 + MathF.Cos(t)) * 0.5f;
                // At scale 1 the outer layer's tip is 60 * 0.9 = 54 px above bottom and its lowest
                // point 24 * 0.3 = 7.2 px above it.
                pts.Add(V(x + width * MathF.Sin(t) * pinch * rng.Range(0.92f, 1.05f) + sway, bottom - height * (1 + MathF.Cos(t)) * 0.5f * 0.9f - width * 0.6f * (1 - MathF.Cos(t)) * 0.25f));
            }
            c.Fill(Shape.Polygon(pts), layers[l], 0.95f, 1.5f);
        }
    }
}
