/*
 * Turns the Kinds table into sprite definitions and holds the code that paints them. Add queues
 * nine entries per kind, one for each damage stage plus a shadow; nothing is painted there, as
 * each entry carries a callback that gets its canvas later. For a stage the callback is Draw,
 * which takes the outline from Silhouette and lays glow, body, face and cracks over each other, so
 * the order of calls decides what covers what. Shapes are placed in fractions of the radius r
 * around a centre, with y growing downwards.
 */
using System.Globalization;
using static Whirlblade.ContentGen.Art.Toon;

namespace Whirlblade.ContentGen.Art;

/// <summary>
/// The monster kinds: each its own silhouette and colour, eight damage stages (7 = unhurt, 0 = about
/// to pop) that add cracks, shrink the glow, darken the tone and change the look of the eyes.
/// </summary>
public static class MonsterArt
{
    /// <summary>
    /// Draw has the top stage 7 and an eight-entry crack table written into it, so raising this
    /// number alone would make stage 8 index past that table.
    /// </summary>
    public const int Stages = 8;

    /// <summary>
    /// Size is the nominal body diameter in world units: at 100 pixels per unit, 0.9 gives a radius
    /// of 45 pixels. The order here is the order of the sprites in the list.
    /// </summary>
    public static readonly (MonsterType Type, string Color, float Size)[] Kinds =
    {
        (MonsterType.Prop, "#3A86FF", 0.9f),
        (MonsterType.Straight, "#9BE564", 1.0f),
        (MonsterType.Path, "#8E5CD9", 1.0f),
        (MonsterType.Seek, "#E63946", 1.05f),
        (MonsterType.Treasure, "#F4B942", 1.15f),
        (MonsterType.Fast, "#FFD23F", 0.9f),
        (MonsterType.Split, "#3DDCE8", 1.1f),
        (MonsterType.SplitDerived, "#7FE9F0", 0.7f),
        (MonsterType.Cure, "#FF7EB6", 1.0f),
        (MonsterType.Spines, "#9B2226", 1.15f),
        (MonsterType.DragonDerived, "#FF7A1A", 0.8f),
    };

    /// <summary>
    /// Built from the enum member's name, so renaming a member renames its sprites: Seek at stage 7
    /// gives "monster_seek_7". Invariant formatting keeps the name the same on every machine.
    /// </summary>
    public static string SpriteName(MonsterType type, int stage) =>
        string.Create(CultureInfo.InvariantCulture, $"monster_{type.ToString().ToLowerInvariant()}_{stage}");

    /// <summary>
    /// Has no stage, because the silhouette does not change with damage and one shadow serves all
    /// eight.
    /// </summary>
    public static string ShadowName(MonsterType type) => "monster_" + type.ToString().ToLowerInvariant() + "_shadow";

    public static void Add(List<SpriteDef> sprites)
    {
        foreach (var (type, hex, size) in Kinds)
        {
            // The canvas is 1.45 times the body so that glow and parts outside the outline have
            // room. Halving, rounding and doubling gives an even side and thus a whole-pixel
            // centre: 0.9 gives 130.5, then 65.25, 65 and a side of 130.
            int side = (int)MathF.Round(size * 100f * 1.45f / 2f) * 2;
            float r = size * 50f;
            Rgba color = Rgba.Hex(hex);
            for (int stage = 0; stage < Stages; stage++)
            {
                // The callback needs its own copy: a for variable is shared by all rounds, so a
                // captured stage would read 8 by the time the drawing runs.
                int s = stage;
                sprites.Add(new SpriteDef(SpriteName(type, s), side, side, c => Draw(c, type, side * 0.5f, side * 0.5f, r, color, s)));
            }
            sprites.Add(new SpriteDef(ShadowName(type), side, side,
                c => c.Fill(Silhouette(type, side * 0.5f, side * 0.5f, r), Rgba.Black, 0.45f, 5f)));
        }
    }

