/*
 * Builds the list of UI sprites. Add is the entry point: it appends definitions that pair a name
 * and pixel size with a drawing callback, then hands the same list to the group methods for icons,
 * progress, warnings, gate, tutorial, banners and shop. The callbacks share painters such as
 * PanelShape, RoundButton, Coin, Gem and Skull, which in turn rely on the Toon helpers for
 * outlines and shading. Many painters use fixed coordinates, so a sprite's size and its drawing
 * code must change together. There is no mutable shared state; the static fields hold only
 * colours.
 */
using System.Globalization;
using System.Numerics;
using static Whirlblade.ContentGen.Art.Toon;

namespace Whirlblade.ContentGen.Art;

/// <summary>
/// UI pieces: nine-slice panels and buttons (on, off, max), icons, the level progress bar and its
/// markers, warning banners and the screen margin, the end gate and scan light, tutorial pictures,
/// victory and defeat banners, shop rows and packs.
/// </summary>
public static class UiArt
{
    /// <summary>
    /// These colours are shared by many sprites, with lighter and darker tones derived from them at
    /// the point of use, so changing one value shifts outlines, gradients and highlights together.
    /// </summary>
    public static readonly Rgba Panel = Rgba.Hex("#22313F"), Gold = Rgba.Hex("#FFB703"), Green = Rgba.Hex("#43AA8B"),
        Grey = Rgba.Hex("#6C757D"), Blue = Rgba.Hex("#3A86FF"), Red = Rgba.Hex("#E84A5F"), GemPink = Rgba.Hex("#F72585");

    /// <summary>
    /// Uses one border width on all four sides and a centred pivot. The border has to be wide
    /// enough to hold the drawn corners, or they would distort when the sprite is stretched.
    /// </summary>
    private static SpriteDef Sliced(string name, int w, int h, int border, Action<Canvas> draw) =>
        new(name, w, h, draw, 0.5f, 0.5f, new[] { border, border, border, border });

    /// <summary>
    /// Only appends to the caller's list, so calling it twice on one list would add each name
    /// twice.
    /// </summary>
    public static void Add(List<SpriteDef> sprites)
    {
        sprites.Add(Sliced("ui_panel", 128, 128, 44, c => PanelShape(c, Panel, 24)));
        sprites.Add(Sliced("ui_panel_inner", 96, 96, 28, c =>
        {
            Shape s = Shape.RoundRect(48, 48, 44, 44, 18);
            c.Fill(s, Panel.Darker(0.35f));
            // Removing a copy moved down by 4 leaves a thin strip along the top edge. Darkening it
            // makes the panel look sunken, whereas PanelShape lightens the same strip to look
            // raised.
            c.Fill(s.Subtract(s.Offset(0, 4)), Rgba.Black, 0.35f);
            c.Fill(s.Stroke(2), Panel.Lighter(0.12f), 0.8f);
        }));
        // Only the left and right ends are protected, 70 pixels each, so the ribbon is meant to
        // grow in width and not in height.
        sprites.Add(new SpriteDef("ui_panel_header", 256, 96, Header, 0.5f, 0.5f, new[] { 70, 0, 70, 0 }));
        sprites.Add(new SpriteDef("ui_white", 8, 8, c => c.Clear(Rgba.White), 0.5f, 0.5f, new[] { 2, 2, 2, 2 }));
        sprites.Add(new SpriteDef("ui_circle", 64, 64, c => c.Fill(Shape.Circle(32, 32, 31), Rgba.White)));
        // The gradient ends at the circle's own radius of 62 with zero alpha, so the glow fades
        // out without a visible rim.
        sprites.Add(new SpriteDef("ui_glow", 128, 128, c => c.Fill(Shape.Circle(64, 64, 62), Paint.Radial(64, 64, 62, Rgba.White, Rgba.White.WithAlpha(0.35f), 0.35f, Rgba.White.WithAlpha(0f)))));
        sprites.Add(new SpriteDef("ui_rays", 512, 512, Rays));
        sprites.Add(new SpriteDef("ui_countdown_ring", 256, 256, c =>
        {
            c.Fill(Shape.Ring(128, 128, 110, 22), Rgba.White);
            c.Fill(Shape.Ring(128, 128, 110, 22).Stroke(3), Rgba.Black, 0.25f);
        }));
        sprites.Add(Sliced("ui_tip_frame", 128, 64, 20, c =>
        {
            Shape s = Shape.RoundRect(64, 32, 60, 28, 14);
            // The fill stays translucent so that whatever is behind shows through, while the gold
            // frame is opaque.
            c.Fill(s, Rgba.Black, 0.55f);
            c.Fill(s.Stroke(3), Gold);
        }));

        // Each pass of foreach has its own name and color, so the callbacks can capture color
        // directly and still draw the right button.
        foreach (var (name, color) in new[] { ("on", Green), ("off", Grey), ("max", Gold), ("blue", Blue), ("red", Red) })
            sprites.Add(Sliced("ui_button_" + name, 192, 104, 40, c => Button(c, color)));
        sprites.Add(new SpriteDef("ui_button_round", 128, 128, c => RoundButton(c, Green)));
        sprites.Add(new SpriteDef("ui_button_close", 96, 96, c =>
        {
            // The size must be passed here because RoundButton does not read the canvas and would
            // otherwise lay itself out for 128 pixels.
            RoundButton(c, Red, 96);
            Shape x = Shape.Capsule(34, 34, 62, 62, 6).Union(Shape.Capsule(62, 34, 34, 62, 6));
            c.Fill(x.Grow(2.5f), Red.Darker(0.6f));
            c.Fill(x, Rgba.White);
        }));

        sprites.Add(new SpriteDef("ui_bg_home", 270, 480, c =>
        {
            // The half sizes of 140 and 245 push the rectangle 5 pixels past each side of the 270
            // by 480 canvas, so no edge pixel is left partly covered.
            c.Fill(Shape.RoundRect(135, 240, 140, 245, 0), Paint.Linear(0, 0, Rgba.Hex("#1F5A62"), 0, 480, Rgba.Hex("#0B2226")));
            c.Fill(Shape.Circle(135, 200, 150), Paint.Radial(135, 200, 150, Rgba.Hex("#4CC9F0", 0.25f), Rgba.Hex("#4CC9F0", 0f)));
            for (int i = 0; i < 12; i++)
                c.Fill(HeroArt.MarginKnife().Whole.Place(135 + MathF.Sin(i * 30 * MathF.PI / 180f) * 105, 200 - MathF.Cos(i * 30 * MathF.PI / 180f) * 105, i * 30, 1.1f), Rgba.White, 0.06f);
        }));
        sprites.Add(new SpriteDef("ui_logo", 420, 300, Logo));
        AddIcons(sprites);
        AddProgress(sprites);
        AddWarnings(sprites);
        AddGate(sprites);
        AddTutorial(sprites);
        AddBanners(sprites);
        AddShop(sprites);
    }

