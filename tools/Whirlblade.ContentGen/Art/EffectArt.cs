/*
 * Registers the effect sprites by adding a name, a size and a drawing callback for each to the
 * caller's list; Add itself paints nothing. Short effects are drawn in inline callbacks, while
 * Slash, Blood, HeroGhost and Bolt hold the longer ones. Within a callback the order of calls is
 * the layer order: glow or dark outline first, then the body, then highlights. Random details come
 * from generators seeded with a constant or with the frame number, so changing a seed, or the
 * number or order of draws, changes the picture.
 */
using System.Globalization;
using System.Numerics;
using Whirlblade.ContentGen.Data;
using static Whirlblade.ContentGen.Art.Toon;

namespace Whirlblade.ContentGen.Art;

/// <summary>Hit and death effects: slash frames, blood by stage, death ring, hero death, revive wave, lightning, burn, particles.</summary>
public static class EffectArt
{
    /// <summary>
    /// Slash indexes tables of four entries and Blood's sizes count down to stage 7, so SlashFrames
    /// and BloodStages cannot grow without changing those methods too.
    /// </summary>
    public const int BloodStages = 8, SlashFrames = 4, BurnFrames = 4, LightningFrames = 3;

    private static string N(string format, int i) => string.Format(CultureInfo.InvariantCulture, format, i);

