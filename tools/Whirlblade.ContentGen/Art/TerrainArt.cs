/*
 * Registers the terrain sprites and paints them. Add walks the Looks table, queues five sprites
 * for each look, then seven shared ones: rocks, crate, pillar and tufts. Each entry holds a
 * callback to one of the private painters, which works in fixed pixel coordinates, so a canvas
 * size in Add and the numbers in its painter must change together. Where shapes vary, the
 * variation comes from seeds computed from fixed values, not from the clock.
 */
using System.Globalization;
using System.Numerics;
using Whirlblade.ContentGen.Data;
using static Whirlblade.ContentGen.Art.Toon;

namespace Whirlblade.ContentGen.Art;

/// <summary>
/// Terrain looks: a seamless ground tile, a wall tile and a rim strip per look; obstacles in the wall
/// tones (drawn for a radius of 0.5, i.e. one unit across; scale by radius / 0.5); decoration.
/// </summary>
public static class TerrainArt
{
    public sealed record Look(string Name, Rgba Ground, Rgba Wall, Rgba Rim, Rgba Accent);

    /// <summary>
    /// The name does more than label: it ends up in the sprite names, picks the branch in Deco and,
    /// through its length, feeds the seed in Ground.
    /// </summary>
    public static readonly Look[] Looks =
    {
        new("grove", Rgba.Hex("#1B4B52"), Rgba.Hex("#0B2226"), Rgba.Hex("#2E6F75"), Rgba.Hex("#7BD389")),
        new("frost", Rgba.Hex("#1C4A5C"), Rgba.Hex("#0A1D28"), Rgba.Hex("#3C8197"), Rgba.Hex("#BDEFFF")),
        new("ember", Rgba.Hex("#24464A"), Rgba.Hex("#131A1D"), Rgba.Hex("#5B6B5E"), Rgba.Hex("#FF8C42")),
        new("dusk", Rgba.Hex("#1F4453"), Rgba.Hex("#0D1A2A"), Rgba.Hex("#3F6A8A"), Rgba.Hex("#C77DFF")),
    };

    public static void Add(List<SpriteDef> sprites)
    {
        foreach (Look look in Looks)
        {
            Look l = look;
            sprites.Add(new SpriteDef("terrain_ground_" + l.Name, 256, 256, c => Ground(c, l)));
            sprites.Add(new SpriteDef("terrain_wall_" + l.Name, 256, 256, c => Wall(c, l)));
            // The box runs from x = -8 to 72 on a canvas 64 wide, so its ends are cut off and the
            // strip has no visible sides. The last two values set the pivot to the middle of the
            // top edge.
            sprites.Add(new SpriteDef("terrain_rim_" + l.Name, 64, 32, c =>
                c.Fill(Shape.RoundRect(32, 16, 40, 16, 0), Paint.Linear(0, 0, l.Rim.Lighter(0.25f), 0, 32, l.Wall)), 0.5f, 1f));
            for (int i = 0; i < 2; i++)
            {
                // Copied because the callback runs later, when the loop variable would already be
                // 2.
                int k = i;
                sprites.Add(new SpriteDef(string.Create(CultureInfo.InvariantCulture, $"deco_{l.Name}_{k}"), 96, 96, c => Deco(c, l, k)));
            }
        }
        for (int i = 0; i < 3; i++)
        {
            int k = i;
            // The body is about 100 pixels wide, which leaves some 16 on each side of the 132 for
            // outline and shadow.
            sprites.Add(new SpriteDef(string.Create(CultureInfo.InvariantCulture, $"obstacle_rock_{k}"), 132, 132, c => Rock(c, k)));
        }
        sprites.Add(new SpriteDef("obstacle_crate", 132, 132, Crate));
        sprites.Add(new SpriteDef("obstacle_pillar", 132, 132, Pillar));
        for (int i = 0; i < 2; i++)
        {
            int k = i;
            sprites.Add(new SpriteDef(string.Create(CultureInfo.InvariantCulture, $"deco_tuft_{k}"), 64, 64, c => Tuft(c, k)));
        }
    }