    /// <summary>
    /// Laid out around (210, 150), the middle of a 420 by 300 canvas; a caller with another size
    /// would get it off centre.
    /// </summary>
    internal static void Logo(Canvas c)
    {
        c.Fill(Shape.Circle(210, 150, 140), Paint.Radial(210, 150, 140, Gold.WithAlpha(0.5f), Gold.WithAlpha(0f)));
        for (int i = 0; i < 10; i++)
        {
            float a = i * 36f;
            float x = 210 + MathF.Sin(a * MathF.PI / 180f) * 112, y = 150 - MathF.Cos(a * MathF.PI / 180f) * 112;
            // The outer ring adds 90 degrees to the position angle and the inner ring subtracts
            // 90, so relative to the centre the two rings are posed half a turn apart.
            HeroArt.Knife(c, HeroArt.MarginKnife(), i % 2 == 0 ? 2 : 1, x, y, a + 90, 1.4f);
        }
        for (int i = 0; i < 6; i++)
        {
            // The 30 degree start shifts the six inner knives, so the first is not straight below
            // the outer knife at the top.
            float a = i * 60f + 30;
            float x = 210 + MathF.Sin(a * MathF.PI / 180f) * 70, y = 150 - MathF.Cos(a * MathF.PI / 180f) * 70;
            HeroArt.Knife(c, HeroArt.InsideKnife(), 3, x, y, a - 90, 1.2f);
        }
        // Drawn last so that the head covers any knife parts that reach the middle.
        HeroArt.Head(c, 0, 210, 150, 0.75f);
    }

    /// <summary>
    /// Sizes itself from the canvas. At 128 by 128 the face covers x 10 to 118 and y 9 to 113,
    /// sitting slightly high to leave room for the shadow. With a radius of 24 the side curves end
    /// 34 pixels in, inside the 44 pixel border used by its callers.
    /// </summary>
    private static void PanelShape(Canvas c, Rgba color, float radius)
    {
        float w = c.Width, h = c.Height;
        Shape s = Shape.RoundRect(w / 2, h / 2 - 3, w / 2 - 10, h / 2 - 12, radius);
        c.Fill(s.Offset(0, 6), Rgba.Black, 0.45f, 6);
        c.Fill(s.Grow(3), Ink, 0.9f);
        c.Fill(s, Paint.Linear(0, 0, color.Lighter(0.08f), 0, h, color.Darker(0.1f)));
        c.Fill(s.Subtract(s.Offset(0, 3)), Rgba.White, 0.12f);
    }

    private static void Header(Canvas c)
    {
        Shape ribbon = Shape.RoundRect(128, 46, 118, 30, 14);
        c.Fill(ribbon.Offset(0, 5), Rgba.Black, 0.35f, 5);
        Body(c, ribbon, Gold, 4, 0.4f);
        // The thin inner line is inset 10 from the ribbon's sides and 8 from its top and bottom,
        // and comes after Body because Body would paint over it.
        c.Fill(Shape.RoundRect(128, 46, 108, 22, 10).Stroke(2), Gold.Lighter(0.5f), 0.7f);
    }

    private static void Rays(Canvas c)
    {
        for (int i = 0; i < 18; i++)
        {
            // The ray is described pointing up from the origin, then moved to the centre and
            // turned in 20 degree steps, which makes 18 of them a full circle. Its far corners are
            // about 254 from the centre, just inside the 256 pixel half width.
            Shape ray = Shape.Polygon(V(-6, 0), V(6, 0), V(44, -250), V(-44, -250)).Place(256, 256, i * 20f);
            // Alpha reaches zero at 250, where the ray's far edge lies, so the tips dissolve
            // instead of ending in a line.
            c.Fill(ray, Paint.Radial(256, 256, 250, Rgba.White.WithAlpha(0.8f), Rgba.White.WithAlpha(0f)), 1f, 3);
        }
    }

    /// <summary>
    /// A raised key: the base is the face moved down by 8, and the part left visible is the lip. At
    /// 192 by 104 the face spans y 10 to 82 and the base ends at 90. The lower curves of the base
    /// end 38 pixels from the bottom, within the 40 pixel slice border, so a larger radius or
    /// offset needs a larger border.
    /// </summary>
    private static void Button(Canvas c, Rgba color)
    {
        float w = c.Width, h = c.Height;
        Shape face = Shape.RoundRect(w / 2, h / 2 - 6, w / 2 - 8, h / 2 - 16, 24);
        Shape base_ = face.Offset(0, 8);
        c.Fill(base_.Offset(0, 3), Rgba.Black, 0.35f, 4);
        c.Fill(base_.Grow(3), Ink);
        c.Fill(face.Grow(3), Ink);
        // Painting the base after both ink outlines hides the face's outline where the two
        // overlap, so the face meets the lip without a dark line between them.
        c.Fill(base_, color.Darker(0.38f));
        c.Fill(face, Paint.Linear(0, 8, color.Lighter(0.18f), 0, h - 20, color.Darker(0.06f)));
        // This gloss band covers y 20 to 40 on a 104 pixel button, so it stays within the top
        // slice and keeps its height when the button is stretched.
        c.Fill(Shape.RoundRect(w / 2, h / 2 - 22, w / 2 - 22, 10, 8), Rgba.White, 0.28f);
    }

    /// <summary>
    /// The size argument has to match the canvas side. At 128 the face has radius 54 around (64,
    /// 61).
    /// </summary>
    private static void RoundButton(Canvas c, Rgba color, float size = 128)
    {
        float r = size / 2 - 8;
        Shape face = Shape.Circle(size / 2, size / 2 - 3, r - 2);
        c.Fill(face.Offset(0, 6), Rgba.Black, 0.35f, 4);
        c.Fill(face.Offset(0, 4).Grow(3), Ink);
        c.Fill(face.Offset(0, 4), color.Darker(0.38f));
        // Unlike in Button, this outline comes after the coloured base, so a dark line separates
        // the face from its lip.
        c.Fill(face.Grow(3), Ink);
        c.Fill(face, Paint.Linear(0, 0, color.Lighter(0.18f), 0, size, color.Darker(0.08f)));
        c.Fill(Shape.Ellipse(size / 2, size / 2 - r * 0.5f, r * 0.6f, r * 0.25f), Rgba.White, 0.3f);
    }

