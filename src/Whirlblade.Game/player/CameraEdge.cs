using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Physics;

/// <summary>Four wall boxes just outside the view's edges: monsters bounce and the hero stops at the border.</summary>
internal class CameraEdge : Behaviour
{
    public const float THICKNESS = 3f;

    internal BoxCollider2D? top, bottom, left, right;

    private Vector2 laidOutSize;

    protected override void Start() => Relayout();

    // The window may be resized at any time and the camera refits: follow the view's new size. A camera
    // shake moves the corners, not the size, and the boxes ride on the camera anyway.
    protected override void LateUpdate()
    {
        if (CameraView.TopRight - CameraView.BottomLeft != laidOutSize) Relayout();
    }

    private void Relayout()
    {
        Vector2 tr = CameraView.TopRight, bl = CameraView.BottomLeft;
        laidOutSize = tr - bl;
        foreach (var (box, size, centre) in Layout(tr, bl, this))
        {
            if (box is null) continue;
            box.Size = size;
            box.Transform.Position = new Vector3(centre, 0);
        }
    }

    /// <summary>
    /// Size and world centre of each edge box; the view is assumed centred on the origin. The top and bottom
    /// boxes reach over the corners, so no gap is left where a body could slip out of the view.
    /// </summary>
    public static (Vector2 size, Vector2 centre)[] Layout(Vector2 tr, Vector2 bl)
    {
        float w = tr.X - bl.X + 2 * THICKNESS, h = tr.Y - bl.Y, half = THICKNESS / 2;
        return
        [
            (new Vector2(w, THICKNESS), new Vector2(0, tr.Y + half)),
            (new Vector2(w, THICKNESS), new Vector2(0, bl.Y - half)),
            (new Vector2(THICKNESS, h), new Vector2(bl.X - half, 0)),
            (new Vector2(THICKNESS, h), new Vector2(tr.X + half, 0)),
        ];
    }

    private static IEnumerable<(BoxCollider2D? box, Vector2 size, Vector2 centre)> Layout(Vector2 tr, Vector2 bl, CameraEdge edge)
    {
        var l = Layout(tr, bl);
        yield return (edge.top, l[0].size, l[0].centre);
        yield return (edge.bottom, l[1].size, l[1].centre);
        yield return (edge.left, l[2].size, l[2].centre);
        yield return (edge.right, l[3].size, l[3].centre);
    }

    /// <summary>Makes the four boxes as children of the camera, on the wall layer.</summary>
    public void CreateEdges()
    {
        top = MakeEdge("Top");
        bottom = MakeEdge("Bottom");
        left = MakeEdge("Left");
        right = MakeEdge("Right");
    }

    private BoxCollider2D MakeEdge(string name)
    {
        var o = new GameObject("Edge" + name, Transform) { Tag = WallQuery.WALL, Layer = WallQuery.WallLayer };
        return o.AddComponent<BoxCollider2D>();
    }
}