    /// <summary>
    /// Also used for the shadow, so a change here alters both. The canvas made by Add ends about
    /// 1.45 r from the centre, and outlines must leave space for the glow inside that. Kinds
    /// without a case, such as SplitDerived, get a plain circle of 0.8 r.
    /// </summary>
    public static Shape Silhouette(MonsterType type, float cx, float cy, float r) => type switch
    {
        MonsterType.Straight => Shape.Circle(cx, cy - 0.08f * r, 0.82f * r)
            .Union(Shape.RoundRect(cx, cy + 0.38f * r, 0.9f * r, 0.5f * r, 0.42f * r)),
        MonsterType.Fast => Shape.Polygon(V(cx, cy - 0.95f * r), V(cx + 0.78f * r, cy + 0.62f * r), V(cx + 0.25f * r, cy + 0.42f * r),
            V(cx, cy + 0.8f * r), V(cx - 0.25f * r, cy + 0.42f * r), V(cx - 0.78f * r, cy + 0.62f * r)).Grow(0.08f * r),
        MonsterType.Path => Shape.Circle(cx, cy, 0.74f * r),
        MonsterType.Seek => Shape.RoundRect(cx, cy + 0.12f * r, 0.8f * r, 0.72f * r, 0.5f * r)
            .Union(Shape.Polygon(V(cx - 0.75f * r, cy - 0.3f * r), V(cx - 0.62f * r, cy - 0.98f * r), V(cx - 0.2f * r, cy - 0.5f * r)).Grow(0.05f * r))
            .Union(Shape.Polygon(V(cx + 0.75f * r, cy - 0.3f * r), V(cx + 0.62f * r, cy - 0.98f * r), V(cx + 0.2f * r, cy - 0.5f * r)).Grow(0.05f * r)),
        MonsterType.Spines => Shape.Star(cx, cy, 12, 0.98f * r, 0.7f * r, -90f, 0.06f * r),
        MonsterType.Treasure => Shape.RoundRect(cx, cy + 0.18f * r, 0.88f * r, 0.62f * r, 0.16f * r)
            .Union(Shape.RoundRect(cx, cy - 0.42f * r, 0.94f * r, 0.36f * r, 0.32f * r)),
        MonsterType.Split => Shape.Circle(cx - 0.36f * r, cy, 0.6f * r).Union(Shape.Circle(cx + 0.36f * r, cy, 0.6f * r))
            .Union(Shape.Ellipse(cx, cy, 0.5f * r, 0.45f * r)),
        MonsterType.Cure => Shape.RoundRect(cx, cy + 0.05f * r, 0.82f * r, 0.8f * r, 0.6f * r),
        MonsterType.Prop => Shape.Capsule(cx, cy - 0.42f * r, cx, cy + 0.42f * r, 0.52f * r),
        MonsterType.DragonDerived => Teardrop(cx, cy + 0.1f * r, r),
        _ => Shape.Circle(cx, cy, 0.8f * r),
    };

    /// <summary>
    /// Walks 48 points round an oval and narrows it towards the top. At t = 0 pinch is 0, which
    /// gives the sharp tip; at a quarter turn it is 0.5^0.55, about 0.68, so the half width is 0.49
    /// r; at the bottom it is 1.
    /// </summary>
    private static Shape Teardrop(float cx, float cy, float r)
    {
        var pts = new System.Numerics.Vector2[48];
        for (int i = 0; i < pts.Length; i++)
        {
            float t = MathF.PI * 2f * i / pts.Length;
            float pinch = MathF.Pow((1f - MathF.Cos(t)) * 0.5f, 0.55f);
            pts[i] = V(cx + 0.72f * r * MathF.Sin(t) * pinch, cy - 0.95f * r * MathF.Cos(t) * 0.95f + 0.1f * r);
        }
        return Shape.Polygon(pts);
    }

    /// <summary>
    /// Expects stage 0 to 7; any other value fails at the crack table, after the body has been
    /// painted.
    /// </summary>
    public static void Draw(Canvas c, MonsterType type, float cx, float cy, float r, Rgba baseColor, int stage)
    {
        // Each lost stage takes 4.5% off the brightness, so stage 7 keeps the base colour and
        // stage 0 is 31.5% darker.
        Rgba color = baseColor.Darker((7 - stage) * 0.045f);
        Shape body = Silhouette(type, cx, cy, r);
        // The glow starts from baseColor, not the darkened tone, so damage shows only in its size
        // and strength: 14.2 and 0.415 at stage 7, 3 and 0.1 at stage 0.
        c.Glow(body, baseColor.Lighter(0.45f), 3f + stage * 1.6f, 0.1f + stage * 0.045f);

        if (type == MonsterType.Path)
        {
            // Orbit ring: back half behind the orb, front half over it.
            Shape ring = Shape.Ellipse(cx, cy, 0.98f * r, 0.34f * r, -18f).Stroke(0.09f * r);
            // The whole ring is painted before the body, which then hides its middle. Features
            // paints the lower half again on top.
            c.Fill(ring.Grow(2.5f), Ink);
            c.Fill(ring, color.Lighter(0.5f));
        }

        // The floor of 3 pixels takes over below r = 33.3; the smallest kind in the table has r =
        // 35 and gets 3.15.
        Body(c, body, color, MathF.Max(3f, r * 0.09f));
        // Two stages share a mood: 7 and 6 give 3, 5 and 4 give 2, 3 and 2 give 1, 1 and 0 give 0.
        int mood = stage >= 6 ? 3 : stage >= 4 ? 2 : stage >= 2 ? 1 : 0;
        Features(c, type, cx, cy, r, color, mood);

        int cracks = new[] { 5, 4, 3, 3, 2, 1, 1, 0 }[stage];
        // The number passed on depends only on kind and stage, and differs between the stages of a
        // kind. Cracks come last, so they run over the face too.
        if (cracks > 0) Cracks(c, body, cracks, (ulong)type * 31UL + (ulong)stage, Rgba.Lerp(color.Darker(0.75f), Ink, 0.4f), MathF.Max(1.6f, r * 0.05f));
    }