    /// <summary>
    /// Dimensions follow r, apart from the ink outline, which stays 2 pixels wide at any size and
    /// so looks heavier on small coins.
    /// </summary>
    public static void Coin(Canvas c, float x, float y, float r)
    {
        Shape coin = Shape.Circle(x, y, r);
        // The copy moved down by 0.12r gives the coin its thickness, 3.6 pixels at r = 30, and its
        // own outline must be laid before the face.
        c.Fill(coin.Offset(0, r * 0.12f).Grow(2), Ink);
        c.Fill(coin.Offset(0, r * 0.12f), Rgba.Hex("#B5651D"));
        c.Fill(coin.Grow(2), Ink);
        c.Fill(coin, Paint.Linear(x - r, y - r, Rgba.Hex("#FFE8A3"), x + r, y + r, Rgba.Hex("#F49D0C")));
        c.Fill(Shape.Ring(x, y, r * 0.72f, r * 0.1f), Rgba.Hex("#C77D0A"), 0.7f);
        c.Fill(Shape.Star(x, y, 5, r * 0.45f, r * 0.2f, -90, r * 0.04f), Rgba.Hex("#FFF3B0"));
        c.Fill(Shape.Ellipse(x - r * 0.35f, y - r * 0.45f, r * 0.28f, r * 0.14f, -30), Rgba.White, 0.55f);
    }

    /// <summary>
    /// Facets are stacked over a flat silhouette. The two upper corner triangles are covered by no
    /// later facet and keep plain GemPink, which is why the full shape is filled first.
    /// </summary>
    public static void Gem(Canvas c, float x, float y, float r)
    {
        Shape gem = Shape.Polygon(V(x - r, y - r * 0.3f), V(x - r * 0.55f, y - r * 0.8f), V(x + r * 0.55f, y - r * 0.8f), V(x + r, y - r * 0.3f), V(x, y + r));
        // The glow goes first so that it shows only around the gem and does not wash out the
        // facets.
        c.Glow(gem, GemPink.Lighter(0.3f), r * 0.3f, 0.35f);
        c.Fill(gem.Grow(2.5f), Ink);
        c.Fill(gem, GemPink);
        c.Fill(Shape.Polygon(V(x - r, y - r * 0.3f), V(x + r, y - r * 0.3f), V(x, y + r)), GemPink.Darker(0.2f));
        c.Fill(Shape.Polygon(V(x - r * 0.55f, y - r * 0.8f), V(x + r * 0.55f, y - r * 0.8f), V(x + r * 0.3f, y - r * 0.3f), V(x - r * 0.3f, y - r * 0.3f)), GemPink.Lighter(0.45f));
        c.Fill(Shape.Polygon(V(x - r * 0.3f, y - r * 0.3f), V(x + r * 0.3f, y - r * 0.3f), V(x, y + r)), GemPink.Lighter(0.2f));
        c.Fill(Shape.Polygon(V(x - r * 0.8f, y - r * 0.35f), V(x - r * 0.45f, y - r * 0.72f), V(x - r * 0.25f, y - r * 0.35f)), Rgba.White, 0.6f);
    }

    /// <summary>
    /// The bolt reaches r above and below its centre but only 0.62r to each side, so it is taller
    /// than it is wide.
    /// </summary>
    public static Shape BoltShape(float x, float y, float r) => Shape.Polygon(
        V(x + r * 0.2f, y - r), V(x - r * 0.62f, y + r * 0.12f), V(x - r * 0.04f, y + r * 0.12f),
        V(x - r * 0.25f, y + r), V(x + r * 0.62f, y - r * 0.16f), V(x + r * 0.04f, y - r * 0.16f));

    public static void Energy(Canvas c, float x, float y, float r)
    {
        Shape bolt = BoltShape(x, y, r);
        c.Glow(bolt, Rgba.Hex("#FFE066"), r * 0.25f, 0.45f);
        c.Fill(bolt.Grow(3), Ink);
        c.Fill(bolt, Paint.Linear(x, y - r, Rgba.Hex("#FFF3B0"), x, y + r, Rgba.Hex("#FF9F1C")));
        // A smaller copy of the bolt, nudged up and to the left, acts as the gleam and stays
        // within the outline because it follows the same form.
        c.Fill(BoltShape(x - r * 0.08f, y - r * 0.06f, r * 0.6f), Rgba.White, 0.35f);
    }

    /// <summary>
    /// Adds the common name prefix and fixes the canvas at 96 by 96, the size the icon coordinates
    /// below are written for.
    /// </summary>
    private static void Icon(List<SpriteDef> sprites, string name, Action<Canvas> draw) => sprites.Add(new SpriteDef("ui_icon_" + name, 96, 96, draw));

    /// <summary>
    /// The gradient runs from y 8 to 88 whatever the shape, so glyphs drawn on one 96 pixel canvas
    /// share the same light. Parts joined into one shape get a single outline, while separate calls
    /// give each its own outline and shadow.
    /// </summary>
    private static void Glyph(Canvas c, Shape s, Rgba fill)
    {
        c.Fill(s.Offset(0, 4), Rgba.Black, 0.35f, 2);
        c.Fill(s.Grow(4), Ink);
        c.Fill(s, Paint.Linear(0, 8, fill.Lighter(0.15f), 0, 88, fill.Darker(0.1f)));
    }

    private static Shape Arrow(bool right)
    {
        Shape s = Shape.Polygon(V(30, 18), V(70, 48), V(30, 78)).Grow(6);
        // The left arrow is the right one mirrored around x = 48: 30 becomes 66 and 70 becomes 26.
        // Both must be edited together to stay a matching pair.
        return right ? s : Shape.Polygon(V(66, 18), V(26, 48), V(66, 78)).Grow(6);
    }

    private static Shape Speaker() => Shape.Polygon(V(18, 38), V(34, 38), V(52, 22), V(52, 74), V(34, 58), V(18, 58)).Grow(3);