    public static void Add(List<SpriteDef> sprites)
    {
        for (int f = 0; f < SlashFrames; f++)
        {
            // The callback needs its own copy: a for loop has a single variable, and a callback
            // run after the loop would see 4, past the end of Slash's tables.
            int frame = f;
            sprites.Add(new SpriteDef(N("fx_slash_{0}", frame), 240, 240, c => Slash(c, frame)));
        }
        for (int s = 0; s < BloodStages; s++)
        {
            int stage = s;
            sprites.Add(new SpriteDef(N("fx_blood_{0}", stage), 128, 128, c => Blood(c, stage)));
        }
        sprites.Add(new SpriteDef("fx_death_ring", 256, 256, c =>
        {
            Shape ring = Shape.Ring(128, 128, 104, 18);
            c.Glow(ring, Rgba.Hex("#FFB703"), 12, 0.5f);
            c.Fill(ring, Paint.Radial(128, 128, 116, Rgba.White, Rgba.White, 0.82f, Rgba.Hex("#FFB703")));
        }));
        sprites.Add(new SpriteDef("fx_death_ring_2", 256, 256, c =>
        {
            c.Fill(Shape.Ring(128, 128, 110, 5), Rgba.White, 0.9f);
            // Twelve short ticks, 30 degrees apart, run from radius 84 to 96, just inside the
            // ring.
            for (int i = 0; i < 12; i++)
            {
                float a = i * 30 * MathF.PI / 180f;
                c.Fill(Shape.Capsule(128 + MathF.Cos(a) * 84, 128 + MathF.Sin(a) * 84, 128 + MathF.Cos(a) * 96, 128 + MathF.Sin(a) * 96, 3), Rgba.White, 0.8f);
            }
        }));
        sprites.Add(new SpriteDef("fx_death_arrow", 40, 80, c =>
        {
            Shape arrow = Shape.Polygon(V(20, 4), V(34, 30), V(25, 28), V(24, 76), V(16, 76), V(15, 28), V(6, 30));
            c.Glow(arrow, Rgba.Hex("#FFB703"), 6, 0.6f);
            c.Fill(arrow, Paint.Linear(20, 4, Rgba.White, 20, 76, Rgba.Hex("#FFD166")));
        }));
        sprites.Add(new SpriteDef("fx_hero_die", 170, 210, HeroGhost));
        sprites.Add(new SpriteDef("fx_revive_wave", 256, 256, c =>
        {
            // Nearly clear in the middle and strongest at the rim, so what lies under the wave
            // stays visible.
            c.Fill(Shape.Circle(128, 128, 120), Paint.Radial(128, 128, 120, Rgba.Hex("#4CC9F0", 0f), Rgba.Hex("#4CC9F0", 0.15f), 0.7f, Rgba.Hex("#DFF8FF", 0.95f)), 1f, 2f);
        }));
        for (int f = 0; f < LightningFrames; f++)
        {
            int frame = f;
            sprites.Add(new SpriteDef(N("fx_lightning_{0}", frame), 64, 256, c => Bolt(c, frame)));
        }
        sprites.Add(new SpriteDef("fx_lightning_charge", 128, 128, c =>
        {
            c.Fill(Shape.Circle(64, 64, 56), Paint.Radial(64, 64, 56, Rgba.White, Rgba.Hex("#4CC9F0", 0.6f), 0.35f, Rgba.Hex("#4361EE", 0f)));
            var rng = new SeededRandom(42);
            for (int i = 0; i < 6; i++)
            {
                // Six crooked arms, about 60 degrees apart, each made of three 16-pixel steps.
                // Every step bends up to 30 degrees from the arm's own direction, not from the
                // last step, so an arm keeps its heading and ends at most 48 pixels out, inside
                // the 56-pixel disc.
                float a = i * 60 + rng.Range(-15f, 15f);
                Vector2 p = V(64, 64);
                for (int k = 0; k < 3; k++)
                {
                    float ang = (a + rng.Range(-30f, 30f)) * MathF.PI / 180f;
                    Vector2 q = p + V(MathF.Cos(ang), MathF.Sin(ang)) * 16;
                    c.Fill(Shape.Capsule(p.X, p.Y, q.X, q.Y, 1.8f), Rgba.White);
                    // The next step starts where this one ended.
                    p = q;
                }
            }
        }));
        for (int f = 0; f < BurnFrames; f++)
        {
            int frame = f;
            sprites.Add(new SpriteDef(N("fx_burn_{0}", frame), 80, 110, c => BossArt.SmallFlame(c, 40, 104, 1f, frame), 0.5f, 0.1f));
        }
        sprites.Add(new SpriteDef("fx_particle_soft", 64, 64, c => c.Fill(Shape.Circle(32, 32, 30), Paint.Radial(32, 32, 30, Rgba.White, Rgba.White.WithAlpha(0f)))));
        sprites.Add(new SpriteDef("fx_spark", 64, 64, c =>
        {
            Shape star = Shape.Star(32, 32, 4, 30, 6, -90, 0);
            c.Glow(star, Rgba.White, 6, 0.5f);
            c.Fill(star, Rgba.White);
        }));
        sprites.Add(new SpriteDef("fx_star", 64, 64, c =>
        {
            Shape star = Shape.Star(32, 33, 5, 28, 12, -90, 3);
            // The grown copy goes underneath, leaving a 2-pixel rim around the star.
            c.Fill(star.Grow(2), Rgba.Hex("#B5651D"));
            c.Fill(star, Paint.Linear(32, 6, Rgba.Hex("#FFF3B0"), 32, 60, Rgba.Hex("#FFB703")));
        }));
        sprites.Add(new SpriteDef("fx_heal_beam", 32, 128, c =>
        {
            // The half height of 64 fills the canvas from top to bottom, so the beam has no
            // rounded gap in the middle of its ends.
            c.Fill(Shape.RoundRect(16, 64, 12, 64, 6), Paint.Linear(0, 0, Rgba.Hex("#FF7EB6", 0.2f), 16, 0, Rgba.Hex("#FFD6E8", 0.95f)), 1f, 2f);
            c.Fill(Shape.RoundRect(16, 64, 3, 62, 2), Rgba.White, 0.9f);
        }, 0.5f, 0f, new[] { 0, 16, 0, 16 }));
        sprites.Add(new SpriteDef("fx_heal_cross", 64, 64, c =>
        {
            Shape cross = Shape.RoundRect(32, 32, 24, 8, 4).Union(Shape.RoundRect(32, 32, 8, 24, 4));
            c.Glow(cross, Rgba.Hex("#7CFFB2"), 7, 0.6f);
            c.Fill(cross.Grow(2), Rgba.Hex("#1B7F4B"));
            c.Fill(cross, Paint.Linear(32, 8, Rgba.Hex("#D8FFE7"), 32, 56, Rgba.Hex("#45D483")));
        }));
        sprites.Add(new SpriteDef("fx_speed_ring", 256, 256, c =>
        {
            for (int i = 0; i < 3; i++)
            {
                float a0 = i * 120;
                for (int k = 0; k < 14; k++)
                {
                    // Three arcs of 14 pieces, 6 degrees each, cover 84 of every 120 degrees and
                    // leave gaps of 36. Radius grows from 1 to 6.85 and opacity from 0.2 to 0.85,
                    // so each arc has a thin tail and a heavy head. The widest piece reaches
                    // 124.85 from the centre, within the canvas's 128.
                    float a = (a0 + k * 6) * MathF.PI / 180f, a2 = (a0 + (k + 1) * 6) * MathF.PI / 180f;
                    float w = 1 + k * 0.45f;
                    c.Fill(Shape.Capsule(128 + MathF.Cos(a) * 118, 128 + MathF.Sin(a) * 118, 128 + MathF.Cos(a2) * 118, 128 + MathF.Sin(a2) * 118, w), Rgba.Hex("#DFF8FF"), 0.2f + k * 0.05f);
                }
            }
        }));
        sprites.Add(new SpriteDef("fx_trail", 48, 256, c =>
            c.Fill(Shape.RoundRect(24, 128, 18, 126, 16), Paint.Linear(0, 256, Rgba.Hex("#FFFFFF", 0.9f), 0, 0, Rgba.Hex("#4CC9F0", 0f)), 1f, 3f), 0.5f, 0f));
        sprites.Add(new SpriteDef("fx_coin_sparkle", 48, 48, c =>
        {
            Shape s = Shape.Star(24, 24, 4, 22, 4, -90, 0);
            c.Fill(s, Rgba.Hex("#FFF3B0"));
            c.Fill(Shape.Circle(24, 24, 4), Rgba.White);
        }));
    }

