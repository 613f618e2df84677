using System.Numerics;

/// <summary>
/// What a terrain file must hold before it is built: every list present and within a sane size,
/// every coordinate finite and within <see cref="ContentRules.MAX_COORDINATE"/>, a ground outline
/// small enough to tile, and a path of at least two points with no two in a row the same.
/// </summary>
internal static class TerrainDataCheck
{
    public const int MAX_OUTLINE_POINTS = 4000;
    public const int MAX_SHAPES = 500;
    public const int MAX_SHAPE_POINTS = 256;
    public const int MAX_LINE_POINTS = 1000;
    public const int MAX_PATROL_LINES = 100;
    public const int MAX_DECORATIONS = 5000;
    public const float MAX_RADIUS = 100f;
    public const float MAX_SCALE = 100f;

    /// <summary>Square units of the outline's bounding box: the largest shipped ground is about 6,000.</summary>
    public const float MAX_GROUND_AREA = 40000f;

    /// <summary>Shortest path segment, world units: a shorter one is two points on top of each other.</summary>
    public const float MIN_SEGMENT = 0.001f;

    /// <summary>Throws <see cref="JsonFileException"/> naming the file and the field of the first fault.</summary>
    public static void Validate(TerrainData terrain, string resourceName)
    {
        var rules = new ContentRules(resourceName);
        rules.NotNull(terrain.name, "name");
        rules.NotNull(terrain.groundStyle, "groundStyle");
        rules.NotNull(terrain.wallStyle, "wallStyle");
        rules.Points(terrain.outline, "outline", 3, MAX_OUTLINE_POINTS);
        CheckGroundArea(rules, terrain.outline);
        CheckShapes(rules, terrain.walls, "walls");
        CheckShapes(rules, terrain.obstacles, "obstacles");
        CheckPath(rules, rules.NotNull(terrain.pathLine, "pathLine"));
        rules.Count(terrain.patrolLines, "patrolLines", 0, MAX_PATROL_LINES);
        for (int i = 0; i < terrain.patrolLines.Count; i++)
        {
            string field = ContentRules.Item("patrolLines", i);
            var line = terrain.patrolLines[i];
            rules.Point(line.position, field + ".position");
            rules.Points(line.points, field + ".points", 0, MAX_LINE_POINTS);
        }
        rules.Count(terrain.decorations, "decorations", 0, MAX_DECORATIONS);
        for (int i = 0; i < terrain.decorations.Count; i++)
        {
            string field = ContentRules.Item("decorations", i);
            var decoration = terrain.decorations[i];
            rules.NotNull(decoration.sprite, field + ".sprite");
            rules.Point(decoration.position, field + ".position");
            rules.Range(decoration.rotation, field + ".rotation", -3600f, 3600f);
            rules.Range(decoration.scale, field + ".scale", -MAX_SCALE, MAX_SCALE);
        }
    }

    private static void CheckGroundArea(ContentRules rules, List<Vector2> outline)
    {
        Vector2 min = outline[0], max = outline[0];
        foreach (var p in outline)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var size = max - min;
        if (size.X * size.Y > MAX_GROUND_AREA)
            throw rules.Refuse("outline", $"spans {size.X} × {size.Y} units; a ground of at most {MAX_GROUND_AREA} square units is tiled");
    }

    private static void CheckShapes(ContentRules rules, List<TerrainShape> shapes, string name)
    {
        rules.Count(shapes, name, 0, MAX_SHAPES);
        for (int i = 0; i < shapes.Count; i++)
        {
            string field = ContentRules.Item(name, i);
            var shape = shapes[i];
            rules.Defined(shape.kind, field + ".kind");
            rules.NotNull(shape.layer, field + ".layer");
            rules.NotNull(shape.sprite, field + ".sprite");
            rules.Point(shape.position, field + ".position");
            rules.Range(shape.rotation, field + ".rotation", -3600f, 3600f);
            if (shape.kind == TerrainShapeKind.Circle) rules.Range(shape.radius, field + ".radius", 0.01f, MAX_RADIUS);
            else rules.Points(shape.points, field + ".points", 3, MAX_SHAPE_POINTS);
        }
    }

    private static void CheckPath(ContentRules rules, TerrainLine path)
    {
        rules.Point(path.position, "pathLine.position");
        rules.Points(path.points, "pathLine.points", 2, MAX_LINE_POINTS);
        for (int i = 1; i < path.points.Count; i++)
        {
            // A doubled end point is harmless (the last stretch has no heading to take); anywhere else a
            // zero-length stretch leaves the scroll or a spawn without a direction.
            bool doubledEnd = i == path.points.Count - 1 && i > 1;
            if (!doubledEnd && Vector2.Distance(path.points[i - 1], path.points[i]) < MIN_SEGMENT)
                throw rules.Refuse(ContentRules.Item("pathLine.points", i), "is the same point as the one before; the path cannot run through it");
        }
    }
}