    /// <summary>
    /// Each stem overlaps the right side of its note head, and the slanted beam overlaps both stem
    /// tops, so the union has no gaps.
    /// </summary>
    private static Shape Note() => Shape.Circle(30, 70, 11).Union(Shape.Circle(66, 62, 11))
        .Union(Shape.RoundRect(38, 44, 3.5f, 26, 2)).Union(Shape.RoundRect(74, 36, 3.5f, 26, 2))
        .Union(Shape.Polygon(V(35, 18), V(78, 10), V(78, 24), V(35, 32)));

    private static Shape Slash() => Shape.Capsule(16, 16, 80, 80, 5);

    private static void AddIcons(List<SpriteDef> sprites)
    {
        Icon(sprites, "coin", c => Coin(c, 48, 46, 36));
        Icon(sprites, "gem", c => Gem(c, 48, 50, 38));
        Icon(sprites, "energy", c => Energy(c, 48, 48, 40));
        Icon(sprites, "lock", c =>
        {
            // The clip keeps only y 0 to 52 and removes the bottom of the loop, which ends at 54.
            // The lock body starts at 38 and is drawn later, so it hides the cut ends.
            Shape shackle = Shape.RoundRect(48, 32, 20, 22, 20).Stroke(9).Intersect(Shape.RoundRect(48, 26, 40, 26, 0));
            c.Fill(shackle.Grow(3), Ink);
            c.Fill(shackle, Paint.Linear(30, 0, HeroArt.BladeLight, 66, 0, HeroArt.BladeDark));
            Shape body = Shape.RoundRect(48, 62, 30, 24, 8);
            Body(c, body, Gold, 4, 0.45f);
            c.Fill(Shape.Circle(48, 58, 6).Union(Shape.RoundRect(48, 68, 2.5f, 8, 1)), Ink);
        });
        Icon(sprites, "arrow_left", c => Glyph(c, Arrow(false), Rgba.White));
        Icon(sprites, "arrow_right", c => Glyph(c, Arrow(true), Rgba.White));
        Icon(sprites, "pause", c => Glyph(c, Shape.RoundRect(34, 48, 9, 28, 4).Union(Shape.RoundRect(62, 48, 9, 28, 4)), Rgba.White));
        Icon(sprites, "play", c => Glyph(c, Shape.Polygon(V(34, 20), V(74, 48), V(34, 76)).Grow(5), Rgba.White));
        Icon(sprites, "music_on", c => Glyph(c, Note(), Rgba.White));
        // The slash is a second Glyph call, so its dark outline separates it from the grey note
        // beneath.
        Icon(sprites, "music_off", c => { Glyph(c, Note(), Grey.Lighter(0.4f)); Glyph(c, Slash(), Red); });
        Icon(sprites, "sound_on", c =>
        {
            // The clip boxes keep only the right-hand part of each ring, turning circles into
            // sound waves. Merging them with the speaker before Glyph avoids shadows from one part
            // falling on another.
            Glyph(c, Speaker().Union(Shape.Ring(52, 48, 18, 6).Intersect(Shape.RoundRect(76, 48, 14, 30, 0)))
                .Union(Shape.Ring(52, 48, 32, 6).Intersect(Shape.RoundRect(86, 48, 14, 40, 0))), Rgba.White);
        });
        Icon(sprites, "sound_off", c => { Glyph(c, Speaker(), Grey.Lighter(0.4f)); Glyph(c, Slash(), Red); });
        Icon(sprites, "video", c =>
        {
            Shape cam = Shape.RoundRect(40, 50, 28, 22, 8).Union(Shape.Polygon(V(64, 50), V(86, 32), V(86, 68)).Grow(2));
            Glyph(c, cam, Blue.Lighter(0.2f));
            c.Fill(Shape.Polygon(V(32, 38), V(52, 50), V(32, 62)).Grow(1.5f), Rgba.White);
        });
        Icon(sprites, "shop", c =>
        {
            Shape bag = Shape.RoundRect(48, 58, 32, 28, 8);
            // As with the lock, the loop is cut off at y 42 and the bag, whose top is at 30, is
            // drawn later to cover the ends.
            Shape handle = Shape.RoundRect(48, 32, 14, 16, 14).Stroke(7).Intersect(Shape.RoundRect(48, 26, 30, 16, 0));
            c.Fill(handle.Grow(3), Ink);
            c.Fill(handle, Gold.Darker(0.2f));
            Body(c, bag, Gold, 4, 0.45f);
            Gem(c, 48, 60, 14);
        });
        Icon(sprites, "star", c => { Shape s = Shape.Star(48, 50, 5, 42, 19, -90, 4); Body(c, s, Gold, 4, 0.5f); });
        // The geometry equals that of the filled star, so one can replace the other without a
        // shift; only colour and gloss differ.
        Icon(sprites, "star_empty", c => { Shape s = Shape.Star(48, 50, 5, 42, 19, -90, 4); Body(c, s, Rgba.Hex("#3A4A5A"), 4, 0.2f); });
        Icon(sprites, "check", c => Glyph(c, Shape.Capsule(20, 50, 40, 70, 8).Union(Shape.Capsule(40, 70, 78, 26, 8)), Green.Lighter(0.2f)));
        Icon(sprites, "plus", c => Glyph(c, Shape.RoundRect(48, 48, 30, 9, 5).Union(Shape.RoundRect(48, 48, 9, 30, 5)), Green.Lighter(0.2f)));
        Icon(sprites, "like", c => Glyph(c, Heart(), Red));
        // The broken heart is the grey version of the same heart with a dark zigzag painted over
        // it, not a shape cut in two.
        Icon(sprites, "dislike", c => { Glyph(c, Heart(), Grey.Lighter(0.3f)); c.Fill(Shape.Polygon(V(48, 28), V(40, 46), V(54, 54), V(46, 80), V(50, 80), V(60, 52), V(46, 44), V(52, 28)), Ink); });
        Icon(sprites, "home", c => Glyph(c, Shape.Polygon(V(48, 14), V(84, 46), V(74, 46), V(74, 80), V(22, 80), V(22, 46), V(12, 46)).Grow(2)
            .Subtract(Shape.RoundRect(48, 68, 9, 13, 3)), Rgba.White));
        Icon(sprites, "retry", c =>
        {
            // The triangle removes a wedge at the upper right of the ring, and the arrowhead is
            // joined on near that opening.
            Shape ring = Shape.Ring(48, 50, 26, 11).Subtract(Shape.Polygon(V(48, 50), V(90, 10), V(90, 50)));
            Glyph(c, ring.Union(Shape.Polygon(V(62, 14), V(84, 34), V(58, 40)).Grow(2)), Rgba.White);
        });
        Icon(sprites, "settings", c =>
        {
            // Eight points with close radii, 40 and 31, read as gear teeth rather than as a star.
            Shape gear = Shape.Star(48, 48, 8, 40, 31, -90, 4).Subtract(Shape.Circle(48, 48, 12));
            Glyph(c, gear, Rgba.White);
        });
        Icon(sprites, "skull", c => Glyph(c, Skull(48, 44, 1f), Rgba.White));
        Icon(sprites, "knife", c => HeroArt.Knife(c, HeroArt.MarginKnife(), 0, 48, 48, 35, 1.25f));
        Icon(sprites, "clock", c =>
        {
            Shape face = Shape.Circle(48, 50, 36);
            Body(c, face, Rgba.White, 4, 0.2f);
            c.Fill(Shape.Capsule(48, 50, 48, 28, 4).Union(Shape.Capsule(48, 50, 64, 58, 4)), Ink);
        });
        Icon(sprites, "monster", c => MonsterArt.Draw(c, MonsterType.Straight, 48, 50, 40, Rgba.Hex("#9BE564"), 7));
        Icon(sprites, "boss", c => { RoundButton(c, Red, 96); Glyph(c, Skull(48, 44, 0.7f), Rgba.White); });
    }

