/*
 * Draws a level as a top-down picture and returns it as PNG bytes. The outline's bounds fix the
 * size of the canvas, and the local functions Map and MapAll turn world points into pixels for
 * everything drawn after that. Layers go from the ground up through walls, obstacles and patrol
 * loops to the path, the warning points and the title, so later marks stay readable on top.
 */
using System.Globalization;
using System.Numerics;

namespace Whirlblade.ContentGen.Art;

/// <summary>
/// A map of one level: ground, wall spurs, obstacles, the scroll path with its waypoints, patrol loops,
/// the view at the start, and the warning points (orange: wave, red: boss; a white ring: waits for a clear field).
/// </summary>
public static class LevelMapRenderer
{
    /// <summary>
    /// Scale is pixels per world unit; Margin is the world units added on the left and right.
    /// </summary>
    private const float Scale = 10f, Margin = 14f;

    public static byte[] Render(LevelData level, TerrainData terrain)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (Vector2 p in terrain.outline) { minX = MathF.Min(minX, p.X); minY = MathF.Min(minY, p.Y); maxX = MathF.Max(maxX, p.X); maxY = MathF.Max(maxY, p.Y); }
        // This must come before Map is used, since Map reads these same variables. World y points
        // up, so the 2 units go below the ground and the 6 above, where the title sits.
        minX -= Margin; maxX += Margin; minY -= 2; maxY += 6;
        int width = (int)((maxX - minX) * Scale), height = (int)((maxY - minY) * Scale);
        var c = new Canvas(width, height);
        c.Clear(Rgba.Hex("#0B2226"));
        // Flips y: the highest outline point lands 60 pixels from the top.
        Vector2 Map(Vector2 p) => new((p.X - minX) * Scale, (maxY - p.Y) * Scale);
        // Shape points are relative to their own position, which is passed as the offset.
        Vector2[] MapAll(IEnumerable<Vector2> pts, Vector2 offset) => pts.Select(p => Map(p + offset)).ToArray();

        Vector2[] ground = MapAll(terrain.outline, Vector2.Zero);
        c.FillPolygon(ground, Rgba.Hex("#1B4B52"));
        c.StrokeLoop(ground, 4f, Rgba.Hex("#2E6F75"));
        foreach (TerrainShape w in terrain.walls)
        {
            Shape s = Shape.Polygon(MapAll(w.points, w.position));
            c.Fill(s.Grow(2f), Rgba.Hex("#2E6F75"));
            // Filled with the background colour, so a wall looks cut out of the ground.
            c.Fill(s, Rgba.Hex("#0B2226"));
        }
        foreach (TerrainShape o in terrain.obstacles)
        {
            Shape s = o.kind == TerrainShapeKind.Circle
                ? Shape.Circle(Map(o.position).X, Map(o.position).Y, o.radius * Scale)
                : Shape.Polygon(MapAll(o.points, o.position));
            c.Fill(s.Grow(1.5f), Rgba.Hex("#0B2226"));
            c.Fill(s, Rgba.Hex("#5C7C82"));
        }
        foreach (TerrainLine loop in terrain.patrolLines)
        {
            Vector2[] pts = MapAll(loop.points, loop.position);
            for (int i = 0; i < pts.Length; i++)
                c.Fill(Shape.Capsule(pts[i].X, pts[i].Y, pts[(i + 1) % pts.Length].X, pts[(i + 1) % pts.Length].Y, 1f), Rgba.Hex("#B388FF"), 0.7f);
        }

        Vector2[] path = MapAll(terrain.pathLine.points, terrain.pathLine.position);
        // The path needs at least one point, or this lookup throws.
        Vector2 start = path[0];
        // The sizes are half extents, so the frame is 10.8 by 19.2 units around the first
        // waypoint.
        c.Fill(Shape.RoundRect(start.X, start.Y, 5.4f * Scale, 9.6f * Scale, 4).Stroke(2f), Rgba.White, 0.35f);
        for (int i = 0; i + 1 < path.Length; i++)
            c.Fill(Shape.Capsule(path[i].X, path[i].Y, path[i + 1].X, path[i + 1].Y, 2.2f), Rgba.Hex("#FFB703"));
        for (int i = 0; i < path.Length; i++)
        {
            c.Fill(Shape.Circle(path[i].X, path[i].Y, 5f), Rgba.Hex("#FFB703"));
            // The printed number is the index that a warning point's posIndex refers to.
            BitmapFont.Draw(c, i.ToString(CultureInfo.InvariantCulture), (int)path[i].X + 8, (int)path[i].Y - 20, 2, Rgba.White);
        }
        foreach (WarningPoint wp in level.warningPoints)
        {
            // Points that fail the check are dropped before posIndex is used, which must lie
            // within the path.
            if (!wp.CheckPoint()) continue;
            Vector2 p = path[wp.posIndex];
            Rgba color = wp.monsterPoint == GenPointKind.Boss ? Rgba.Hex("#E84A5F") : Rgba.Hex("#FF8C42");
            c.Fill(Shape.Circle(p.X, p.Y, 13f), color);
            if (wp.isNeedClear) c.Fill(Shape.Ring(p.X, p.Y, 17f, 3f), Rgba.White);
            if (wp.isWarningPoint) c.Fill(Shape.Polygon(new Vector2(p.X, p.Y - 8), new Vector2(p.X + 7, p.Y + 6), new Vector2(p.X - 7, p.Y + 6)), Rgba.White);
        }

        float length = 0;
        // Measured on the world points, not the scaled pixels. A length of 100 prints as 100M 80S,
        // at 1.25 units a second.
        for (int i = 1; i < terrain.pathLine.points.Count; i++) length += Vector2.Distance(terrain.pathLine.points[i - 1], terrain.pathLine.points[i]);
        string title = string.Create(CultureInfo.InvariantCulture, $"LEVEL {level.id} {terrain.name}");
        string info = string.Create(CultureInfo.InvariantCulture, $"{length:0}M {length / 1.25f:0}S");
        // The box starts at x = 2 and spans y 4 to 44, behind both text lines, but its width
        // follows the title alone.
        c.Fill(Shape.RoundRect(8 + BitmapFont.Measure(title, 2) / 2f, 24, BitmapFont.Measure(title, 2) / 2f + 6, 20, 6), Rgba.Black, 0.5f);
        BitmapFont.Draw(c, title, 8, 10, 2, Rgba.White);
        BitmapFont.Draw(c, info, 8, 28, 2, Rgba.Hex("#FFB703"));
        return PngWriter.Encode(c.Width, c.Height, c.ToRgba8());
    }
}