    private static void Ground(Canvas c, Look look)
    {
        c.Clear(look.Ground);
        // 4×4 rounded tiles aligned with the edges, so the texture repeats without a seam.
        for (int ty = 0; ty < 4; ty++)
            for (int tx = 0; tx < 4; tx++)
            {
                float x = tx * 64 + 32, y = ty * 64 + 32;
                // A half size of 29 in a 64-pixel cell leaves 3 pixels on each side, so the gap is
                // 6 wide between tiles and also where two textures meet.
                c.Fill(Shape.RoundRect(x, y, 29, 29, 8), look.Ground.Lighter(0.05f));
                // Smaller and 1.5 pixels higher, so 3.5 pixels of the first fill show below it and
                // 0.5 above, like a raised edge; the tone alternates as on a chessboard.
                c.Fill(Shape.RoundRect(x, y - 1.5f, 27, 27, 7), look.Ground.Lighter((tx + ty) % 2 == 0 ? 0.035f : 0.015f));
            }
        var rng = new SeededRandom(77UL + (ulong)look.Name.Length);
        for (int i = 0; i < 40; i++)
        {
            float x = rng.Range(0f, 256f), y = rng.Range(0f, 256f), r = rng.Range(1f, 2.6f);
            for (int ox = -1; ox <= 1; ox++)
                for (int oy = -1; oy <= 1; oy++)
                    c.Fill(Shape.Circle(x + ox * 256, y + oy * 256, r), rng.Chance(0.5f) ? look.Ground.Darker(0.25f) : look.Accent, 0.12f);
        }
    }

    private static void Wall(Canvas c, Look look)
    {
        c.Clear(look.Wall);
        for (int row = 0; row < 8; row++)
            for (int col = -1; col < 5; col++)
            {
                // Odd rows shift by half a brick. Column -1 is needed for them: there x = -64 + 32
                // + 32 = 0, which fills the left edge.
                float x = col * 64 + (row % 2) * 32 + 32, y = row * 32 + 16;
                c.Fill(Shape.RoundRect(x, y, 29, 13, 5), look.Wall.Lighter(0.04f + (col + row) % 3 * 0.012f));
                // A thin light line near the top of the brick, which begins at y - 13.
                c.Fill(Shape.RoundRect(x, y - 9, 26, 2, 1), look.Rim, 0.12f);
            }
    }

    private static void Deco(Canvas c, Look look, int kind)
    {
        switch (look.Name)
        {
            case "grove":
                for (int i = 0; i < 5; i++)
                {
                    float a = -70 + i * 35 + kind * 10;
                    // The ellipse is built with its lower end near the origin, and Place turns it
                    // about that point, so the leaves fan out from (48, 70) at -70 to 70 degrees,
                    // 10 more for kind 1.
                    Shape leaf = Shape.Ellipse(0, -24, 9, 26).Place(48, 70, a);
                    c.Fill(leaf.Grow(2), look.Wall);
                    c.Fill(leaf, Paint.Linear(48, 20, look.Accent, 48, 80, look.Rim));
                }
                break;
            case "frost":
                // Kind 0 has shards at -40, -10 and 20 degrees; kind 1 adds one at 50. Each is 4
                // pixels longer than the last.
                for (int i = 0; i < 3 + kind; i++)
                {
                    float a = -40 + i * 30;
                    Shape shard = Shape.Polygon(V(-8, 0), V(0, -40 - i * 4), V(8, 0)).Place(48, 78, a);
                    c.Glow(shard, look.Accent, 6, 0.3f);
                    c.Fill(shard, Paint.Linear(40, 30, Rgba.White, 56, 80, look.Rim));
                }
                break;
            case "ember":
                for (int i = 0; i < 4; i++)
                {
                    // Seeds 60 to 63 for kind 0 and 70 to 73 for kind 1, so no two cracks share
                    // one. The order of the Range calls is part of the picture: swapping them
                    // changes it.
                    var rng = new SeededRandom(60UL + (ulong)(kind * 10 + i));
                    float x = rng.Range(20f, 76f), y = rng.Range(20f, 76f);
                    // Starts lie in 20..76 and move by at most 20, so the ends stay within the
                    // 96-pixel canvas.
                    Shape crack = Shape.Capsule(x, y, x + rng.Range(-20f, 20f), y + rng.Range(-20f, 20f), 2.5f);
                    c.Glow(crack, look.Accent, 8, 0.45f);
                    c.Fill(crack, Rgba.Hex("#FFD166"));
                }
                break;
            // Serves "dusk" and any name without its own case.
            default:
                for (int i = 0; i < 2 + kind; i++)
                {
                    // Stems stand on y = 70 and the cap is centred on the stem's top: for i = 1, h
                    // is 24, the stem runs from 46 to 70 and the cap sits at 46.
                    float x = 30 + i * 20, h = 18 + i * 6;
                    c.Fill(Shape.RoundRect(x, 70 - h * 0.5f, 4, h * 0.5f, 2), Rgba.Hex("#E0D6EB"));
                    Shape cap = Shape.Ellipse(x, 70 - h, 13, 8);
                    c.Glow(cap, look.Accent, 7, 0.4f);
                    Body(c, cap, look.Accent, 2, 0.5f);
                }
                break;
        }
    }