    /// <summary>
    /// Two circles form the lobes, and the triangle is grown by 3 so that it overlaps them and
    /// leaves no notch at the sides.
    /// </summary>
    private static Shape Heart() => Shape.Circle(34, 38, 18).Union(Shape.Circle(62, 38, 18))
        .Union(Shape.Polygon(V(18, 46), V(78, 46), V(48, 82)).Grow(3));

    /// <summary>
    /// Everything is measured from (x, y) in units of s, except for the small tooth corner radius.
    /// The skull runs from y - 36s to y + 38s, so at s = 0.9 it is about 67 pixels tall.
    /// </summary>
    public static Shape Skull(float x, float y, float s)
    {
        Shape head = Shape.Circle(x, y - 4 * s, 32 * s).Union(Shape.RoundRect(x, y + 24 * s, 20 * s, 14 * s, 6 * s));
        // Eyes, nose and tooth gaps are real holes, so the layer underneath shows through them.
        // The tooth gaps run to y + 39s, just past the jaw at 38s, so that they open at the
        // bottom.
        return head.Subtract(Shape.Circle(x - 13 * s, y, 9 * s)).Subtract(Shape.Circle(x + 13 * s, y, 9 * s))
            .Subtract(Shape.Polygon(V(x, y + 10 * s), V(x - 5 * s, y + 19 * s), V(x + 5 * s, y + 19 * s)))
            .Subtract(Shape.RoundRect(x - 8 * s, y + 32 * s, 2 * s, 7 * s, 1)).Subtract(Shape.RoundRect(x + 8 * s, y + 32 * s, 2 * s, 7 * s, 1));
    }

    private static void AddProgress(List<SpriteDef> sprites)
    {
        sprites.Add(Sliced("ui_progress_bg", 96, 44, 20, c =>
        {
            Shape s = Shape.RoundRect(48, 22, 44, 18, 18);
            c.Fill(s.Grow(3), Ink);
            c.Fill(s, Panel.Darker(0.3f));
            c.Fill(s.Subtract(s.Offset(0, 4)), Rgba.Black, 0.4f);
        }));
        // The filled part is 28 pixels high against 36 for the track and has no ink outline of its
        // own.
        sprites.Add(Sliced("ui_progress_fill", 96, 36, 16, c =>
        {
            Shape s = Shape.RoundRect(48, 18, 44, 14, 14);
            c.Fill(s, Paint.Linear(0, 4, Rgba.Hex("#9BE564"), 0, 32, Green.Darker(0.1f)));
            c.Fill(Shape.RoundRect(48, 12, 38, 4, 4), Rgba.White, 0.4f);
        }));
        // The pivot lies at the bottom middle, where the pin narrows to its tip, so placing the
        // marker puts the tip near the chosen point. The boss marker follows the same rule.
        sprites.Add(new SpriteDef("ui_progress_marker_monster", 64, 76, c => Pin(c, Rgba.Hex("#FF8C42"), false), 0.5f, 0f));
        sprites.Add(new SpriteDef("ui_progress_marker_boss", 72, 84, c => Pin(c, Red, true), 0.5f, 0f));
        // The pole stands at x 16 of 64, which is the 0.25 used for the pivot, so the sprite is
        // anchored on its pole and not on the middle of the flag.
        sprites.Add(new SpriteDef("ui_progress_end", 64, 80, c =>
        {
            c.Fill(Shape.Capsule(16, 10, 16, 76, 3.5f).Grow(2), Ink);
            c.Fill(Shape.Capsule(16, 10, 16, 76, 3.5f), Rgba.Hex("#C9D6DF"));
            Shape flag = Shape.Polygon(V(19, 10), V(58, 20), V(19, 40)).Grow(2);
            c.Fill(flag.Grow(3), Ink);
            c.Fill(flag, Paint.Linear(19, 10, Gold.Lighter(0.3f), 58, 40, Gold.Darker(0.2f)));
        }, 0.25f, 0f));
        sprites.Add(new SpriteDef("ui_progress_tick", 12, 44, c => c.Fill(Shape.RoundRect(6, 22, 3, 18, 2), Rgba.White, 0.8f)));
    }

    /// <summary>
    /// Size comes from the canvas: a width of 64 gives a head radius of about 23, while the point
    /// always ends 4 pixels above the bottom edge.
    /// </summary>
    private static void Pin(Canvas c, Rgba color, bool boss)
    {
        float w = c.Width;
        float r = w * 0.36f;
        // The triangle starts 0.6r below the centre with a half width of 0.6r. The circle is 0.8r
        // wide there on each side, so the join is hidden inside it.
        Shape pin = Shape.Circle(w / 2, r + 6, r).Union(Shape.Polygon(V(w / 2 - r * 0.6f, r * 1.6f + 6), V(w / 2 + r * 0.6f, r * 1.6f + 6), V(w / 2, c.Height - 4)));
        c.Fill(pin.Offset(0, 3), Rgba.Black, 0.35f, 3);
        Body(c, pin, color, 3, 0.4f);
        // Dividing by 40 leaves a margin around the skull, whose head radius of 32 units becomes
        // 0.8r.
        if (boss) c.Fill(Skull(w / 2, r + 5, r / 40f), Rgba.White);
        else MonsterArt.Draw(c, MonsterType.Straight, w / 2, r + 6, r * 0.75f, Rgba.Hex("#9BE564"), 7);
    }