    private static void Slash(Canvas c, int frame)
    {
        float[] sweep = { 0.45f, 1f, 1f, 0.8f };
        float[] alpha = { 0.9f, 1f, 0.7f, 0.35f };
        float[] thick = { 16f, 26f, 22f, 14f };
        // Moving the second circle right and up leaves a crescent on the lower left when it is
        // subtracted. A larger shift makes it thicker, and frame 1 has the largest.
        Shape outer = Shape.Circle(120, 120, 100), inner = Shape.Circle(120 + thick[frame] * 1.2f, 120 - thick[frame] * 0.6f, 100);
        Shape crescent = outer.Subtract(inner);
        // The top edge of the box that clips the crescent. A full sweep gives 40 and keeps nearly
        // all of it; frame 0's 0.45 gives 128, so only the part below that shows.
        float cut = 120 + 100 * (1 - sweep[frame]) * 1.6f - 80;
        Shape arc = crescent.Intersect(Shape.RoundRect(120, cut + 160, 160, 160, 0));
        c.Glow(arc, Rgba.Hex("#4CC9F0"), 16, 0.5f * alpha[frame]);
        c.Fill(arc, Paint.Linear(40, 40, Rgba.White.WithAlpha(alpha[frame]), 200, 200, Rgba.Hex("#BDEFFF", alpha[frame] * 0.6f)));
        // The two fading frames also get scattered sparks.
        if (frame >= 2)
        {
            var rng = new SeededRandom(300UL + (ulong)frame);
            for (int i = 0; i < 6; i++)
                c.Fill(Shape.Star(rng.Range(40f, 200f), rng.Range(40f, 200f), 4, 9, 2, -90, 0), Rgba.White, alpha[frame]);
        }
    }

