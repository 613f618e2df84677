/*
 * Draws a terrain's static picture under one "Look" child of the given root. Decorate is the way
 * in: it looks up the sprites, lets TileGround fill the outline less the wall polygons, lays rims
 * along both, then adds obstacles and decorations. Everything shares one sorting layer, so the
 * fixed orders decide the stacking: ground 0, rims 2, decorations 5, obstacle shadows 6, obstacles
 * 7. A sprite that isn't found only drops its own pieces, while a ground with too many tiles
 * throws.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;

/// <summary>
/// The drawn ground, rims, obstacles and decoration of a terrain. The ground is tiled from its texture
/// inside the outline (and outside the wall pieces); whatever is not ground shows the wall colour of the
/// camera's background.
/// </summary>
internal static class TerrainLook
{
    public const string LAYER = "Background";
    public const int TILE_PIXELS = 64;
    public const int SUB_TILES = 4;
    public const float PIXELS_PER_UNIT = 100f;
    /// <summary>
    /// Counts the cells of the outline's bounding box, including those later left empty. A tile
    /// covers 0.64 × 0.64 units, so the 40,000 square units TerrainDataCheck allows come to about
    /// 97,700 cells before rounding up.
    /// </summary>
    public const float MAX_GROUND_TILES = 250_000f;

    public static void Decorate(GameObject root, TerrainData data)
    {
        var sprites = PlaySprites.Current;
        var look = new GameObject("Look", root.Transform);
        var ground = sprites.Find(data.groundStyle);
        if (ground is not null && data.outline.Count >= 3) TileGround(look, data, ground);
        // A wall style without the "terrain_wall_" part is looked up unchanged; when nothing is
        // found, outline and walls go without rims but the rest is still drawn.
        var rim = sprites.Find(data.wallStyle.Replace("terrain_wall_", "terrain_rim_", StringComparison.Ordinal));
        if (rim is not null)
        {
            // Walking a counter-clockwise polygon keeps its inside on the left, so measuring the
            // winding makes outlines of either direction work.
            AddRims(look, data.outline, rim, inwardLeft: IsCounterClockwise(data.outline));
            foreach (var wall in data.walls)
            {
                // The same test as in TileGround, so rims follow exactly the polygons that are cut
                // out of the ground.
                if (wall.kind != TerrainShapeKind.Polygon || wall.points.Count < 3) continue;
                var world = new List<Vector2>(wall.points.Count);
                // Turn first, then move: the points are local to the shape. TileGround must use
                // the same order, or rim and ground edge drift apart.
                foreach (var p in wall.points) world.Add(wall.position + Rotate(p, wall.rotation));
                // The rim lies on the wall side: outside the ground, inside the wall piece.
                AddRims(look, world, rim, inwardLeft: !IsCounterClockwise(world));
            }
        }
        foreach (var obstacle in data.obstacles) AddObstacle(look, obstacle, sprites);
        int order = 5;
        foreach (var d in data.decorations)
        {
            var s = sprites.Find(d.sprite);
            if (s is null) continue;
            var o = new GameObject("Decoration", look.Transform);
            o.Transform.LocalPosition = new Vector3(d.position, 0);
            o.Transform.LocalRotation = d.rotation;
            o.Transform.LocalScale = new Vector3(d.scale, d.scale, 1);
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = s;
            r.SortingLayerName = LAYER;
            r.SortingOrder = order;
            r.Color = new Color(1, 1, 1, 0.8f);
        }
    }

    private static void TileGround(GameObject look, TerrainData data, Sprite ground)
    {
        var outline = data.outline;
        var inOutline = new OutlineInsideTest(outline);
        var walls = new List<OutlineInsideTest>();
        foreach (var wall in data.walls)
        {
            if (wall.kind != TerrainShapeKind.Polygon || wall.points.Count < 3) continue;
            var poly = new Vector2[wall.points.Count];
            for (int i = 0; i < poly.Length; i++) poly[i] = wall.position + Rotate(wall.points[i], wall.rotation);
            walls.Add(new OutlineInsideTest(poly));
        }
        // Ground is inside the outline and outside every wall polygon. The tests are built once
        // above because this runs five times per cell, and up to 16 times more along edges.
        bool IsGround(Vector2 p)
        {
            if (!inOutline.Contains(p)) return false;
            foreach (var w in walls) if (w.Contains(p)) return false;
            return true;
        }

        // Needs a non-empty outline; Decorate calls this only with three points or more.
        Vector2 min = outline[0], max = outline[0];
        foreach (var p in outline)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        float tile = TILE_PIXELS / PIXELS_PER_UNIT;
        float sub = tile / SUB_TILES;
        // Whole tiles only: a sprite 200 pixels wide gives 3 columns and its last 8 pixels go
        // unused. The minimum of 1 keeps the modulo below from dividing by zero.
        int tilesAcross = Math.Max(1, ground.Width / TILE_PIXELS);
        int tilesDown = Math.Max(1, ground.Height / TILE_PIXELS);
        var tiles = new Sprite[tilesAcross, tilesDown];
        var subTiles = new Sprite[tilesAcross * SUB_TILES, tilesDown * SUB_TILES];
        int subPixels = TILE_PIXELS / SUB_TILES;
        for (int i = 0; i < tilesAcross; i++)
            for (int j = 0; j < tilesDown; j++)
                tiles[i, j] = new Sprite(ground.Name + "_tile", ground.Texture, ground.X + i * TILE_PIXELS, ground.Y + j * TILE_PIXELS, TILE_PIXELS, TILE_PIXELS, new Vector2(0.5f, 0.5f));
        for (int i = 0; i < tilesAcross * SUB_TILES; i++)
            for (int j = 0; j < tilesDown * SUB_TILES; j++)
                subTiles[i, j] = new Sprite(ground.Name + "_sub", ground.Texture, ground.X + i * subPixels, ground.Y + j * subPixels, subPixels, subPixels, new Vector2(0.5f, 0.5f));

        // Rounded up so a partly covered last column or row still gets cells. The product stays in
        // float until the limit is checked, so it can't overflow an int, and the negated
        // comparison also refuses NaN.
        float across = MathF.Ceiling((max.X - min.X) / tile), down = MathF.Ceiling((max.Y - min.Y) / tile);
        // The terrain check keeps grounds far smaller; a bigger one would take minutes and most of the memory.
        if (!(across * down <= MAX_GROUND_TILES))
            throw new InvalidOperationException($"The ground of terrain \"{data.name}\" needs {across} × {down} tiles; at most {MAX_GROUND_TILES} are drawn.");
        // One renderer for the whole ground: thousands of tiles, drawn only where the view is.
        var groundRoot = new GameObject("Ground", look.Transform);
        var grid = groundRoot.AddComponent<SpriteGrid>();
        grid.SortingLayerName = LAYER;
        grid.SortingOrder = 0;
        int cols = (int)across, rows = (int)down;
        for (int cx = 0; cx < cols; cx++)
        {
            for (int cy = 0; cy < rows; cy++)
            {
                var corner = min + new Vector2(cx * tile, cy * tile);
                // Cells count upwards in Y but the sprite's rows count the other way, hence the
                // flip: with 4 rows, cy 0 takes row 3, cy 3 takes row 0 and cy 4 starts again at
                // row 3.
                int ti = cx % tilesAcross, tj = (tilesDown - 1) - cy % tilesDown;
                bool a = IsGround(corner), b = IsGround(corner + new Vector2(tile, 0)),
                     c = IsGround(corner + new Vector2(0, tile)), d = IsGround(corner + new Vector2(tile, tile)),
                     m = IsGround(corner + new Vector2(tile / 2, tile / 2));
                if (a && b && c && d && m)
                {
                    grid.Add(tiles[ti, tj], corner + new Vector2(tile / 2, tile / 2));
                    continue;
                }
                // A corner of the ground can poke into a cell and miss all five samples, so a cell
                // holding an outline point is still split; other cells without a hit are skipped.
                if (!(a || b || c || d || m) && !NearOutline(corner, tile, outline)) continue;
                for (int sx = 0; sx < SUB_TILES; sx++)
                {
                    for (int sy = 0; sy < SUB_TILES; sy++)
                    {
                        var centre = corner + new Vector2((sx + 0.5f) * sub, (sy + 0.5f) * sub);
                        // The centre decides for the whole sub-tile, so the ground edge runs in
                        // steps of 0.16 units.
                        if (!IsGround(centre)) continue;
                        // The row is flipped inside the tile too: for tj 3, sy 0 takes sub-row 15
                        // and sy 3 takes sub-row 12, which keeps split cells in line with whole
                        // tiles.
                        grid.Add(subTiles[ti * SUB_TILES + sx, tj * SUB_TILES + (SUB_TILES - 1 - sy)], centre);
                    }
                }
            }
        }
    }

    private static bool NearOutline(Vector2 corner, float size, List<Vector2> outline)
    {
        // The small margin lets a point lying on a shared border count for the cells on both
        // sides.
        var lo = corner - new Vector2(0.01f);
        var hi = corner + new Vector2(size + 0.01f);
        foreach (var p in outline)
            if (p.X >= lo.X && p.X <= hi.X && p.Y >= lo.Y && p.Y <= hi.Y) return true;
        return false;
    }

    /// <summary>A rim strip along each edge, lying on the wall side of the edge.</summary>
    private static void AddRims(GameObject look, IReadOnlyList<Vector2> polygon, Sprite rim, bool inwardLeft)
    {
        var rims = new GameObject("Rims", look.Transform);
        for (int i = 0; i < polygon.Count; i++)
        {
            // The modulo closes the polygon with an edge from the last point back to the first.
            Vector2 a = polygon[i], b = polygon[(i + 1) % polygon.Count];
            Vector2 edge = b - a;
            float length = edge.Length();
            // Doubled points leave an edge with no usable direction.
            if (length < 0.01f) continue;
            float angle = MathF.Atan2(edge.Y, edge.X) * 180f / MathF.PI;
            // The rim sprite hangs below its pivot line; turn it so that "below" is the wall side.
            if (!inwardLeft) angle += 180f;
            var o = new GameObject("Rim", rims.Transform);
            o.Transform.LocalPosition = new Vector3((a + b) / 2, 0);
            o.Transform.LocalRotation = angle;
            // Stretches only the length, 0.06 units past each end so that strips overlap at
            // corners; the thickness stays the sprite's own.
            o.Transform.LocalScale = new Vector3((length + 0.12f) / rim.Size.X, 1, 1);
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = rim;
            r.SortingLayerName = LAYER;
            r.SortingOrder = 2;
        }
    }

    private static void AddObstacle(GameObject look, TerrainShape shape, PlaySprites sprites)
    {
        var s = sprites.Find(shape.sprite);
        if (s is null) return;
        float size;
        if (shape.kind == TerrainShapeKind.Circle) size = 2 * shape.radius;
        else
        {
            // Extreme seeds let the first point replace both. The box is taken before rotation,
            // since the transform turns the sprite.
            Vector2 lo = new(float.MaxValue), hi = new(float.MinValue);
            foreach (var p in shape.points)
            {
                lo = Vector2.Min(lo, p);
                hi = Vector2.Max(hi, p);
            }
            size = MathF.Max(hi.X - lo.X, hi.Y - lo.Y);
        }
        var shadow = new GameObject("ObstacleShadow", look.Transform);
        // The offset is added to the position, so shadows fall to the lower right however the
        // obstacle is turned.
        shadow.Transform.LocalPosition = new Vector3(shape.position + new Vector2(0.12f, -0.12f), 0);
        shadow.Transform.LocalRotation = shape.rotation;
        // Fits the sprite's width to the size plus 8%: radius 1 with a sprite 0.8 wide gives 2 /
        // 0.8 × 1.08 = 2.7. One factor for both axes keeps its proportions.
        float scale = size / MathF.Max(s.Size.X, 0.01f) * 1.08f;
        shadow.Transform.LocalScale = new Vector3(scale, scale, 1);
        var sr = shadow.AddComponent<SpriteRenderer>();
        sr.Sprite = s;
        sr.Color = new Color(0, 0, 0, 0.35f);
        sr.SortingLayerName = LAYER;
        sr.SortingOrder = 6;
        var o = new GameObject("Obstacle", look.Transform);
        o.Transform.LocalPosition = new Vector3(shape.position, 0);
        o.Transform.LocalRotation = shape.rotation;
        o.Transform.LocalScale = new Vector3(scale, scale, 1);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = s;
        r.SortingLayerName = LAYER;
        // One above the shadows, so no shadow darkens a neighbouring obstacle.
        r.SortingOrder = 7;
    }

    /// <summary>
    /// Sums twice the signed area: the unit square (0,0), (1,0), (1,1), (0,1) gives 2, and reversed
    /// gives -2. A polygon without area counts as not counter-clockwise.
    /// </summary>
    private static bool IsCounterClockwise(IReadOnlyList<Vector2> polygon)
    {
        float area = 0;
        for (int i = 0; i < polygon.Count; i++)
        {
            Vector2 a = polygon[i], b = polygon[(i + 1) % polygon.Count];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area > 0;
    }

    /// <summary>
    /// Positive degrees turn counter-clockwise: (1,0) by 90 becomes (0,1).
    /// </summary>
    private static Vector2 Rotate(Vector2 p, float degrees) =>
        Vector2.Transform(p, Matrix3x2.CreateRotation(degrees * MathF.PI / 180f));
}