    private static void AddWarnings(List<SpriteDef> sprites)
    {
        sprites.Add(new SpriteDef("ui_warning_banner", 900, 180, c => Banner(c, Red, Rgba.Hex("#1A0A0E"), false)));
        sprites.Add(new SpriteDef("ui_boss_warning_banner", 900, 220, c => Banner(c, Gold, Rgba.Hex("#3A0A10"), true)));
        sprites.Add(new SpriteDef("ui_hazard_bar", 256, 64, Hazard, 0.5f, 0.5f, new[] { 0, 0, 0, 0 }));
        // Colour changes only across the width, fading from the left edge, so stretching the
        // height does not alter it. The pivot is on that strong left edge, and the rectangle
        // overshoots the canvas to avoid soft borders.
        sprites.Add(new SpriteDef("ui_screen_margin", 64, 256, c =>
            c.Fill(Shape.RoundRect(32, 128, 40, 140, 0), Paint.Linear(0, 0, Red.WithAlpha(0.85f), 64, 0, Red.WithAlpha(0f))), 0f, 0.5f, new[] { 0, 32, 0, 32 }));
    }

    private static void Hazard(Canvas c)
    {
        c.Fill(Shape.RoundRect(128, 32, 128, 32, 0), Rgba.Hex("#1A1A1A"));
        // Stripes lean right by 32, so counting starts below zero. For i = -1 the foot is off the
        // canvas at -40 to -20, yet the top covers -8 to 12 and fills the upper left corner.
        for (int i = -2; i < 8; i++)
        {
            float x = i * 40;
            c.Fill(Shape.Polygon(V(x, 64), V(x + 20, 64), V(x + 52, 0), V(x + 32, 0)), Gold);
        }
    }

    /// <summary>
    /// Both warning banners share this layout. Horizontal positions are measured from the canvas
    /// ends and vertical ones from the top, bottom or middle, so the taller boss banner only gains
    /// space between the stripes.
    /// </summary>
    private static void Banner(Canvas c, Rgba edge, Rgba fill, bool boss)
    {
        float w = c.Width, h = c.Height;
        Shape band = Shape.Polygon(V(40, 24), V(w - 40, 24), V(w - 8, h / 2), V(w - 40, h - 24), V(40, h - 24), V(8, h / 2));
        c.Fill(band.Offset(0, 8), Rgba.Black, 0.4f, 8);
        c.Fill(band.Grow(5), Ink);
        c.Fill(band, Paint.Linear(0, 24, fill.Lighter(0.12f), 0, h - 24, fill));
        Shape stripesTop = Shape.RoundRect(w / 2, 36, w / 2 - 60, 8, 0), stripesBottom = Shape.RoundRect(w / 2, h - 36, w / 2 - 60, 8, 0);
        c.Fill(stripesTop.Union(stripesBottom), edge);
        // Dark slants lie on the coloured bars, which span y 28 to 44 and the same height near the
        // bottom. At a width of 900 the last x is 816 and its slant ends at 838, just inside the
        // bar's end at 840.
        for (float x = 60; x < w - 60; x += 36)
        {
            c.Fill(Shape.Polygon(V(x, 44), V(x + 14, 44), V(x + 22, 28), V(x + 8, 28)), Rgba.Hex("#1A1A1A"), 0.8f);
            c.Fill(Shape.Polygon(V(x, h - 28), V(x + 14, h - 28), V(x + 22, h - 44), V(x + 8, h - 44)), Rgba.Hex("#1A1A1A"), 0.8f);
        }
        // The same sign is drawn 110 pixels from each end, which leaves the middle of the banner
        // free.
        foreach (float x in new[] { 110f, w - 110f })
        {
            if (boss)
            {
                c.Glow(Skull(x, h / 2 - 4, 0.9f), Red, 12, 0.6f);
                c.Fill(Skull(x, h / 2 - 4, 0.9f).Grow(3), Ink);
                c.Fill(Skull(x, h / 2 - 4, 0.9f), Rgba.White);
            }
            else
            {
                Shape tri = Shape.Polygon(V(x, h / 2 - 44), V(x + 46, h / 2 + 36), V(x - 46, h / 2 + 36)).Grow(6);
                c.Fill(tri.Grow(3), Ink);
                c.Fill(tri, Gold);
                c.Fill(Shape.RoundRect(x, h / 2 - 8, 6, 20, 4).Union(Shape.Circle(x, h / 2 + 24, 6)), Ink);
            }
        }
        // The edge glow comes last and lies over the outline and fill, since the opaque band would
        // hide its inner half.
        c.Glow(band.Stroke(2), edge, 14, 0.35f);
    }

    private static void AddGate(List<SpriteDef> sprites)
    {
        // The left stone is anchored on its right edge and the right stone on its left edge, so
        // each is positioned by the side facing the opening.
        sprites.Add(new SpriteDef("ui_gate_stone_left", 160, 320, c => GateStone(c, false), 1f, 0.5f));
        sprites.Add(new SpriteDef("ui_gate_stone_right", 160, 320, c => GateStone(c, true), 0f, 0.5f));
        sprites.Add(new SpriteDef("ui_gate_beam", 64, 256, c =>
        {
            c.Fill(Shape.RoundRect(32, 128, 26, 128, 0), Paint.Linear(0, 0, Rgba.Hex("#4CC9F0", 0f), 32, 0, Rgba.Hex("#BDEFFF", 0.9f)), 1f, 4);
            // A narrow white core over the softer blue light makes the centre of the beam look
            // hottest. Both layers run the full height without change, so the middle can be
            // stretched.
            c.Fill(Shape.RoundRect(32, 128, 5, 128, 0), Rgba.White, 0.95f, 2);
        }, 0.5f, 0.5f, new[] { 0, 24, 0, 24 }));
        // The cone is 20 pixels wide at the top and 256 at the bottom, where it has faded to
        // nothing. Its pivot is at the top middle, so it turns around the source of the light.
        sprites.Add(new SpriteDef("ui_scan_light", 256, 512, c =>
            c.Fill(Shape.Polygon(V(118, 0), V(138, 0), V(256, 512), V(0, 512)), Paint.Linear(0, 0, Rgba.Hex("#DFF8FF", 0.75f), 0, 512, Rgba.Hex("#4CC9F0", 0f)), 1f, 10), 0.5f, 1f));
    }