    private static void Blood(Canvas c, int stage)
    {
        var rng = new SeededRandom(400UL + (ulong)stage);
        Rgba juice = Rgba.Hex("#FF4D6D");
        // Shrinks from 40 at stage 0 to 17.6 at stage 7, while the drops below go from 12 to 5.
        float size = 40 - stage * 3.2f;
        Shape splat = Shape.Circle(64, 64, size * 0.7f);
        int drops = 5 + (7 - stage);
        for (int i = 0; i < drops; i++)
        {
            float a = rng.Range(0f, MathF.PI * 2), d = rng.Range(size * 0.6f, size * 1.35f), r = rng.Range(3f, 9f) * (1.2f - stage * 0.06f);
            // Each drop is a capsule from the centre outwards, so the splat stays in one piece
            // however the angles fall.
            splat = splat.Union(Shape.Capsule(64, 64, 64 + MathF.Cos(a) * d, 64 + MathF.Sin(a) * d, r));
        }
        c.Fill(splat.Grow(2), juice.Darker(0.45f));
        c.Fill(splat, Paint.Radial(56, 56, size * 1.4f, juice.Lighter(0.3f), juice, 0.5f, juice.Darker(0.25f)));
        c.Fill(Shape.Ellipse(54, 52, size * 0.25f, size * 0.14f, -30), Rgba.White, 0.45f);
    }

    private static void HeroGhost(Canvas c)
    {
        var pts = new List<Vector2>();
        // The outline is one loop: the dome runs left to right from x = 25 to 145, then the hem
        // runs back. Reversing either half would make the outline cross itself.
        for (int i = 0; i <= 20; i++)
        {
            float t = MathF.PI * i / 20f;
            pts.Add(V(85 - 60 * MathF.Cos(t), 80 - 60 * MathF.Sin(t)));
        }
        for (int i = 0; i <= 8; i++)
        {
            float x = 145 - i * 15;
            // Even points hang to y = 192 and odd ones rise to 174; nine points let both corners
            // hang low.
            pts.Add(V(x, 180 + (i % 2 == 0 ? 12 : -6)));
        }
        Shape ghost = Shape.Polygon(pts);
        c.Glow(ghost, Rgba.Hex("#DFF8FF"), 14, 0.5f);
        c.Fill(ghost.Grow(4), Rgba.Hex("#6C8EA4"));
        c.Fill(ghost, Paint.Linear(0, 20, Rgba.White, 0, 190, Rgba.Hex("#BFD7EA")));
        Eyes(c, 85, 82, 22, 10, 0, Rgba.Hex("#BFD7EA"));
        c.Fill(Shape.Ellipse(85, 120, 10, 13), Ink, 0.8f);
    }

    private static void Bolt(Canvas c, int frame)
    {
        var rng = new SeededRandom(500UL + (ulong)frame);
        // Both ends are fixed at x = 32, so only the middle of the bolt jumps between frames.
        var pts = new List<Vector2> { V(32, 0) };
        for (int y = 24; y < 256; y += 24) pts.Add(V(32 + rng.Range(-18f, 18f), y));
        pts.Add(V(32, 256));
        // The whole blue halo is laid down before the white core; in a single loop, each segment's
        // halo would tint the core of the one before it.
        for (int i = 0; i + 1 < pts.Count; i++)
            c.Fill(Shape.Capsule(pts[i].X, pts[i].Y, pts[i + 1].X, pts[i + 1].Y, 7), Rgba.Hex("#4CC9F0"), 0.45f, 5);
        for (int i = 0; i + 1 < pts.Count; i++)
            c.Fill(Shape.Capsule(pts[i].X, pts[i].Y, pts[i + 1].X, pts[i + 1].Y, 2.5f), Rgba.White);
    }
}
