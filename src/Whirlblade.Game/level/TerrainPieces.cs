/*
 * Turns a terrain's data into child objects of a root. The outline becomes one closed edge chain,
 * each wall and obstacle a piece with its own collider, and the drawings are added last. Walls and
 * obstacles share one helper and differ only in name and fallback layer.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Physics;

/// <summary>The colliders and drawings of a terrain.</summary>
internal static class TerrainPieces
{
    public static void Add(GameObject root, TerrainData data)
    {
        if (data.outline.Count >= 3)
        {
            var rim = new GameObject("Outline", root.Transform) { Tag = WallQuery.WALL, Layer = WallQuery.WallLayer };
            var chain = rim.AddComponent<EdgeCollider2D>();
            // The first point is repeated to close the chain: A, B, C becomes A, B, C, A. Copying
            // keeps the terrain's own list unchanged.
            var closed = new List<Vector2>(data.outline) { data.outline[0] };
            chain.Points = closed;
        }
        foreach (var shape in data.walls) AddShape(root, shape, "Wall");
        foreach (var shape in data.obstacles) AddShape(root, shape, "Obstacle");
        TerrainLook.Decorate(root, data);
    }

    private static void AddShape(GameObject root, TerrainShape shape, string name)
    {
        int layer = LayerMask.NameToLayer(shape.layer);
        // An unknown layer name gives a negative index, so the piece falls back to the layer
        // called Wall or Obstacle.
        if (layer < 0) layer = LayerMask.NameToLayer(name);
        var piece = new GameObject(name, root.Transform) { Tag = LayerMask.LayerToName(layer), Layer = layer };
        piece.Transform.LocalPosition = new Vector3(shape.position, 0);
        piece.Transform.LocalRotation = shape.rotation;
        if (shape.kind == TerrainShapeKind.Circle)
        {
            piece.AddComponent<CircleCollider2D>().Radius = shape.radius;
        }
        else if (shape.points.Count >= 3)
        {
            piece.AddComponent<PolygonCollider2D>().Points = shape.points;
        }
    }
}