    private static void GateStone(Canvas c, bool right)
    {
        Rgba stone = Rgba.Hex("#3D6E74");
        // Shaft, top block and foot are merged first so that Body gives the pillar one outline and
        // one light, with no lines at the joints.
        Shape pillar = Shape.RoundRect(80, 170, 52, 140, 16).Union(Shape.RoundRect(80, 34, 66, 24, 10)).Union(Shape.RoundRect(80, 300, 66, 16, 8));
        c.Fill(pillar.Offset(6, 8), Rgba.Black, 0.4f, 8);
        Body(c, pillar, stone, 5, 0.3f);
        for (int i = 0; i < 3; i++)
        {
            // Rune centres fall at y 110, 172 and 234. Turning a four-pointed star by 45 degrees
            // makes its points diagonal, which sets the right stone apart from the left.
            Shape rune = Shape.Star(80, 110 + i * 62, 4, 16, 6, right ? -45 : -90, 2);
            c.Glow(rune, Rgba.Hex("#4CC9F0"), 10, 0.6f);
            c.Fill(rune, Rgba.Hex("#DFF8FF"));
        }
    }

    private static void AddTutorial(List<SpriteDef> sprites)
    {
        // The pivot sits in the fingertip: the finger is at x 60 of 180, and 0.93 of the height is
        // about 15 pixels below the top. Moving the finger means changing these fractions too.
        sprites.Add(new SpriteDef("ui_tutorial_hand", 180, 220, c => Hand(c, 0, 0, 1f), 0.33f, 0.93f));
        sprites.Add(new SpriteDef("ui_tutorial_move", 480, 320, c =>
        {
            PictureCard(c);
            HeroArt.Head(c, 3, 170, 150, 0.9f);
            // The polygon keeps only the upper part of the ring, and the arrowhead at its right
            // end turns it into a swipe direction.
            Shape arc = Shape.Ring(240, 210, 150, 10).Intersect(Shape.Polygon(V(110, 0), V(370, 0), V(330, 120), V(150, 120)));
            c.Fill(arc.Grow(3), Ink);
            c.Fill(arc, Gold);
            c.Fill(Shape.Polygon(V(350, 60), V(390, 104), V(334, 110)).Grow(3), Ink);
            c.Fill(Shape.Polygon(V(350, 60), V(390, 104), V(334, 110)), Gold);
            Hand(c, 270, 150, 0.8f);
        }));
        sprites.Add(new SpriteDef("ui_tutorial_care", 480, 320, c =>
        {
            PictureCard(c);
            HeroArt.Head(c, 0, 150, 180, 0.85f);
            MonsterArt.Draw(c, MonsterType.Seek, 330, 180, 60, Rgba.Hex("#E63946"), 7);
            Shape tri = Shape.Polygon(V(240, 50), V(280, 118), V(200, 118)).Grow(6);
            c.Fill(tri.Grow(3), Ink);
            c.Fill(tri, Gold);
            c.Fill(Shape.RoundRect(240, 84, 5, 16, 3).Union(Shape.Circle(240, 110, 5)), Ink);
        }));
    }

    /// <summary>
    /// An opaque background for a 480 by 320 picture, so it has to be painted before the figures.
    /// </summary>
    private static void PictureCard(Canvas c)
    {
        Shape card = Shape.RoundRect(240, 160, 228, 148, 24);
        c.Fill(card.Grow(3), Ink);
        c.Fill(card, Paint.Linear(0, 0, Rgba.Hex("#1F5A62"), 0, 320, Rgba.Hex("#163C42")));
        c.Fill(card.Stroke(4), Gold, 0.9f);
    }

    /// <summary>
    /// The hand is described in its own 180 by 220 space, then scaled by s and moved by (ox, oy).
    /// At (270, 150) and 0.8 the finger's x of 60 becomes 318.
    /// </summary>
    private static void Hand(Canvas c, float ox, float oy, float s)
    {
        Rgba skin = Rgba.Hex("#FFD8B5");
        Shape finger = Shape.Capsule(60, 22, 60, 110, 17);
        Shape palm = Shape.RoundRect(92, 150, 56, 52, 30);
        Shape knuckles = Shape.Capsule(92, 112, 92, 135, 15).Union(Shape.Capsule(122, 118, 122, 140, 14)).Union(Shape.Capsule(148, 128, 148, 150, 12));
        Shape thumb = Shape.Capsule(40, 150, 24, 118, 15);
        Shape hand = finger.Union(palm).Union(knuckles).Union(thumb).Union(Shape.RoundRect(100, 200, 40, 20, 10));
        Shape placed = hand.Place(ox, oy, 0, s);
        c.Fill(placed.Offset(6, 8), Rgba.Black, 0.3f, 6);
        // The outline is scaled along with the hand to keep its proportions, while the shadow
        // offset above stays the same in pixels.
        Body(c, placed, skin, 5 * s, 0.4f);
        c.Fill(Shape.Ellipse(60, 32, 9, 7).Place(ox, oy, 0, s), Rgba.White, 0.6f);
    }

    private static void AddBanners(List<SpriteDef> sprites)
    {
        sprites.Add(new SpriteDef("ui_banner_victory", 820, 300, c =>
        {
            for (int i = 0; i < 3; i++)
            {
                // The middle star is larger and higher than its neighbours. The defeat banner
                // repeats these numbers so that both results share one layout, and a change here
                // belongs there as well.
                float x = 410 + (i - 1) * 110, y = i == 1 ? 70 : 92, r = i == 1 ? 62 : 48;
                Body(c, Shape.Star(x, y, 5, r, r * 0.45f, -90, 6), Gold, 5, 0.55f);
            }
            Ribbon(c, Rgba.Hex("#E84A5F"), 190);
        }));
        sprites.Add(new SpriteDef("ui_banner_defeat", 820, 300, c =>
        {
            for (int i = 0; i < 3; i++)
            {
                float x = 410 + (i - 1) * 110, y = i == 1 ? 70 : 92, r = i == 1 ? 62 : 48;
                Body(c, Shape.Star(x, y, 5, r, r * 0.45f, -90, 6), Rgba.Hex("#3A4A5A"), 5, 0.2f);
            }
            Ribbon(c, Rgba.Hex("#5C677D"), 190);
            // The crack area is slightly smaller than the ribbon, 300 by 56 against 310 by 58 in
            // half sizes, which keeps the cracks off its outline. The fixed seed is part of the
            // design, since another one gives other cracks.
            Cracks(c, Shape.RoundRect(410, 190, 300, 56, 20), 3, 9UL, Ink, 3);
        }));
    }