    /// <summary>
    /// Runs after the body is painted and receives the colour already darkened for the stage.
    /// Within a case, later fills cover earlier ones.
    /// </summary>
    private static void Features(Canvas c, MonsterType type, float cx, float cy, float r, Rgba color, int mood)
    {
        Rgba dark = Rgba.Lerp(color.Darker(0.7f), Ink, 0.4f);
        switch (type)
        {
            case MonsterType.Straight:
                c.Fill(Shape.Circle(cx - 0.55f * r, cy + 0.82f * r, 0.12f * r), color.Darker(0.1f));
                c.Fill(Shape.Circle(cx + 0.35f * r, cy + 0.86f * r, 0.09f * r), color.Darker(0.1f));
                Eyes(c, cx, cy - 0.05f * r, 0.32f * r, 0.2f * r, mood, color);
                c.Fill(Shape.Capsule(cx - 0.14f * r, cy + 0.36f * r, cx + 0.14f * r, cy + 0.36f * r, 0.05f * r), dark);
                break;
            case MonsterType.Fast:
                Eyes(c, cx, cy + 0.05f * r, 0.24f * r, 0.15f * r, mood, color);
                c.Fill(Shape.Capsule(cx - 0.12f * r, cy + 0.42f * r, cx + 0.12f * r, cy + 0.42f * r, 0.04f * r), dark);
                break;
            case MonsterType.Path:
                Eyes(c, cx, cy - 0.02f * r, 0.27f * r, 0.18f * r, mood, color);
                // The box spans cy to cy + 1.2 r, so only the lower half of the ring survives. The
                // ellipse must keep the same numbers as the ring in Draw, or the two halves no
                // longer meet.
                Shape front = Shape.Ellipse(cx, cy, 0.98f * r, 0.34f * r, -18f).Stroke(0.09f * r)
                    .Intersect(Shape.RoundRect(cx, cy + 0.6f * r, 1.2f * r, 0.6f * r, 0));
                c.Fill(front.Grow(2.5f), Ink);
                c.Fill(front, color.Lighter(0.55f));
                break;
            case MonsterType.Seek:
                // The Max expression leaves two moods, 0 at stages 0 and 1 and 3 from stage 2 up,
                // so the look does not soften in between.
                Eyes(c, cx, cy + 0.02f * r, 0.3f * r, 0.19f * r, Math.Max(mood, mood == 0 ? 0 : 3), color);
                c.Fill(Shape.RoundRect(cx, cy + 0.45f * r, 0.3f * r, 0.09f * r, 0.06f * r), dark);
                // The fangs hang from just under the mouth's upper edge, 0.36 r, and end at 0.5 r,
                // inside its lower edge at 0.54 r; the mouth has to be filled first.
                c.Fill(Shape.Polygon(V(cx - 0.22f * r, cy + 0.37f * r), V(cx - 0.12f * r, cy + 0.37f * r), V(cx - 0.17f * r, cy + 0.5f * r)), Rgba.White);
                c.Fill(Shape.Polygon(V(cx + 0.22f * r, cy + 0.37f * r), V(cx + 0.12f * r, cy + 0.37f * r), V(cx + 0.17f * r, cy + 0.5f * r)), Rgba.White);
                break;
            case MonsterType.Spines:
                // At 0.6 r this inner disc stays inside the star's valleys at 0.7 r, so the spikes
                // remain visible around it.
                Body(c, Shape.Circle(cx, cy, 0.6f * r), color.Lighter(0.12f), 2.5f, 0.35f);
                Eyes(c, cx, cy, 0.24f * r, 0.16f * r, Math.Max(mood, mood == 0 ? 0 : 3), color);
                break;
            case MonsterType.Treasure:
                Rgba band = Rgba.Hex("#8C5A1C");
                c.Fill(Shape.RoundRect(cx - 0.55f * r, cy + 0.18f * r, 0.09f * r, 0.6f * r, 0.03f * r), band, 0.9f);
                c.Fill(Shape.RoundRect(cx + 0.55f * r, cy + 0.18f * r, 0.09f * r, 0.6f * r, 0.03f * r), band, 0.9f);
                c.Fill(Shape.RoundRect(cx, cy - 0.08f * r, 0.9f * r, 0.05f * r, 0.02f * r), dark);
                Eyes(c, cx, cy + 0.22f * r, 0.26f * r, 0.15f * r, mood, color);
                // The lock spans the dark lid line at cy - 0.08 r and must follow it, with the
                // keyhole on top.
                Body(c, Shape.RoundRect(cx, cy - 0.1f * r, 0.14f * r, 0.16f * r, 0.05f * r), Rgba.Hex("#C9D6DF"), 2f, 0.4f);
                c.Fill(Shape.Circle(cx, cy - 0.13f * r, 0.04f * r), Ink);
                break;
            case MonsterType.Split:
                c.Fill(Shape.Circle(cx - 0.5f * r, cy + 0.22f * r, 0.12f * r), color.Darker(0.3f), 0.7f);
                c.Fill(Shape.Circle(cx + 0.52f * r, cy + 0.25f * r, 0.1f * r), color.Darker(0.3f), 0.7f);
                c.Fill(Shape.Capsule(cx, cy - 0.42f * r, cx, cy + 0.42f * r, 0.02f * r), color.Darker(0.35f), 0.6f);
                Eyes(c, cx, cy - 0.08f * r, 0.36f * r, 0.17f * r, mood, color);
                break;
            case MonsterType.SplitDerived:
                c.Fill(Shape.Circle(cx + 0.35f * r, cy + 0.35f * r, 0.14f * r), color.Darker(0.3f), 0.7f);
                Eyes(c, cx, cy - 0.05f * r, 0.28f * r, 0.2f * r, mood, color);
                break;
            case MonsterType.Cure:
                Shape cross = Shape.RoundRect(cx, cy - 0.5f * r, 0.2f * r, 0.07f * r, 0.03f * r)
                    .Union(Shape.RoundRect(cx, cy - 0.5f * r, 0.07f * r, 0.2f * r, 0.03f * r));
                c.Fill(cross.Grow(3f), Rgba.Hex("#D6336C"));
                c.Fill(cross, Rgba.White);
                // Mood 3 is lowered to 2, so this kind looks the same from stage 4 to stage 7.
                Eyes(c, cx, cy + 0.05f * r, 0.3f * r, 0.18f * r, mood == 3 ? 2 : mood, color);
                c.Fill(Shape.Ellipse(cx - 0.52f * r, cy + 0.32f * r, 0.12f * r, 0.07f * r), Rgba.Hex("#FF4D8D"), 0.6f);
                c.Fill(Shape.Ellipse(cx + 0.52f * r, cy + 0.32f * r, 0.12f * r, 0.07f * r), Rgba.Hex("#FF4D8D"), 0.6f);
                break;
            case MonsterType.Prop:
                // The one kind with no eyes: mood has no effect here, and damage shows through
                // tone, glow and cracks alone.
                Shape bolt = Shape.Polygon(V(cx + 0.12f * r, cy - 0.62f * r), V(cx - 0.28f * r, cy + 0.08f * r), V(cx - 0.02f * r, cy + 0.08f * r),
                    V(cx - 0.14f * r, cy + 0.62f * r), V(cx + 0.28f * r, cy - 0.1f * r), V(cx + 0.02f * r, cy - 0.1f * r));
                c.Glow(bolt, Rgba.Hex("#FFE066"), 6f, 0.5f);
                c.Fill(bolt.Grow(2.5f), Ink);
                c.Fill(bolt, Paint.Linear(cx, cy - 0.6f * r, Rgba.Hex("#FFF3B0"), cx, cy + 0.6f * r, Rgba.Hex("#FFB703")));
                break;
            case MonsterType.DragonDerived:
                c.Fill(Shape.Ellipse(cx, cy + 0.38f * r, 0.38f * r, 0.3f * r), Rgba.Hex("#FFD166"), 0.8f, 4f);
                Eyes(c, cx, cy + 0.25f * r, 0.22f * r, 0.14f * r, Math.Max(mood, mood == 0 ? 0 : 3), color);
                break;
        }
    }
}