    private static Shape RockShape(int kind)
    {
        var rng = new SeededRandom(30UL + (ulong)kind);
        var pts = new Vector2[9];
        for (int i = 0; i < pts.Length; i++)
        {
            // Points are 40 degrees apart and move by at most 0.15 radians, about 8.6 degrees, so
            // they keep their order and the outline cannot cross itself.
            float a = MathF.PI * 2 * i / pts.Length + rng.Range(-0.15f, 0.15f);
            float r = rng.Range(40f, 50f);
            pts[i] = V(66 + MathF.Cos(a) * r, 66 + MathF.Sin(a) * r);
        }
        return Shape.Polygon(pts).Grow(0);
    }

    private static void Rock(Canvas c, int kind)
    {
        Shape rock = RockShape(kind).Grow(-4).Grow(4);
        DropShadow(c, rock, 3, 6, 6, 0.4f);
        Body(c, rock, Rgba.Hex("#3D6E74").Darker(kind * 0.06f), 4, 0.35f);
        // Clipped to the rock so that the line cannot leave its uneven outline. The next one
        // starts where this ends, at (70, 74), making one bent crack.
        c.Fill(Shape.Capsule(48, 60, 70, 74, 2).Intersect(rock), Rgba.Hex("#0B2226"), 0.5f);
        c.Fill(Shape.Capsule(70, 74, 84, 70, 1.6f).Intersect(rock), Rgba.Hex("#0B2226"), 0.5f);
    }

    private static void Crate(Canvas c)
    {
        Shape box = Shape.RoundRect(66, 66, 48, 48, 7);
        DropShadow(c, box, 3, 6, 6, 0.4f);
        Body(c, box, Rgba.Hex("#2E6F75").Darker(0.15f), 4, 0.25f);
        // The panel covers 30 to 102 inside a box from 18 to 114, which leaves a 12-pixel frame;
        // the rivets at 26 and 106 sit on it.
        c.Fill(Shape.RoundRect(66, 66, 36, 36, 4), Rgba.Hex("#1B4B52"), 0.9f);
        c.Fill(Shape.Capsule(36, 36, 96, 96, 6), Rgba.Hex("#3F8A90"));
        // Strokes the same capsule as the line before to outline the beam, so both need the same
        // numbers.
        c.Fill(Shape.Capsule(36, 36, 96, 96, 6).Stroke(2.5f), Rgba.Hex("#0B2226"), 0.8f);
        foreach (var (x, y) in new[] { (26f, 26f), (106f, 26f), (26f, 106f), (106f, 106f) })
            c.Fill(Shape.Circle(x, y, 4), Rgba.Hex("#8FC7CC"));
    }

    private static void Pillar(Canvas c)
    {
        Shape top = Shape.Circle(66, 66, 48);
        DropShadow(c, top, 4, 7, 6, 0.45f);
        Body(c, top, Rgba.Hex("#457C82"), 4, 0.3f);
        c.Fill(Shape.Ring(66, 66, 34, 3), Rgba.Hex("#0B2226"), 0.45f);
        c.Fill(Shape.Ring(66, 66, 20, 2.5f), Rgba.Hex("#0B2226"), 0.35f);
    }

    private static void Tuft(Canvas c, int kind)
    {
        for (int i = 0; i < 5; i++)
        {
            float a = -50 + i * 25 + kind * 8;
            // Blades turn about their base at (32, 54), from -50 to 50 degrees, 8 more for kind 1;
            // heights alternate between 26 and 20 pixels.
            Shape blade = Shape.Polygon(V(-3, 0), V(0, -26 + (i % 2) * 6), V(3, 0)).Place(32, 54, a);
            c.Fill(blade, Rgba.Lerp(Rgba.Hex("#2E6F75"), Rgba.Hex("#7BD389"), 0.4f + 0.1f * (i % 3)), 0.9f);
        }
    }
}