    /// <summary>
    /// Centred on x = 410, so it needs a canvas 820 wide; only the height is free.
    /// </summary>
    private static void Ribbon(Canvas c, Rgba color, float y)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // Multiplying by -1 or 1 mirrors the tail. It begins 270 from the centre, under a band
            // that reaches 310, so the tails must be drawn before the band to look folded behind
            // it.
            Shape tail = Shape.Polygon(V(410 + side * 270, y - 30), V(410 + side * 400, y - 30), V(410 + side * 360, y + 12), V(410 + side * 400, y + 54), V(410 + side * 270, y + 54));
            c.Fill(tail.Grow(4), Ink);
            c.Fill(tail, color.Darker(0.3f));
        }
        Shape band = Shape.RoundRect(410, y, 310, 58, 22);
        c.Fill(band.Offset(0, 8), Rgba.Black, 0.35f, 8);
        Body(c, band, color, 5, 0.35f);
        c.Fill(Shape.RoundRect(410, y, 296, 46, 16).Stroke(3), color.Lighter(0.5f), 0.6f);
    }

    private static void AddShop(List<SpriteDef> sprites)
    {
        sprites.Add(Sliced("ui_shop_row", 256, 128, 44, c => PanelShape(c, Rgba.Hex("#2C4052"), 22)));
        sprites.Add(Sliced("ui_shop_row_best", 256, 128, 44, c =>
        {
            PanelShape(c, Rgba.Hex("#2C4052"), 22);
            // The gold frame is 2 pixels inside the panel that PanelShape draws at this size, so a
            // change to that method's insets has to be repeated here.
            c.Fill(Shape.RoundRect(128, 61, 116, 50, 22).Stroke(5), Gold);
        }));
        for (int i = 0; i < 4; i++)
        {
            // A for loop has a single i shared by all callbacks. Without this copy, a callback run
            // after the loop would see 4 and index past the end of the counts.
            int k = i;
            sprites.Add(new SpriteDef(string.Create(CultureInfo.InvariantCulture, $"ui_gem_pack_{k}"), 180, 150, c =>
            {
                var spots = new[] { (90f, 80f, 40f), (56f, 100f, 30f), (124f, 100f, 30f), (90f, 112f, 30f), (40f, 70f, 22f), (140f, 70f, 22f), (70f, 60f, 22f), (112f, 58f, 22f) };
                int count = new[] { 1, 3, 5, 8 }[k];
                // Drawn from the last spot to the first, so the big gem at index 0 ends up in
                // front. The eight spots also cap the count.
                for (int j = count - 1; j >= 0; j--) Gem(c, spots[j].Item1, spots[j].Item2 - 10, spots[j].Item3);
            }));
        }
        for (int i = 0; i < 3; i++)
        {
            int k = i;
            sprites.Add(new SpriteDef(string.Create(CultureInfo.InvariantCulture, $"ui_coin_pack_{k}"), 180, 150, c =>
            {
                // For k = 2 there are three stacks at x 46, 90 and 134 with 7, 6 and 7 discs; for
                // k = 0 there is one stack of 3 in the middle.
                int stacks = k + 1;
                for (int st = 0; st < stacks; st++)
                {
                    float x = 90 + (st - (stacks - 1) / 2f) * 44;
                    int height = 3 + k * 2 - st % 2;
                    // Discs go from the bottom up, each 11 higher, so each covers the back of the
                    // one below. Only the top one gets the lighter face colour.
                    for (int j = 0; j < height; j++)
                    {
                        Shape disc = Shape.Ellipse(x, 124 - j * 11, 30, 12);
                        c.Fill(disc.Grow(2), Ink);
                        c.Fill(disc, j == height - 1 ? Rgba.Hex("#FFD166") : Rgba.Hex("#E89A0C"));
                    }
                }
                Coin(c, 90, 50, 30);
            }));
        }
        sprites.Add(new SpriteDef("ui_energy_pack", 180, 150, c =>
        {
            Energy(c, 62, 82, 42);
            Energy(c, 118, 82, 42);
            // The larger middle bolt is drawn last to stand in front of the pair.
            Energy(c, 90, 70, 52);
        }));
        sprites.Add(new SpriteDef("ui_coin_box", 240, 220, CoinBox));
        sprites.Add(new SpriteDef("ui_badge_best", 140, 64, c =>
        {
            // The side points at x 116 and 24 lie inside the corners, giving both ends a
            // swallowtail notch.
            Shape badge = Shape.Polygon(V(10, 8), V(130, 8), V(116, 32), V(130, 56), V(10, 56), V(24, 32));
            c.Fill(badge.Grow(3), Ink);
            c.Fill(badge, Paint.Linear(0, 8, Red.Lighter(0.2f), 0, 56, Red.Darker(0.15f)));
        }));
    }

    private static void CoinBox(Canvas c)
    {
        Shape box = Shape.RoundRect(120, 140, 92, 60, 16);
        Shape lid = Shape.RoundRect(120, 76, 100, 30, 22);
        c.Fill(box.Union(lid).Offset(0, 10), Rgba.Black, 0.35f, 8);
        // The coins come after the shadow but before box and lid. The lid starts at y 46 and hides
        // their lower parts, so they seem to stick out of the box.
        Coin(c, 84, 50, 24);
        Coin(c, 150, 44, 26);
        Coin(c, 118, 36, 28);
        Body(c, box, Rgba.Hex("#8C5A3C"), 5, 0.3f);
        // The straps start at y 80, and the lid drawn next covers them down to 106, so they appear
        // to run underneath it.
        c.Fill(Shape.RoundRect(70, 140, 10, 60, 3).Union(Shape.RoundRect(170, 140, 10, 60, 3)), Gold.Darker(0.15f));
        Body(c, lid, Rgba.Hex("#A86B45"), 5, 0.35f);
        // The clasp spans y 88 to 136 and crosses the lower edge of the lid, so it must follow
        // both parts to look as if it joins them.
        Body(c, Shape.RoundRect(120, 112, 20, 24, 6), Gold, 3, 0.5f);
        c.Fill(Shape.Circle(120, 108, 5).Union(Shape.RoundRect(120, 118, 2, 7, 1)), Ink);
    }
}
